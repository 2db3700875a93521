/*
 * Takes a flag in init without using it; its update event keeps no handlers.
 */
namespace Quorvel.Game;

// TODO
public class MULTIPLAYER_LEADERBOARD_LIST : MENU_SCREEN_WITH_MENU_BARS
{
    public static event Action<bool>? multiplayer_leaderboard_list_update_interaction { add { } remove { } }
    public void init(bool flag) { }
}
