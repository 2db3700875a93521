/*
 * Builds the podium of the piggy bank, with rays behind the piggy and a glare in front of it. The
 * leap made by StepUp runs on an animator layer of its own, apart from the piggy's other states.
 * At the top of the leap it calls the podium's flash_transition_finished, while the glare hides
 * the piggy.
 */
using static Quorvel.Game.PIGGY_BANK_PODIUM;

namespace Quorvel.Game;

public static partial class Podiums
{
    /// <summary>
    /// In canvas units; at Unit's 1/400 this is 1.5 in the studio.
    /// </summary>
    private const float PiggyWidth = 600;

    /// <summary>A plinth with the piggy bank at stake, which wears its stage's badge.</summary>
    public static PIGGY_BANK_PODIUM Piggy(Node cameraRoot)
    {
        const float Height = PlinthHeight + 0.6f;
        var piggy = PiggyPictures.Animated(PiggyWidth);
        var glare = Effects.Glow(1500, Color.White).Hidden();
        var stars = Effects.CoinBurst(24, "StarFull").Hidden();
        var shines = Group(Effects.Glow(1000), Effects.Sunburst(1200), Effects.Sparkles(7)).Sized(760);
        var podium = new PIGGY_BANK_PODIUM
        {
            animator = piggy,
            piggy_up_camera_root = cameraRoot,
            shines_animator = new Animator(
                new Clip("Appear", 0.6f).PopIn(shines, seconds: 0.6f),
                new Clip(DISAPPEAR_ANIM_NAME, 0.4f).PopOut(shines, seconds: 0.4f)),
        };

        piggy.KeepsState = true;
        piggy.Layer(new Clip("Idle"), StepUp(piggy.Box, glare, stars, podium.flash_transition_finished));
        foreach (var state in new[] { FLASH_ANIM_NAME, "silver", "gold" })
        {
            // Trigger and state share a name, so FLASH_ANIM_NAME starts the clip that StepUp
            // returns.
            piggy.OnTrigger(state, state);
        }

        // The podium faces -z, so the canvas at 0.3 stands behind the one at -0.1. On the front
        // canvas the glare comes last, to be drawn over the piggy.
        return Plinth("PiggyPodium", Material.Unlit(Tone.Pink.Light))
            .Add(
                Flat(new Vector3(0, Height, 0.3f), shines.With(podium.shines_animator)),
                Flat(new Vector3(0, Height, -0.1f), stars, piggy.Rocking(2.5f), glare))
            .Attach(podium);
    }

    /// <summary>The piggy trembles and leaps, changes behind a glare at the top of its leap, and lands among stars.</summary>
    private static Clip StepUp(Box piggy, Image glare, Particles stars, Action change)
    {
        // Seconds from the start of the clip: the shaking stops and the rise begins at Leap, the
        // top is reached at Change, and the fall ends at Landed.
        const float Leap = 0.45f, Change = 0.8f, Landed = 1.5f;
        var top = new Vector2(0, 110);
        // The glare is at its fullest at Change, the moment of the callback, so the two must move
        // together or the change will be seen. The punch lasts 2 * (0.8 - 0.45) = 0.7 s from Leap,
        // which puts its middle at Change too.
        return new Clip(FLASH_ANIM_NAME, 1.7f)
            .Shake(piggy, reach: 16, seconds: Leap)
            .During(Leap, Change).Slide(piggy, Vector2.Zero, top, Ease.Out).Fade(glare, 0, 1, Ease.In)
            .During(Change, Landed).Slide(piggy, top, Vector2.Zero, Ease.OutBounce).Fade(glare, 1, 0, Ease.Out)
            .Punch(piggy, Leap, 1.22f, 2 * (Change - Leap))
            .Show(glare).Hide(glare, Landed).Show(stars, Change).Hide(stars)
            .At(Change, change);
    }
}
