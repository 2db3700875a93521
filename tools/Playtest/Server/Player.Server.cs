using Quorvel.Server;

namespace Quorvel.Playtest;

public sealed partial class Player
{
    private static readonly TimeSpan ReplyHold = TimeSpan.FromSeconds(10);

    /// <summary>The words or callers of the assertions by which the game notes a lost or garbled reply.</summary>
    public static readonly string[] ServerTrouble =
    [
        "MISMATCH LAST_LEAGUE_SEEN", "Leaderboard Callback returned error", "QUORVEL_STATS_DATA_MANAGER.update_player_info",
        "Failed to convert server player",
    ];

    public ServerLink Link { get; } = new();

    /// <summary>Remembers the server's state in the data folder, so that it holds across a restart.</summary>
    private string ServerStatePath => Path.Combine(DataFolder, "playtest_server_state");

    public void SetServer(ServerState state)
    {
        Link.State = state;
        File.WriteAllText(ServerStatePath, $"{state}");

        // Time must run on past a silent server, or the game's time-outs would never come.
        World.Host.ReplyHold = state == ServerState.Silent ? TimeSpan.Zero : ReplyHold;
    }

    /// <summary>Lets the assertions pass by which the game notes a lost or garbled reply before it carries on.</summary>
    public void ExpectServerTrouble() => Array.ForEach(ServerTrouble, Expect);

    /// <summary>Runs one of the operator's verbs on the built-in server. "me" stands for the player's display id.</summary>
    public string Operate(params string[] words)
    {
        string Fill(string word) =>
            word == "me" ? QUORVEL_SAVE_MANAGER.get_user_data().get_player_info()!.get_display_user_id() : word;
        try
        {
            launch.AwaitOwnServer();
            using var desk = new Operator(DataFolder, Clock);
            return desk.Run([.. words.Select(Fill)]);
        }
        catch (RefusedException refusal)
        {
            throw new PlaytestFailure(refusal.Message);
        }
    }

    /// <summary>Plays on until every request, and every one that a reply set off, has been answered or has timed out.</summary>
    public void FinishRequests() => Until(() => !Http.AnyInFlight, seconds: 60);

    [Command("server up|down|silent|garbled")]
    private static void ServerCommand(Player player, string rest) => player.SetServer(
        Enum.TryParse<ServerState>(rest, ignoreCase: true, out var state)
            ? state
            : throw new PlaytestFailure($"no state \"{rest}\""));

    [Command("operator gift me BARS|end-week|maintenance [REASON]|require [VERSION]|apply-url [ADDRESS]")]
    private static void OperatorCommand(Player player, string rest) =>
        Console.WriteLine(player.Operate(rest.Split(' ', StringSplitOptions.RemoveEmptyEntries)));

    private void RestoreServerState() =>
        SetServer(File.Exists(ServerStatePath) ? Enum.Parse<ServerState>(File.ReadAllText(ServerStatePath)) : ServerState.Up);
}
