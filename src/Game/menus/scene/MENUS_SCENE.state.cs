namespace Quorvel.Game;

public partial class MENUS_SCENE
{
    /// <summary>The screen in front. Buttons name it as their target; persistent screens list the ones they show in.</summary>
    public enum STATE
    {
        INVALID,
        FINISHED,
        MAIN_MENU,
        MULTIPLAYER_MENU,
        PIGGY_SMASH,
        PLAYER_NAME_CHANGE,
        LEADERBOARDS_MENU,
        MATCHMAKING_SCREEN,
        PLAYER_STATS_SCREEN,
        RESULTS_MENU,
        STAGE_SELECTION,
        FREE_ROLL,
        COIN_COLLECTION,
        UPGRADE_COIN,
        NEWS_MAILBOX_POPUP,
        SHOP_MENU,
        MULTIPLAYER_LEADERBOARD,
        ACHIEVEMENTS,
    }

    /// <summary>The camera that draws the popups of the current state; absent outside the menus.</summary>
    public static Camera? active_camera;

    /// <summary>Raised with the new state, after it has been stored.</summary>
    public static event Action<STATE>? menus_scene_state_updated;

    private static void raise_state_updated(STATE state) => menus_scene_state_updated?.Invoke(state);
}
