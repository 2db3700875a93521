/*
 * Builds the league popup around a list whose scrolling belongs to an animation and not to the
 * player. A spacer goes into the list, and the player's row floats apart from it; the stage object
 * holds list, spacer and floating row together, while the climb object holds the curves and the
 * speed. The controller joins the stage to the league's parts, and the popup owns both controller
 * and climb.
 */
namespace Quorvel.Game;

/// <summary>The popup in which the player's row climbs the league.</summary>
public static class OvertakeScene
{
    public const string Name = "LeaderboardPopup";

    /// <summary>How much larger the floating row is at the height of its flight.</summary>
    private const float Lift = 0.04f;

    [Scene(Name)]
    public static Element Build()
    {
        // The same spacer must go to the list and to the stage, or the stage would work on a gap
        // that is not in the list.
        var spacer = BoardRows.Spacer();
        var list = Boards.List(spacer);
        var parts = Boards.League(list, BoardRows.Plain, 170);
        var floating = parts.user_entry_top.Box;
        // The scale is worked out afresh from the row's depth, so it needs no state of its own: at
        // Z = 0 it is 1, at half of Z_OFFSET 1.02, and at the full offset 1.04.
        floating.Looping(1, _ => floating.Scaled(1 + (Lift * floating.Position.Z / OVERTAKE_CLIMB.Z_OFFSET)));
        var controller = new LEADERBOARD_CONTROLLER
        {
            is_popup = true,
            parts = parts,
            entry_prefab = BoardRows.Plain,
            overtake = new OVERTAKE_STAGE(list, spacer, floating),
        };
        var popup = new LEADERBOARD_POPUP { leaderboard_controller = controller, climb = Climb() };

        var gem = Group(Effects.Glow(300), Group(parts.league_icons).Bobbing(6), Effects.Sparkles()).Sized(170);
        var names = Group(parts.league_label.At(0, 34), parts.deadline_go.At(0, -44)).Sized(520, 170);
        var heading = Row(16, gem, names).ByOrientation((row, portrait) => row.IsVertical = !portrait);
        return Popups.Frame(popup, "MOVING UP!", ColumnOrRow(28, heading, Window(list)).With(controller));
    }

    /// <summary>
    /// The gap is fully open at 0.9 of the climb, before the scroll ends at 1. The row rises over
    /// the first fifth, stays up until 0.8 and is down again at 1.
    /// </summary>
    public static OVERTAKE_CLIMB Climb(float speed = 1) => new()
    {
        scroll_animation_curve = new Curve((0, 0), (1, 1)),
        gap_height_animation_curve = new Curve((0, 0), (0.9f, 1)),
        entry_z_animation_curve = new Curve((0, 0), (0.2f, 1), (0.8f, 1), (1, 0)),
        scroll_speed = speed,
    };

    /// <summary>A recess for a list that only the climb may move.</summary>
    public static Panel Window(ScrollView list)
    {
        list.Box.TakesHits = false;
        return Panels.Well(44).Add(list.Fill(0, 6, 0, 6)).Portrait(well => well.Sized(960, 1000))
            .Landscape(well => well.Sized(1100, 760));
    }
}
