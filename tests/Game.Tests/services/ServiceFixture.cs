using System.Text.Json.Nodes;
using Quorvel.StandIns;

namespace Quorvel.Game.Tests;

/// <summary>What the tests of the outside services share.</summary>
internal static class ServiceFixture
{
    public static LocalServices Local => LocalServices.Current!;

    public static USER_DATA User => QUORVEL_SAVE_MANAGER.get_user_data();

    /// <summary>Makes a guest whom the server knows, and who is past the very first game.</summary>
    public static void BecomeReturningPlayer(this Player player)
    {
        var created = false;
        User.create_new_player("Guest 1234", () => created = true);
        Assert.True(player.Within(20, () => created));
        User.very_first_game_finished();
        QUORVEL_SAVE_MANAGER.save();
        player.Frames(10);
    }

    /// <summary>Each logged event as its name, a space and its parameters' JSON, with single quotes.</summary>
    public static List<string> Logged(string file = ServiceFiles.Analytics) =>
    [
        .. (Files.ReadText(ServiceFiles.PathOf(file)) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!)
            .Select(entry => $"{entry["event"]} {entry["parameters"]!.ToJsonString().Replace('"', '\'')}"),
    ];

    /// <summary>
    /// Recovers the player's account on as many other installs through its social id, each of which then acts for the
    /// player once with the secret that it was given.
    /// </summary>
    public static void TakeOverElsewhere(int installs)
    {
        using var elsewhere = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        JsonNode Send(string request, string body, string? secret = null)
        {
            using var message = new HttpRequestMessage(HttpMethod.Post, SERVER_INFO.get_url())
            {
                Content = new FormUrlEncodedContent([new(request, body)]),
            };
            message.Headers.Authorization = secret is null ? null : new("Bearer", secret);
            return JsonNode.Parse(elsewhere.Send(message).Content.ReadAsStringAsync().Result)!;
        }

        for (var i = 0; i < installs; i++)
        {
            var secret = (string)Send("player", $$"""{"FB":"{{User.get_fb_id()}}"}""")["SECRET"]!;
            Assert.Null(Send("status", $$"""{"ID":"{{User.get_user_id()}}"}""", secret)["error"]);
        }
    }

    public static List<string> LoggedBy(Action action)
    {
        var before = Logged().Count;
        action();
        return Logged()[before..];
    }
}
