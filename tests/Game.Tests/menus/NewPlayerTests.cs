/*
 * Leads a new player through the tutorials to the main menu, then restarts on the same folder and
 * checks that nothing was lost and no tutorial comes again. Belongings turns the player's state
 * into text; the first run stores it as a file in the game's data, and the second compares it with
 * its own.
 */
namespace Quorvel.Game.Tests;

public sealed class NewPlayerTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    private static USER_DATA User => QUORVEL_SAVE_MANAGER.get_user_data();

    /// <summary>
    /// One line per value, with the list contents written out, so a failed comparison shows what
    /// changed. State left out here is not covered by the restart check.
    /// </summary>
    private static string Belongings => string.Join('\n',
        User.get_user_id(), User.get_cash(), User.get_gold_bars(), User.get_level(), User.get_player_info()!.xp,
        User.get_player_info()!.league_winnings, User.get_total_games_won(), User.is_free_roll_unlocked(),
        User.get_player_info()!.daily_reward.to_json(), string.Join(' ', User.get_consumable_coins()),
        string.Join(' ', User.get_piggy_banks().Select(piggy => piggy.get_type())),
        string.Join(' ', User.get_collected_coins().Select(coin => $"{coin.coin_id}:{coin.level}:{coin.duplicates}")));

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_tutorials_lead_a_stranger_to_a_free_main_menu_and_everything_is_there_after_a_restart()
    {
        var options = new PlayOptions { Data = data.Path };
        Isolated.Play(player =>
        {
            using var reader = new TutorialReader(player);
            player.WalkTheRoad();

            int[] chain = [1, 2, 5, 33, 8, 9, 10, 11, 12, 13, 14, 15, 44, 16, 17, 42];
            // Intersect keeps the order of first reading and drops repeats and ids outside the
            // chain: reading 1, 7, 2, 1 would give 1, 2. The order is therefore checked, while
            // other tutorials may come in between.
            Assert.Equal(chain, reader.Read.Intersect(chain));
            Assert.Equal(2, User.get_total_games_played());
            Assert.False(User.is_free_roll_unlocked());
            Assert.True(User.get_player_info()!.daily_reward.unlock_epoch > User.get_synched_epoch());
            Files.WriteText("belongings", Belongings);
        }, options);
        Isolated.Play(player =>
        {
            using var reader = new TutorialReader(player);
            player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
            // Leaves time for a tutorial that would open late.
            player.Wait(2);

            Assert.True(player.IsHome());
            Assert.Empty(reader.Read);
            Assert.Equal(Files.ReadText("belongings"), Belongings);
        }, options);
    }
}
