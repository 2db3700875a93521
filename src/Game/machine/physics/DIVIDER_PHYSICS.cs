namespace Quorvel.Game;

/// <summary>A fin between two lanes, which rings the first time that a coin hits it.</summary>
public class DIVIDER_PHYSICS : Component
{
    public const float MIN_DELAY_BEFORE_PLAY_AGAIN = 5;

    private float start_time;
    private bool played_hit_sfx;

    protected override void OnActivate() => (start_time, played_hit_sfx) = (Time.Now, false);

    protected override void OnContact(Shape other)
    {
        if (other.Layer == MACHINE_STYLE.DEAD_COIN_PHYSICS_LAYER && !played_hit_sfx
            && Time.Now - start_time > MIN_DELAY_BEFORE_PLAY_AGAIN)
        {
            played_hit_sfx = true;
            SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.COIN_HIT_DIVIDER);
        }
    }
}
