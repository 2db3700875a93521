/*
 * Prepares the guest, the match and the questions, and then puts single widgets on screen for the
 * tests of this folder. Open comes first, since the widgets read the state it sets; Show or Load
 * follows.
 */
namespace Quorvel.Game.Tests;

/// <summary>
/// Stands a match's widgets on an empty screen, in the first round of a single-player match on the player's turn.
/// </summary>
internal static class Studio
{
    public const string Right = "Danube";
    public const string Wrong = "Rhine";
    public const string Category = "Geography";

    /// <summary>
    /// Follows the column order of a parsed question, with the right answer first among the three
    /// and an empty region last.
    /// </summary>
    public static readonly string[] Question =
        ["Q001", "Which river flows through Vienna?", Right, Wrong, "Elbe", "EASY", Category, ""];

    public static GAMEPLAY_DATA Match => GAMEPLAY_DATA.get();

    public static void Open(Player player)
    {
        Guest.Establish(player);
        Guest.User.very_first_game_finished();
        Match.init_gameplay_data();
        Match.set_mode(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, STAGE_DATA.STAGE_ID.UK);
        Match.set_in_game(true);
        Match.set_in_first_round();
        Match.set_current_contestant_index(0);
        QUESTION_MANAGER.get().init_before_game();
    }

    public static T Show<T>(T widget) where T : Element
    {
        Scenes.Kept.Add(Canvas.Create().Add(widget).Node);
        return widget;
    }

    /// <summary>
    /// Unlike Show, this takes a finished scene without adding a canvas, and returns the component
    /// found inside it.
    /// </summary>
    public static T Load<T>(Element scene) where T : Component
    {
        Scenes.Kept.Add(scene.Node);
        return scene.GetBelow<T>()!;
    }
}
