/*
 * The first contact plays the hit sound and starts a short delay. Later contacts are only counted,
 * and enough of them before the delay ends bring one spin-down sound. OnFrame clears the flags,
 * count and timer through reset when the delay is over, and PHYSICS_COIN_FLIP calls reset between
 * flips.
 */
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>Rings when the flipped coin strikes its shape, and plays the spin-down once the strikes come quickly.</summary>
public class COIN_FLIP_COLLISION_SFX : Component
{
    /// <summary>
    /// The first hit is not counted, so the spin-down comes on the fourth contact: hit, then 1, 2,
    /// 3.
    /// </summary>
    public const int MIN_REPEAT_HITS_TO_PLAY_SPOLLING = 3;
    public const float MIN_DELAY_BEFORE_PLAY_AGAIN = 0.3f;
    /// <summary>
    /// So long that in practice only an outside call to reset rearms the sounds after a spin-down.
    /// </summary>
    public const float MIN_DELAY_BEFORE_PLAY_SPOLLING_AGAIN = 9999;

    private bool played_hit_sfx;
    private bool played_spolling_sfx;
    private float delay_timer;
    private int repeated_hit_count;

    protected override void OnActivate() => reset();

    protected override void OnFrame()
    {
        if (UTILITIES.get().timer_done(ref delay_timer))
        {
            reset();
        }
    }

    protected override void OnContact(Shape other)
    {
        if (!played_hit_sfx)
        {
            (played_hit_sfx, delay_timer) = (true, MIN_DELAY_BEFORE_PLAY_AGAIN);
            SOUND_MANAGER.get().play_sfx(SFX_ID.COIN_FLIP_HIT);
        }
        else if (++repeated_hit_count >= MIN_REPEAT_HITS_TO_PLAY_SPOLLING && !played_spolling_sfx)
        {
            (played_spolling_sfx, delay_timer) = (true, MIN_DELAY_BEFORE_PLAY_SPOLLING_AGAIN);
            bool plays_first = UTILITIES.get().get_random_bool(GLOBAL.HALF_FRACTION);
            SOUND_MANAGER.get().play_sfx(plays_first ? SFX_ID.COIN_SPOLLING1 : SFX_ID.COIN_SPOLLING2);
        }
    }

    public void reset() => (played_hit_sfx, played_spolling_sfx, delay_timer, repeated_hit_count) = (false, false, 0, 0);
}
