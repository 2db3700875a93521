namespace Quorvel.Game;

/// <summary>The player's record and the match in play, by the short names that the whole game uses for them.</summary>
public static class Shortcuts
{
    public static USER_DATA user_data => QUORVEL_SAVE_MANAGER.get_user_data();

    public static GAMEPLAY_DATA match => GAMEPLAY_DATA.get();
}
