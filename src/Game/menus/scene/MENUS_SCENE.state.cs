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
    public static Camera? get_active_camera() => State.active_camera;

    /// <summary>Raised with the new state, after it has been stored.</summary>
    public static event Action<STATE>? menus_scene_state_updated
    {
        add => State.menus_scene_state_updated += value;
        remove => State.menus_scene_state_updated -= value;
    }

    /// <summary>Keeps its last value while a match runs.</summary>
    public static STATE current_state { get => State.current_state; private set => State.current_state = value; }

    /// <summary>Where a move that is waiting for the fade to black will go.</summary>
    public STATE next_state { get; private set; }

    /// <summary>The state in which the last move was asked for.</summary>
    public STATE previous_state { get; private set; }

    public void update_current_state(STATE new_state)
    {
        current_state = new_state;
        next_state = STATE.INVALID;
        State.menus_scene_state_updated?.Invoke(new_state);
    }
}
