namespace Quorvel.Playtest;

/// <summary>A player for trying the rules on, with no scenes and no account on the server.</summary>
public static class LocalProfile
{
    /// <summary>A new player just past the very first game, in single-player mode. The managers must be loaded.</summary>
    public static USER_DATA Create()
    {
        var user = QUORVEL_SAVE_MANAGER.get_user_data();
        user.player_info = new PLAYER_INFO { name = "Tester", user_id = "10000000" };
        user.init_collectable_coin_starting_stars_array();
        user.very_first_game_finished();
        GAMEPLAY_DATA.get().set_mode(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, STAGE_DATA.STAGE_ID.UK);
        return user;
    }

    /// <summary>Moves the device's clock and the game's without running a frame.</summary>
    public static void PassTime(Player game, TimeSpan span)
    {
        game.Clock.Advance(span);
        QUORVEL_SAVE_MANAGER.get_user_data().set_synched_epoch_server((uint)game.Clock.GetUtcNow().ToUnixTimeSeconds());
    }
}
