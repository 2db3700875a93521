namespace Quorvel.Server;

/// <summary>
/// The weekly leagues. The game applies a result itself (tier, gold, score back to nothing), so a player takes no seat in
/// a new week until an update shows that it has: what they send before that is still last week's.
/// </summary>
internal sealed class Leagues(Database database)
{
    private const int MostPlayersInALeague = 50;

    /// <summary>The week as last read by the write under way, so that a batch of writes reads it once.</summary>
    private (long Turn, Week Week)? known;

    /// <summary>The week in progress, after closing the stored one if its deadline has passed.</summary>
    public Week WeekAt(long now)
    {
        var turn = database.WriteTurn;
        switch (turn >= 0 && known is { } seen && seen.Turn == turn ? seen.Week : StoredWeek())
        {
            case null:
                return Begin(Week.Containing(now));
            case { } week when now < week.Deadline:
                known = turn < 0 ? null : (turn, week);
                return week;
            case { } week:
                return EndWeek(new Moment(now, week));
        }
    }

    /// <summary>The week as stored, which may have ended; none before the first request.</summary>
    public Week? StoredWeek() => database.Query(
        "SELECT id, start, deadline FROM week", row => new Week(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2))) is [var week]
        ? week
        : null;

    /// <summary>Gives a result to every listed player who has none waiting, and begins the next week.</summary>
    public Week EndWeek(Moment moment)
    {
        var leagues = database.Query("SELECT DISTINCT tier, league FROM seats", row => (row.GetInt32(0), row.GetInt64(1)));
        foreach (var (tier, league) in leagues)
        {
            Settle(tier, league, moment);
        }

        var absent = database.Query(
            "SELECT id, tier FROM players WHERE listed AND id NOT IN (SELECT player FROM results)",
            row => (row.GetInt64(0), row.GetInt32(1)));
        foreach (var (player, tier) in absent)
        {
            Give(player, new WeekResult(moment.Week.Id, tier, Tables.Leagues.TierAfterAbsence(tier), 0, 0, 0, 0));
        }

        database.Execute("DELETE FROM seats");
        return Begin(moment.Week.Next(moment.Now));
    }

    public WeekResult? WaitingResult(long player) => database.Query(
        "SELECT week, old_tier, new_tier, old_rank, league_size, score, gold FROM results WHERE player = $1",
        row => new WeekResult(
            row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetInt32(4),
            row.GetInt64(5), row.GetInt32(6)),
        player).SingleOrDefault();

    public void Acknowledge(long player, long lastWeekSeen) =>
        database.Execute("DELETE FROM results WHERE player = $1 AND week <= $2", player, lastWeekSeen);

    /// <summary>
    /// Records a player's score, and the name and social id that their league shows, seating them first if need be.
    /// Someone who staked and lost has still played.
    /// </summary>
    public void Enter(long player, int tier, long score, bool placedStake, string name, string socialId)
    {
        // One who sits in the tier already keeps their league, and only their score changes; one whose result waits is left
        // as they are.
        if (database.Execute(
                """
                UPDATE seats SET score = $3, played = played OR $4, name = $5, social_id = $6
                WHERE player = $1 AND tier = $2 AND NOT EXISTS (SELECT 1 FROM results WHERE player = $1)
                """,
                player, tier, score, placedStake || score > 0, name, socialId) == 0
            && WaitingResult(player) is null)
        {
            database.Execute(
                """
                INSERT INTO seats (player, tier, league, score, played, name, social_id) VALUES ($1, $2, $3, $4, $5, $6, $7)
                ON CONFLICT (player) DO UPDATE
                    SET tier = $2, league = $3, score = $4, played = played OR $5, name = $6, social_id = $7
                """,
                player, tier, LeagueOf(player, tier), score, placedStake || score > 0, name, socialId);
        }
    }

    /// <summary>
    /// The seat of a player who sits in the tier with no result waiting, with the name and social id that their league
    /// shows, which are their own: every update writes them together with the player's.
    /// </summary>
    public Seat? SeatOf(long player, int tier) => database.Query(
        """
        SELECT league, score, played, name, social_id FROM seats
        WHERE player = $1 AND tier = $2 AND NOT EXISTS (SELECT 1 FROM results WHERE player = $1)
        """,
        row => new Seat(row.GetInt64(0), row.GetInt64(1), row.GetBoolean(2), row.GetString(3), row.GetString(4)),
        player, tier) is [var seat] ? seat : null;

    /// <summary>
    /// Changes the score of a player who sits in the tier with no result waiting, as <see cref="Enter"/> would. False, having
    /// changed nothing, otherwise.
    /// </summary>
    /// <remarks>
    /// A seat's name is written together with its player's, by every update, so that it already holds the name that
    /// <see cref="Enter"/> would give it.
    /// </remarks>
    public bool Rescore(long player, int tier, long score) => database.Execute(
        """
        UPDATE seats SET score = $3, played = played OR $3 > 0
        WHERE player = $1 AND tier = $2 AND NOT EXISTS (SELECT 1 FROM results WHERE player = $1)
        """,
        player, tier, score) == 1;

    /// <summary>The caller's league with the caller in it, seated or not, and a name for it that holds all week.</summary>
    /// <param name="league">The league in which the caller sits, when it is known already.</param>
    public (string Name, List<BoardRow> Rows) Board(BoardRow caller, Moment moment, long? league = null)
    {
        league ??= LeagueOf(caller.Id, caller.Tier);
        var players = Players(caller.Tier, league.Value).Where(row => row.Id != caller.Id).Append(caller);
        return ($"{moment.Week.Id}-{caller.Tier}-{league}", WithRivals([.. players], caller.Tier, moment));
    }

    /// <summary>A seat as its league shows it, with what the writes need to know of it.</summary>
    public sealed record Seat(long League, long Score, bool Played, string Name, string SocialId);

    private static List<BoardRow> WithRivals(List<BoardRow> players, int tier, Moment moment) => BoardRow.Ranked(
        players.Concat(Rival.OfLeague(moment.Week.Id, tier).Skip(players.Count).Select(rival => rival.LeagueRow(moment))));

    private Week Begin(Week week)
    {
        // Read again by the next write, as this one may yet be undone.
        known = null;
        database.Execute("DELETE FROM week; INSERT INTO week VALUES ($1, $2, $3)", week.Id, week.Start, week.Deadline);
        return week;
    }

    /// <summary>The league in which the player sits, or else the one that they would join.</summary>
    private long LeagueOf(long player, int tier)
    {
        if (database.Number("SELECT league FROM seats WHERE player = $1 AND tier = $2", player, tier) is { } seated)
        {
            return seated;
        }

        var newest = database.Number("SELECT max(league) FROM seats WHERE tier = $1", tier) ?? 0;
        var taken = database.Number("SELECT count(*) FROM seats WHERE tier = $1 AND league = $2", tier, newest);
        return taken < MostPlayersInALeague ? newest : newest + 1;
    }

    private List<BoardRow> Players(int tier, long league) => database.Query(
        "SELECT player, name, tier, score FROM seats WHERE tier = $1 AND league = $2", BoardRow.Read, tier, league);

    private void Settle(int tier, long league, Moment moment)
    {
        var played = database.Query(
            "SELECT player FROM seats WHERE tier = $1 AND league = $2 AND played", row => row.GetInt64(0), tier, league);
        var rows = WithRivals(Players(tier, league), tier, moment);
        foreach (var (rank, row) in rows.Index().Where(entry => played.Contains(entry.Item.Id)))
        {
            var (newTier, gold) = Tables.Leagues.Outcome(tier, rank, rows.Count);
            Give(row.Id, new WeekResult(moment.Week.Id, tier, newTier, rank, rows.Count, row.Score, gold));
        }
    }

    private void Give(long player, WeekResult result) => database.Execute(
        "INSERT INTO results VALUES ($1, $2, $3, $4, $5, $6, $7, $8)",
        player, result.Week, result.OldTier, result.NewTier, result.OldRank, result.LeagueSize, result.Score, result.Gold);
}
