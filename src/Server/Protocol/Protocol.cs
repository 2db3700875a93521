using System.Net;
using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>
/// The sixteen requests that the game makes. What each changes is changed in one transaction, so a refused one changes
/// nothing.
/// </summary>
internal sealed class Protocol(Store store, CreationRate creations)
{
    private const int SecondsPerDay = 86400;
    private const int MostOpponents = 100;

    /// <summary>The requests that change nothing, and so run beside each other.</summary>
    private static readonly HashSet<string> ReadOnly =
        ["version", "players", "state", "deadline"];

    /// <summary>The requests for the game's tables, which need nothing from their body, and the tables that they fetch.</summary>
    private static readonly Dictionary<string, string> TableNames = new()
    {
        ["leagues_data"] = "leagues_data",
        ["iap_data"] = "iap_data",
        ["ach_data"] = "achievements_data",
        ["dc_data"] = "daily_challenges_data",
    };

    private static readonly HashSet<string> Known =
    [
        "version", "create", "update", "player", "players", "status", "state", "deadline", "leaderboard", "all_time",
        "free_roll", "do_gold_gift",
    ];

    /// <summary>Met by every version of the game.</summary>
    private const string AnyVersion = "0";

    /// <param name="shown">What the caller showed to act for the player named, if anything.</param>
    /// <param name="from">The caller's address, which may make only so many players an hour.</param>
    /// <exception cref="RefusedException">
    /// The request is unknown or malformed, names no known player, or would change or reveal a player without their secret;
    /// or it would make a player, and the address has made its share of them.
    /// </exception>
    public async Task<JsonObject> AnswerAsync(string name, string body, string appVersion, string? shown, IPAddress from)
    {
        if (name == "create")
        {
            TakeCreation(from);
        }

        if (TableNames.GetValueOrDefault(name) is { } table)
        {
            return new() { ["result"] = Tables.Text(table) };
        }

        // The body is read and checked before the transaction, so that writes wait for each other no longer than they must.
        var request = Known.Contains(name) ? new Request(body) : throw new RefusedException("Unknown request.");
        var record = name is "create" or "update" ? PlayerRecord.From(request) : null;
        var secret = shown is null ? null : new Presented(shown);
        if (!ReadOnly.Contains(name) && name != "all_time")
        {
            _ = secret?.Hash;
        }

        if (name == "update")
        {
            var (id, sentStamp) = (request.Id(), request.Number("TS", 0, uint.MaxValue));

            // An update from a player whom this server does not know takes them in, as a "create" would.
            if (store.Accounts.StampOf(id) is null)
            {
                TakeCreation(from);
            }

            return await store.TransactAsync(moment =>
                secret != null && store.UpdateKnown(id, record!, moment, secret.Hash) is { } stamp
                    ? Saved(id, stamp)
                    : Update(id, sentStamp, record!, secret, moment)).ConfigureAwait(false);
        }

        if (name == "leaderboard")
        {
            return await LeaderboardAsync(request, secret).ConfigureAwait(false);
        }

        if (name == "all_time")
        {
            // Taken before the read begins, so that a board read from an older snapshot is never kept as the newer.
            var version = store.Standings.TopVersion;

            // A listed player's place is found in the standings alone; the board is read from the table only when its top
            // may have changed. Nothing here depends on the week, so it is left for another request to turn.
            return store.Standings.ScoreOf(request.Id()) is { } own
                ? AllTime(request, (true, own), version)
                : await store.ReadAsync(_ => AllTime(
                    request, store.Accounts.Standing(request.Id()) ?? throw new RefusedException("No such player."), version))
                    .ConfigureAwait(false);
        }

        return await (ReadOnly.Contains(name)
            ? store.ReadAsync(moment => Work(name, request, record!, appVersion, secret, moment))
            : store.TransactAsync(moment => Work(name, request, record!, appVersion, secret, moment))).ConfigureAwait(false);
    }

    private JsonObject Work(string name, Request request, PlayerRecord record, string appVersion, Presented? secret,
        Moment moment) =>
        name switch
        {
            "version" => Version(request, appVersion, moment),
            "create" => Create(record, moment),
            "player" => Player(request, secret, moment),
            "players" => Players(request, moment),
            "status" => Status(request, secret, moment),
            "state" => new() { ["processing"] = false },
            "deadline" => new() { ["deadline"] = $"{moment.Week.Deadline}" },
            "free_roll" => FreeRoll(request, secret, moment),
            _ => AcknowledgeGift(request, secret, moment),
        };

    private void TakeCreation(IPAddress from)
    {
        if (!creations.TryTake(from))
        {
            throw new RefusedException("Too many new players have come from this address; try again in an hour.");
        }
    }

    /// <summary>
    /// The game copies every member of this reply that names a field over its live record, so it holds nothing else but,
    /// where one is given, the player's secret, which names none.
    /// </summary>
    private static JsonObject Saved(long id, long stamp) => new() { ["ID"] = $"{id}", ["TS"] = stamp };

    private static JsonNode Rows(List<BoardRow> rows) => BoardRow.ToJson(rows);

    private Account Caller(Request request) => store.Accounts.Find(request.Id()) ?? throw new RefusedException("No such player.");

    /// <summary>
    /// The player named, when the caller may act for them. A secret shown for a record that has none claims it.
    /// </summary>
    private Account Owner(Request request, Presented? secret, Moment moment)
    {
        var account = Caller(request);
        Authorise(account.Id, secret, moment);
        return account;
    }

    /// <summary>Returns a secret that it had to make for a record without one, when that is wanted.</summary>
    /// <param name="hashes">The hashes of the player's secrets, when they have been read already.</param>
    private string? Authorise(
        long id, Presented? secret, Moment moment, bool makeOne = false, IReadOnlyList<byte[]>? hashes = null)
    {
        var (claimed, trusted) = hashes == null ? store.Accounts.Check(id, secret, moment.Now)
            : store.Accounts.Check(id, hashes, secret, moment.Now);
        if (claimed)
        {
            return trusted
                ? null
                : throw new RefusedException("This player's secret is missing or wrong.");
        }

        var granted = secret?.Text ?? (makeOne ? Secrets.New() : null);
        if (granted is not null)
        {
            store.Accounts.Grant(id, granted, moment.Now);
        }

        return secret is null ? granted : null;
    }

    private static JsonObject WithSecret(JsonObject reply, string? secret)
    {
        if (secret is not null)
        {
            reply[Secrets.Member] = secret;
        }

        return reply;
    }

    private JsonObject Version(Request request, string appVersion, Moment moment)
    {
        // The game takes a requirement with more parts than its own version as unmet.
        var notices = store.Notices.All();
        var required = notices.RequiredVersion is { Length: > 0 } set ? set : AnyVersion;
        var reply = new JsonObject
        {
            ["required"] = string.Join('.', required.Split('.').Take(appVersion.Split('.').Length)),
            ["day"] = moment.Now / SecondsPerDay,
            ["now"] = moment.Now,
        };
        if (request.Has("ID") && store.Accounts.StampOf(request.Id()) is { } stamp)
        {
            reply["TS"] = stamp;
        }

        if (notices.Maintenance is { Length: > 0 } reason)
        {
            reply["maintenance"] = reason;
        }

        if (notices.ApplyUrl is { Length: > 0 } address)
        {
            reply["apply_url"] = address;
        }

        return reply;
    }

    private JsonObject Create(PlayerRecord record, Moment moment)
    {
        var account = store.Accounts.Create(record, moment.Now);
        var secret = Secrets.New();
        store.Accounts.Grant(account.Id, secret, moment.Now);
        return WithSecret(Saved(account.Id, account.Stamp), secret);
    }

    /// <summary>
    /// The game registers only once, so a player whom this server has lost, or never met, is taken in as they are, with the
    /// secret that they show. One who shows none, here or on a record from before secrets, is given one.
    /// </summary>
    /// <remarks>A known player, as nearly every one is, is read from their row's columns alone.</remarks>
    private JsonObject Update(long id, long sentStamp, PlayerRecord record, Presented? secret, Moment moment)
    {
        var account = store.Accounts.Row(id)
            ?? (store.Accounts.TryCreate(id, record, sentStamp) is { } made ? AccountRow.Of(made) : null)
            ?? throw new RefusedException("No such player.");
        var granted = Authorise(account.Id, secret, moment, makeOne: true, account.Hashes);
        return WithSecret(Saved(account.Id, store.Update(account, record, moment)), granted);
    }

    /// <summary>
    /// Whoever shows a social id is taken to own it, as the login gives the server nothing to check, and gets a secret of
    /// their own for the account. One who shows a secret of that account has theirs already, and is given it back. A new one
    /// is only offered: it takes the place of the oldest in use only once it is shown, so that installs that never use the
    /// secret that they are given, as one whose player declines the account never does, push out no install's own. Others
    /// see a record without its private ids.
    /// </summary>
    private JsonObject Player(Request request, Presented? secret, Moment moment)
    {
        if (request.Has("FB"))
        {
            // The game tells a free social account from a failure by this exact text.
            var owner = store.Accounts.FindBySocialId(request.Name("FB", PlayerRecord.LongestId))
                ?? throw new RefusedException("No such player.");
            var held = secret is not null && store.Accounts.Trusts(owner.Id, secret, moment.Now);
            var granted = held ? secret!.Text : Secrets.New();
            if (!held)
            {
                store.Accounts.Offer(owner.Id, granted, moment.Now);
            }

            return WithSecret(new() { ["player"] = owner.ToJson() }, granted);
        }

        if (Rival.WithId(request.Id()) is { } rival)
        {
            return new() { ["player"] = rival.ToJson(moment) };
        }

        var account = Caller(request);
        var isOwn = secret is not null && store.Accounts.Trusts(account.Id, secret, moment.Now);
        return new() { ["player"] = isOwn ? account.ToJson() : account.ToPublicJson() };
    }

    private JsonObject Players(Request request, Moment moment)
    {
        // The game's stage ids run one past each end of the table, for "the free roll" and "none".
        var stage = Math.Clamp(request.Number("stage", -1, Tables.Stages.Count), 0, Tables.Stages.Count - 1);
        var opponents = store.Matchmaker.Opponents(
            (int)request.Number("num_players", 1, MostOpponents),
            (int)request.Number("level", 0, PlayerRecord.HighestLevel),
            (int)stage,
            request.Has("ID") ? request.Id() : 0,
            moment);
        return new() { ["players"] = new JsonArray([.. opponents]) };
    }

    private JsonObject Status(Request request, Presented? secret, Moment moment)
    {
        // A new player swallows the first id that they see, so one is sent even when there is no result to go with it.
        var account = Owner(request, secret, moment);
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
            reply["GOLD_GIFTED"] = store.Accounts.Gifted(account);
        }

        return reply;
    }

    /// <summary>Seats the caller as a write, and then reads their league beside the other requests.</summary>
    /// <remarks>
    /// A caller who sits in the tier already, as nearly every one does, is checked and has their league read beside the
    /// other requests first; the writer then changes only their score, unless their seat holds it already, and only while
    /// their secret still opens the record. Should anything have changed meanwhile, it all happens again as for any other.
    /// </remarks>
    private async Task<JsonObject> LeaderboardAsync(Request request, Presented? secret)
    {
        var (id, tier, score) = (request.Id(), request.Tier(), request.Number("SCORE"));
        var seated = secret == null ? null : await store.ReadAsync(moment => SeatedBoard(id, tier, score, secret, moment))
            .ConfigureAwait(false);
        if (seated is (var held, var week, var board)
            && (held || await store.TransactAsync(moment =>
                moment.Week.Id == week && store.Rescore(id, tier, score, secret!.Hash, moment)).ConfigureAwait(false)))
        {
            return new() { ["leaderboard"] = Rows(board.Rows), ["LP"] = board.Name };
        }

        var caller = await store.TransactAsync(moment =>
        {
            var (listed, shownName, socialId, hashes) = store.Accounts.Shown(id) ?? throw new RefusedException("No such player.");
            Authorise(id, secret, moment, hashes: hashes);
            var row = new BoardRow(id, shownName, socialId, tier, score);
            if (listed)
            {
                store.Leagues.Enter(row.Id, row.Tier, row.Score, placedStake: false, moment.Week.Id);
            }

            return row;
        }).ConfigureAwait(false);
        var (name, rows) = await store.ReadAsync(moment => store.Leagues.Board(caller, moment)).ConfigureAwait(false);
        return new() { ["leaderboard"] = Rows(rows), ["LP"] = name };
    }

    /// <summary>
    /// The league of a listed caller whom the secret lets in, who sits in the tier with no result waiting, with whether
    /// their seat holds the score already and the week in which it was read; null for any other.
    /// </summary>
    private (bool Held, long Week, (string Name, List<BoardRow> Rows) Board)? SeatedBoard(
        long id, int tier, long score, Presented secret, Moment moment)
    {
        // Only a listed player takes a seat, and their seat shows their own name and social id.
        if (!store.Accounts.Opens(id, secret.Hash) || store.Leagues.SeatOf(id, tier, moment.Week.Id) is not { } seated)
        {
            return null;
        }

        var seat = seated.Seat;
        var board = store.Leagues.Board(new BoardRow(id, seat.Name, seat.SocialId, tier, score), moment, seated);
        return (seat.Score == score && (seat.Played || score <= 0), moment.Week.Id, board);
    }

    /// <param name="standing">Whether the caller is listed, and their winnings as stored.</param>
    private JsonObject AllTime(Request request, (bool Listed, long AllScore) standing, long version)
    {
        // Only the standing is wanted: the board shows what the caller sends, and their stored record is not needed.
        var id = request.Id();
        var (listed, stored) = standing;
        var caller = new BoardRow(
            id,
            request.Name("NAME", PlayerRecord.LongestName),
            request.Name("FB", PlayerRecord.LongestId),
            request.Tier(),
            request.Number("ALL_SCORE"));
        var size = (int)request.Number("num_players", 1, AllTimeBoard.LargestSize);
        return new() { ["leaderboard"] = Rows(store.AllTime.Top(size, caller, listed ? stored : null, version)) };
    }

    private JsonObject FreeRoll(Request request, Presented? secret, Moment moment)
    {
        var account = Owner(request, secret, moment);
        var readyAt = request.Flag("rolled") ? store.Accounts.RestartFreeRoll(account, moment.Now)
            : store.Accounts.FreeRollReadyAt(account, moment.Now);
        return new() { ["seconds_to_unlock"] = Math.Max(0, readyAt - moment.Now) };
    }

    /// <summary>
    /// A game that names the running total of gifts that it has paid up to, as status gave it, has them taken back once,
    /// however often it names it: it may send it again when it never heard the reply. One that names only the amount has
    /// just that taken off, so that a second gift made meanwhile still arrives.
    /// </summary>
    private JsonObject AcknowledgeGift(Request request, Presented? secret, Moment moment)
    {
        var account = Owner(request, secret, moment);
        var bars = (int)request.Number("gold_gift", 1, int.MaxValue);
        if (request.Has("gold_gifted"))
        {
            store.Accounts.TakeFromGiftUpTo(account, request.Number("gold_gifted"));
        }
        else
        {
            store.Accounts.TakeFromGift(account, bars);
        }

        return new() { ["new_amount"] = account.Record.GoldBars };
    }
}
