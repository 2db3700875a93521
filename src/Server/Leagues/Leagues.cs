namespace Quorvel.Server;

/// <summary>
/// The weekly leagues. The game applies a result itself (tier, gold, score back to nothing), so a player takes no seat in
/// a new week until an update shows that it has: what they send before that is still last week's.
/// </summary>
/// <remarks>
/// A seat is kept on its player's row, with the week that it was taken in, so that an update writes its score with the
/// rest of the row, and a seat of an earlier week is no seat at all: a week's end leaves every league empty without
/// rewriting a row.
/// </remarks>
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
        var leagues = database.Query(
            "SELECT DISTINCT seat_tier, seat_league FROM players WHERE seat_week = $1",
            row => (row.GetInt32(0), row.GetInt64(1)),
            moment.Week.Id);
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
    /// Records a listed player's score, seating them first if need be. Someone who staked and lost has still played. Their
    /// league shows the name and social id of their row.
    /// </summary>
    public void Enter(long player, int tier, long score, bool placedStake, long week)
    {
        // One who sits in the tier already keeps their league, and only their score changes; one whose result waits is left
        // as they are. A seat in another tier this week moves, and keeps whether they have played.
        if (database.Execute(
                """
                UPDATE players SET seat_score = $3, seat_played = seat_played OR $4
                WHERE id = $1 AND seat_week = $5 AND seat_tier = $2 AND NOT EXISTS (SELECT 1 FROM results WHERE player = $1)
                """,
                player, tier, score, placedStake || score > 0, week) == 0
            && WaitingResult(player) is null)
        {
            database.Execute(
                """
                UPDATE players SET seat_week = $6, seat_tier = $2, seat_league = $3, seat_score = $4,
                    seat_played = iif(seat_week IS $6, seat_played OR $5, $5)
                WHERE id = $1
                """,
                player, tier, LeagueOf(player, tier, week), score, placedStake || score > 0, week);
        }
    }

    /// <summary>
    /// The league of a player who sits in the tier with no result waiting, in one statement: its players' rows, their own
    /// among them, and what the writes need to know of their seat. Null for one who does not sit there so.
    /// </summary>
    /// <remarks>A seat's name and social id are its player's own, on the row that holds it.</remarks>
    public Seated? SeatOf(long player, int tier, long week)
    {
        Seat? own = null;
        var rows = database.Query(
            """
            SELECT id, coalesce(name, ''), seat_tier, seat_score, seat_league, seat_played,
                iif(id = $1, coalesce(social_id, record ->> '$.FB', ''), '')
            FROM players WHERE seat_week = $3 AND seat_tier = $2 AND seat_league = (
                SELECT seat_league FROM players
                WHERE id = $1 AND seat_week = $3 AND seat_tier = $2 AND NOT EXISTS (SELECT 1 FROM results WHERE player = $1))
            """,
            row =>
            {
                var shown = BoardRow.Read(row);
                if (shown.Id == player)
                {
                    own = new Seat(row.GetInt64(4), shown.Score, row.GetBoolean(5), shown.Name, row.GetString(6));
                }

                return shown;
            },
            player, tier, week);
        return own == null ? null : new Seated(own, rows);
    }

    /// <summary>
    /// Changes the score of a player who sits in the tier with no result waiting, as <see cref="Enter"/> would. False, having
    /// changed nothing, otherwise.
    /// </summary>
    public bool Rescore(long player, int tier, long score, long week) => database.Execute(
        """
        UPDATE players SET seat_score = $3, seat_played = seat_played OR $3 > 0
        WHERE id = $1 AND seat_week = $4 AND seat_tier = $2 AND NOT EXISTS (SELECT 1 FROM results WHERE player = $1)
        """,
        player, tier, score, week) == 1;

    /// <summary>The caller's league with the caller in it, seated or not, and a name for it that holds all week.</summary>
    public (string Name, List<BoardRow> Rows) Board(BoardRow caller, Moment moment)
    {
        var league = LeagueOf(caller.Id, caller.Tier, moment.Week.Id);
        return Board(caller, moment, league, Players(caller.Tier, league, moment.Week.Id));
    }

    /// <summary>The league of a caller who sits in it, from its players' rows as <see cref="SeatOf"/> read them.</summary>
    public (string Name, List<BoardRow> Rows) Board(BoardRow caller, Moment moment, Seated seated) =>
        Board(caller, moment, seated.Seat.League, seated.Players);

    /// <summary>A seat as its league shows it, with what the writes need to know of it.</summary>
    public sealed record Seat(long League, long Score, bool Played, string Name, string SocialId);

    /// <summary>A seat with the rows of its league.</summary>
    public sealed record Seated(Seat Seat, List<BoardRow> Players);

    private static (string Name, List<BoardRow> Rows) Board(BoardRow caller, Moment moment, long league, List<BoardRow> seated)
    {
        var players = seated.Where(row => row.Id != caller.Id).Append(caller);
        return ($"{moment.Week.Id}-{caller.Tier}-{league}", WithRivals([.. players], caller.Tier, moment));
    }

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
    private long LeagueOf(long player, int tier, long week)
    {
        if (database.Number(
                "SELECT seat_league FROM players WHERE id = $1 AND seat_week = $3 AND seat_tier = $2", player, tier, week)
            is { } seated)
        {
            return seated;
        }

        var newest = database.Number(
            "SELECT max(seat_league) FROM players WHERE seat_week = $2 AND seat_tier = $1", tier, week) ?? 0;
        var taken = database.Number(
            "SELECT count(*) FROM players WHERE seat_week = $3 AND seat_tier = $1 AND seat_league = $2", tier, newest, week);
        return taken < MostPlayersInALeague ? newest : newest + 1;
    }

    private List<BoardRow> Players(int tier, long league, long week) => database.Query(
        """
        SELECT id, coalesce(name, ''), seat_tier, seat_score FROM players
        WHERE seat_week = $3 AND seat_tier = $1 AND seat_league = $2
        """,
        BoardRow.Read, tier, league, week);

    private void Settle(int tier, long league, Moment moment)
    {
        var played = database.Query(
            "SELECT id FROM players WHERE seat_week = $3 AND seat_tier = $1 AND seat_league = $2 AND seat_played",
            row => row.GetInt64(0), tier, league, moment.Week.Id);
        var rows = WithRivals(Players(tier, league, moment.Week.Id), tier, moment);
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
