/*
 * Plays one full match under cultures that write decimals with a comma, then compares the cash in
 * the local profile with the cash the server reports. A number formatted or parsed by culture on
 * the way would make the two differ.
 */
using System.Globalization;

namespace Quorvel.Game.Tests;

public sealed class CultureTests
{
    /// <summary>Both write 1.5 as "1,5", and in Turkish the capital of "i" is not "I".</summary>
    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    public void AMatchIsPlayedPaidAndReportedInAnyCulture(string culture) => Isolated.InOwnProcess.Run(() =>
    {
        // These defaults hold for the whole process, which is why the test runs in one of its own.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = new CultureInfo(culture);
        // Proves the culture has taken effect, since otherwise the rest would pass without testing
        // anything.
        Assert.Equal("1,5", $"{1.5}");
        using var player = new Player();
        player.ClickWhenReady("START");
        player.PlayMatch(MatchStyle.Expert);
        player.UntilResultsArePaid();
        player.FinishRequests();

        var user = QUORVEL_SAVE_MANAGER.get_user_data();
        Assert.Equal(1, user.get_total_games_won());
        var server = QUORVEL_SERVER_MANAGER.get();
        server.get_server_player_info(user.get_user_id());
        // The reply arrives later, so its flag is awaited before the player info is read.
        player.Until(() => server.server_player_info_returned);
        Assert.True(user.get_cash() > USER_DATA.INITIAL_CASH);
        Assert.Equal(user.get_cash(), server.server_player_info!.cash);
    });
}
