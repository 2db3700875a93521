using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>The sixteen requests that the game makes. Each runs in one transaction, so a refused one changes nothing.</summary>
internal sealed class Protocol(Store store)
{
    private const int SecondsPerDay = 86400;
    private const int MostOpponents = 100;
    private const int HighestLevel = 999;

    /// <summary>Met by every version of the game.</summary>
    private const string AnyVersion = "0";

    /// <exception cref="RefusedException">The request is unknown or malformed, or names no known player.</exception>
    public JsonObject Answer(string name, string body, string appVersion) => store.Transact(moment => name switch
    {
        "version" => Version(new(body), appVersion, moment),
        "create" => Create(new(body), moment),
        "update" => Update(new(body), moment),
        "player" => Player(new(body), moment),
        "players" => Players(new(body), moment),
        "status" => Status(new(body), moment),
        "state" => Constant(new(body), "processing", false),
        "deadline" => Constant(new(body), "deadline", $"{moment.Week.Deadline}"),
        "leaderboard" => Leaderboard(new(body), moment),
        "all_time" => AllTime(new(body)),
        "free_roll" => FreeRoll(new(body), moment),
        "do_gold_gift" => AcknowledgeGift(new(body)),
        "leagues_data" => Table("leagues_data"),
        "iap_data" => Table("iap_data"),
        "ach_data" => Table("achievements_data"),
        "dc_data" => Table("daily_challenges_data"),
        _ => throw new RefusedException("Unknown request."),
    });

    /// <summary>A reply that needs nothing from its request, beyond that it was well formed.</summary>
    private static JsonObject Constant(Request _, string key, JsonNode value) => new() { [key] = value };

    private static JsonObject Table(string name) => new() { ["result"] = Tables.Text(name) };

    /// <summary>The game copies every member of this reply over its live record, so it must hold nothing else.</summary>
    private static JsonObject Saved(long id, long stamp) => new() { ["ID"] = $"{id}", ["TS"] = stamp };

    private static JsonArray Rows(IEnumerable<BoardRow> rows) => [.. rows.Select(row => row.ToJson())];

    private Account Caller(Request request) => store.Accounts.Find(request.Id()) ?? throw new RefusedException("No such player.");

    private JsonObject Version(Request request, string appVersion, Moment moment)
    {
        // The game takes a requirement with more parts than its own version as unmet.
        var required = store.Notices.RequiredVersion is { Length: > 0 } set ? set : AnyVersion;
        var reply = new JsonObject
        {
            ["required"] = string.Join('.', required.Split('.').Take(appVersion.Split('.').Length)),
            ["day"] = moment.Now / SecondsPerDay,
            ["now"] = moment.Now,
        };
        if (request.Has("ID") && store.Accounts.Find(request.Id()) is { } account)
        {
            reply["TS"] = account.Stamp;
        }

        if (store.Notices.Maintenance is { Length: > 0 } reason)
        {
            reply["maintenance"] = reason;
        }

        if (store.Notices.ApplyUrl is { Length: > 0 } address)
        {
            reply["apply_url"] = address;
        }

        return reply;
    }

    private JsonObject Create(Request request, Moment moment)
    {
        var account = store.Accounts.Create(PlayerRecord.From(request), moment.Now);
        return Saved(account.Id, account.Stamp);
    }

    /// <summary>
    /// The game registers only once, so a player whom this server has lost, or never met, is taken in as they are.
    /// </summary>
    private JsonObject Update(Request request, Moment moment)
    {
        var record = PlayerRecord.From(request);
        var account = store.Accounts.TryCreate(request.Id(), record, request.Number("TS", 0, uint.MaxValue)) ?? Caller(request);
        return Saved(account.Id, store.Update(account, record, moment));
    }

    private JsonObject Player(Request request, Moment moment)
    {
        var player = request.Has("FB")
            ? store.Accounts.FindBySocialId(request.Text("FB", PlayerRecord.LongestName))?.ToJson()
            : Rival.WithId(request.Id())?.ToJson(moment) ?? Caller(request).ToJson();

        // The game tells a free social account from a failure by this exact text.
        return new() { ["player"] = player ?? throw new RefusedException("No such player.") };
    }

    private JsonObject Players(Request request, Moment moment)
    {
        // The game's stage ids run one past each end of the table, for "the free roll" and "none".
        var stage = Math.Clamp(request.Number("stage", -1, Tables.Stages.Count), 0, Tables.Stages.Count - 1);
        var opponents = store.Matchmaker.Opponents(
            (int)request.Number("num_players", 1, MostOpponents),
            (int)request.Number("level", 0, HighestLevel),
            (int)stage,
            request.Has("ID") ? request.Id() : 0,
            moment);
        return new() { ["players"] = new JsonArray([.. opponents]) };
    }

    private JsonObject Status(Request request, Moment moment)
    {
        // A new player swallows the first id that they see, so one is sent even when there is no result to go with it.
        var account = Caller(request);
        var result = store.Leagues.WaitingResult(account.Id);
        var reply = new JsonObject
        {
            ["LAST_PROCESSED_ID"] = result?.Week ?? moment.Week.Id - 1,
            ["LAST_LEAGUE_SEEN"] = account.Record.LastLeagueSeen,
        };
        if (result is not null)
        {
            reply["OLD_TIER"] = result.OldTier;
            reply["TIER"] = result.NewTier;
            reply["OLD_RANK"] = result.OldRank;
            reply["OLD_LP_SIZE"] = result.LeagueSize;
            reply["SCORE"] = result.Score;
            reply["GOLD_AWARDED"] = result.Gold;
        }

        if (account.Gift > 0)
        {
            reply["GOLD_GIFT"] = account.Gift;
            reply["GOLD_BARS"] = int.CreateSaturating(account.Record.GoldBars + account.Gift);
        }

        return reply;
    }

    private JsonObject Leaderboard(Request request, Moment moment)
    {
        var account = Caller(request);
        var caller =
            new BoardRow(account.Id, account.Record.Name, account.Record.SocialId, request.Tier(), request.Number("SCORE"));
        if (account.Listed)
        {
            store.Leagues.Enter(caller.Id, caller.Tier, caller.Score, placedStake: false);
        }

        var (name, rows) = store.Leagues.Board(caller, moment);
        return new() { ["leaderboard"] = Rows(rows), ["LP"] = name };
    }

    private JsonObject AllTime(Request request)
    {
        var caller = new BoardRow(
            Caller(request).Id,
            request.Text("NAME", PlayerRecord.LongestName),
            request.Text("FB", PlayerRecord.LongestName),
            request.Tier(),
            request.Number("ALL_SCORE"));
        var size = (int)request.Number("num_players", 1, AllTimeBoard.LargestSize);
        return new() { ["leaderboard"] = Rows(store.AllTime.Top(size, caller)) };
    }

    private JsonObject FreeRoll(Request request, Moment moment)
    {
        var account = Caller(request);
        var readyAt = request.Flag("rolled") ? store.Accounts.RestartFreeRoll(account, moment.Now)
            : store.Accounts.FreeRollReadyAt(account, moment.Now);
        return new() { ["seconds_to_unlock"] = Math.Max(0, readyAt - moment.Now) };
    }

    /// <summary>Takes off only the amount named, so that a second gift made meanwhile still arrives.</summary>
    private JsonObject AcknowledgeGift(Request request)
    {
        var account = Caller(request);
        store.Accounts.AddToGift(account, -(int)request.Number("gold_gift", 1, int.MaxValue));
        return new() { ["new_amount"] = account.Record.GoldBars };
    }
}
