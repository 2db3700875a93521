/*
 * Turns the names of the machine's animations, and its stages, into changes of lighting. Two
 * tables pair them with schemes, and AnimatorFor makes of each entry a state and a trigger that
 * set Wanted on the given MachineLights. The clips do no fading, as the lights ease towards Wanted
 * by themselves in each late frame. One animator holds both tables, so a name has to be unique
 * across them.
 */
using static Quorvel.Game.MACHINE;
using static Quorvel.Game.STAGE_DATA;

namespace Quorvel.Game;

/// <summary>The studio's lighting for each of the machine's animations, and for each stage.</summary>
public static class LightSchemes
{
    public static readonly LightScheme House = LightScheme.Of(0x5B34D6, 0x63F2E0);

    /// <summary>
    /// A negative pace, as in MACHINE_MONEY_DOWN_ANIM, runs the chase backwards. A round has three
    /// steps, so House at the default pace of 4 takes 0.75 seconds for one.
    /// </summary>
    private static readonly (string Name, LightScheme Scheme)[] Moods =
    [
        (MACHINE_GAMEPLAY_ANIM, House),
        (MACHINE_POSITIVE_ANIM, LightScheme.Of(0x12A05A, 0xFFE27A, pace: 14, throb: 0.5f)),
        (MACHINE_NEGATIVE_ANIM, LightScheme.Of(0xC81638, 0xFF5A4A, pace: 5, throb: 0.8f)),
        (MACHINE_PRERESET_ANIM, LightScheme.Of(0x8A2BD0, 0xFF9A2E, pace: 10, throb: 0.9f)),
        (MACHINE_RESET_ANIM, LightScheme.Of(0x2F6BF0, 0xFFFFFF, pace: 18, throb: 0.3f)),
        (MACHINE_MONEY_UP_ANIM, LightScheme.Of(0x109A78, 0x7CF08A, pace: 12, throb: 0.3f)),
        (MACHINE_MONEY_DOWN_ANIM, LightScheme.Of(0xA8184C, 0xFF7D7D, pace: -8, throb: 0.3f)),
        (MACHINE_BANKROLL_START_ANIM, LightScheme.Of(0x7A24B8, 0xFFC83A, pace: 7)),
        (MACHINE_BANKROLL_QUESTIONS_ANIM, LightScheme.Of(0x2C2496, 0xFFC83A, pace: 6, throb: 0.35f)),
        (MACHINE_BANKROLL_ROLL_ANIM, LightScheme.Of(0x45188C, 0xFFB020, pace: 11, throb: 0.2f)),
        (MACHINE_END_OF_FIRST_ROUND_LOST_ANIM, LightScheme.Of(0x37366E, 0x7A86B8, pace: 1)),
        (MACHINE_WIN_ANIM, LightScheme.Of(0xD9780F, 0xFFF3B8, pace: 16, throb: 0.45f)),
    ];

    public static readonly (STAGE_ID Stage, LightScheme Scheme)[] Stages =
    [
        (STAGE_ID.UK, LightScheme.Of(0x3B3FDC, 0xFF5C7A)),
        (STAGE_ID.GERMANY, LightScheme.Of(0x6A2A58, 0xFFC83A)),
        (STAGE_ID.INDIA, LightScheme.Of(0xC8561A, 0x6BF08A)),
        (STAGE_ID.FRANCE, LightScheme.Of(0x2456D0, 0xFFFFFF)),
        (STAGE_ID.CHINA, LightScheme.Of(0xA82048, 0xFFDE4A)),
        (STAGE_ID.SOUTH_AFRICA, LightScheme.Of(0x0E7C66, 0xFFAE1A)),
        (STAGE_ID.AUSTRALIA, LightScheme.Of(0x0F7EB8, 0xFFE27A)),
        (STAGE_ID.ITALY, LightScheme.Of(0x1C8248, 0xFF7D7D)),
        (STAGE_ID.JAPAN, LightScheme.Of(0xB8348E, 0xFFE0EE)),
        (STAGE_ID.RUSSIA, LightScheme.Of(0x4C48B8, 0x9AE6FF)),
        (STAGE_ID.BRAZIL, LightScheme.Of(0x2E8C2A, 0xFFE83A)),
        (STAGE_ID.USA, LightScheme.Of(0x2436A8, 0xFF4A4A)),
    ];

    /// <summary>A state and a trigger of the same name for every scheme.</summary>
    public static Animator AnimatorFor(MachineLights lights)
    {
        // Moods do not touch the emblem, so the landmark of the last stage stays up through the
        // reactions.
        var animator = new Animator([
            .. Moods.Select(mood => new Clip(mood.Name).Set(() => lights.Wanted = mood.Scheme)),
            .. Stages.Select(each =>
            {
                // The picture is found by the enum's number, so renumbering STAGE_ID changes which
                // sprites are asked for.
                string emblem = $"StageBadge{(int)each.Stage}";
                return new Clip(NameOf(each.Stage)).Set(() => lights.Wanted = each.Scheme).Set(() => lights.ShowEmblem(emblem));
            }),
        ]);

        // Of two triggers in one frame the later in this list wins, so a reaction beats the return to idle.
        foreach (var name in Stages.Select(each => NameOf(each.Stage)).Concat(Moods.Select(mood => mood.Name)))
        {
            animator.OnTrigger(name, to: name);
        }

        return animator;
    }

    public static string NameOf(STAGE_ID stage) => stage.ToString().ToLowerInvariant();
}
