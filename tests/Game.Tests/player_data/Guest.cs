namespace Quorvel.Game.Tests;

/// <summary>Makes a player without going through the start screen.</summary>
internal static class Guest
{
    public static USER_DATA User => QUORVEL_SAVE_MANAGER.get_user_data();

    public static PLAYER_INFO Me => User.get_player_info()!;

    public static USER_DATA? OnDisk => SAVE_MANAGER.load_body<USER_DATA>(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME);

    /// <summary>Registers with the server, and is left in the very first game.</summary>
    public static void Create(Player player, string name = "Ann")
    {
        User.create_new_player(name, null);
        player.FinishRequests();
    }

    /// <summary>Registers, passes the tutorials and saves.</summary>
    public static void Establish(Player player, string name = "Ann")
    {
        Create(player, name);
        TUTORIAL_DATA.set_all_tutorials_shown_except([]);
        Save(player);
    }

    public static void Save(Player player)
    {
        QUORVEL_SAVE_MANAGER.save();
        player.FinishRequests();
    }
}
