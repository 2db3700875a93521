namespace Quorvel.Server;

/// <summary>The players' records, with the gifts and the free roll that the server keeps for each.</summary>
internal sealed class Accounts(Database database, Random random, Stamps stamps, SecretHashes hashes)
{
    public const int FirstId = 10_000_000;

    private const int FreeRollSeconds = 4 * 3600;

    /// <summary>One for each install that has recovered the account; the oldest go first.</summary>
    private const int MostSecrets = 8;

    public Account? Find(long id) =>
        database.Query($"SELECT {Account.Columns} FROM players WHERE id = $1", Account.Read, id).SingleOrDefault();

    /// <summary>
    /// What an update needs of a known player, in one statement. A row written before its columns were kept takes them from
    /// its record.
    /// </summary>
    public AccountRow? Row(long id)
    {
        var rows = database.Query(
            """
            SELECT p.stamp, p.listed, coalesce(p.level, p.record ->> '$.LEVEL', 0),
                coalesce(p.social_id, p.record ->> '$.FB', ''),
                coalesce(p.all_score, p.record ->> '$.ALL_SCORE', 0), coalesce(p.record ->> '$.ALL_TIME_BET', 0), s.hash
            FROM players p LEFT JOIN secrets s ON s.player = p.id WHERE p.id = $1
            """,
            row => (Hash: row.IsDBNull(6) ? null : (byte[])row.GetValue(6), Columns: (
                row.GetInt64(0), row.GetBoolean(1), row.GetInt32(2), row.GetString(3), row.GetInt64(4), row.GetInt64(5))),
            id);
        if (rows.Count == 0)
        {
            return null;
        }

        var (stamp, listed, level, socialId, allScore, allTimeBet) = rows[0].Columns;
        return new AccountRow(
            id, stamp, listed, level, socialId, allScore, allTimeBet, [.. rows.Select(row => row.Hash).OfType<byte[]>()]);
    }

    /// <summary>The time stamp alone, as last committed, without reading the table.</summary>
    public long? StampOf(long id) => stamps.Of(id);

    /// <summary>Should two accounts claim one login, the one with more to lose is found.</summary>
    public Account? FindBySocialId(string socialId) => database.Query(
        $"""
        SELECT {Account.Columns} FROM players WHERE social_id = $1 AND social_id <> ''
        ORDER BY all_score DESC, stamp DESC LIMIT 1
        """,
        Account.Read, socialId).SingleOrDefault();

    public Account Create(PlayerRecord record, long now)
    {
        // Shared with matchmaking, which draws beside the writes.
        int id;
        lock (random)
        {
            id = random.Next(FirstId, Rival.FirstId);
        }

        return TryCreate(id, record, now) ?? Create(record, now);
    }

    /// <summary>Null when the id is taken, or is not one that a player can have.</summary>
    public Account? TryCreate(long id, PlayerRecord record, long stamp)
    {
        if (id is < FirstId or >= Rival.FirstId || database.Execute("INSERT OR IGNORE INTO players (id) VALUES ($1)", id) == 0)
        {
            return null;
        }

        Write(id, stamp, listed: false, record);
        database.AfterCommit(() => stamps.Set(id, stamp));
        return new Account(id, stamp, Listed: false, Gift: 0, FreeRollAt: 0, record);
    }

    /// <summary>
    /// Writes the record, and the score into the player's seat when they sit in the record's tier this week with no result
    /// waiting, in one statement. Returns the new time stamp, which rises even when the clock does not, with what the
    /// write found of the seat. The stamps kept beside the table learn the stamp from <see cref="Stamped"/>, once it has
    /// been committed.
    /// </summary>
    /// <param name="placedStake">Whether the record raises the stake, which counts as having played.</param>
    /// <param name="secret">
    /// Given when the row has not been read in this transaction, and the account holds what was known of it beside the
    /// table: the row is written only if it still holds the stamp known, so that nothing else of it has changed since,
    /// the level and social id that the record keeps and the account gives, and a secret with the hash given. Null is
    /// returned, and nothing changed, when it does not.
    /// </param>
    public Kept? Update(AccountRow account, PlayerRecord record, Moment moment, bool placedStake, byte[]? secret = null)
    {
        var stamp = Math.Max(account.Stamp + 1, moment.Now);
        var same = account.Listed && record.Level == account.Level && record.SocialId == account.SocialId;
        if (secret != null && (!same || !Opens(account.Id, secret)))
        {
            return null;
        }

        // An index is rewritten only when a column that it holds is set, so those that matchmaking and the social login
        // use are left alone when their columns stay as they were, and the seat's league is never set here.
        var kept = database.Query(
            same ? (secret == null ? WriteKept : WriteKnown) : WriteWhole,
            row => new Kept(stamp, Seated: row.GetBoolean(0), WaitingWeek: row.IsDBNull(1) ? null : row.GetInt64(1)),
            [
                account.Id, stamp, record.Name, record.Tier, record.AllScore, record.ToString(), moment.Week.Id, record.Score,
                placedStake || record.Score > 0,
                .. same ? secret == null ? [] : (object[])[account.Stamp, account.Level, account.SocialId]
                    : [record.Level, record.SocialId],
            ]);
        return kept is [var written] ? written : null;
    }

    /// <summary>What an update's write found: the new stamp, whether the seat took the score, and a result that waits.</summary>
    /// <param name="Seated">Whether the player sits in the record's tier this week, which with no result waiting means
    /// that their seat holds the record's score.</param>
    public readonly record struct Kept(long Stamp, bool Seated, long? WaitingWeek);

    /// <summary>The row's changing columns, of one listed already with the same level and social id.</summary>
    private const string WriteKept = $"""
        UPDATE players SET stamp = $2, name = $3, tier = $4, all_score = $5, record = $6, {SeatWritten} WHERE id = $1
        RETURNING {SeatFound}
        """;

    /// <summary>As <see cref="WriteKept"/>, only while the row holds the stamp, level and social id known of it.</summary>
    private const string WriteKnown = $"""
        UPDATE players SET stamp = $2, name = $3, tier = $4, all_score = $5, record = $6, {SeatWritten}
        WHERE id = $1 AND stamp = $10 AND listed AND level = $11 AND social_id = $12
        RETURNING {SeatFound}
        """;

    private const string WriteWhole = $"""
        UPDATE players SET stamp = $2, listed = 1, name = $3, social_id = $11, level = $10, tier = $4, all_score = $5,
            record = $6, {SeatWritten}
        WHERE id = $1
        RETURNING {SeatFound}
        """;

    /// <summary>The seat's score and whether it has played, changed only in a seat of the tier this week.</summary>
    private const string SeatWritten = """
        seat_score = iif(seat_week IS $7 AND seat_tier IS $4 AND NOT EXISTS (SELECT 1 FROM results WHERE player = $1),
            $8, seat_score),
        seat_played = iif(seat_week IS $7 AND seat_tier IS $4 AND NOT EXISTS (SELECT 1 FROM results WHERE player = $1),
            seat_played OR $9, seat_played)
        """;

    private const string SeatFound = "seat_week IS $7 AND seat_tier IS $4, (SELECT week FROM results WHERE player = $1)";

    /// <summary>Keeps the stamp of a committed update beside the table.</summary>
    public void Stamped(long id, long stamp) => stamps.Set(id, stamp);

    /// <summary>The stake that the stored record holds, read from the record itself.</summary>
    public long AllTimeBetOf(long id) =>
        database.Number("SELECT coalesce(record ->> '$.ALL_TIME_BET', 0) FROM players WHERE id = $1", id) ?? 0;

    /// <summary>Changes the gold that waits for a player. The game adds the bars to its own balance.</summary>
    public void AddToGift(Account account, int bars) =>
        database.Execute(
            "UPDATE players SET gift = $2 WHERE id = $1", account.Id, Math.Clamp((long)account.Gift + bars, 0, int.MaxValue));

    /// <summary>
    /// The moment at which the next free roll is ready. One that lies more than a whole wait ahead was set before the clock
    /// went back, so the wait starts again from now rather than lasting for as long as the clock was wrong.
    /// </summary>
    public long FreeRollReadyAt(Account account, long now) =>
        account.FreeRollAt - now > FreeRollSeconds ? RestartFreeRoll(account, now) : account.FreeRollAt;

    /// <summary>Returns the moment at which the next free roll is ready.</summary>
    public long RestartFreeRoll(Account account, long now)
    {
        database.Execute("UPDATE players SET free_roll_at = $2 WHERE id = $1", account.Id, now + FreeRollSeconds);
        return now + FreeRollSeconds;
    }

    /// <summary>
    /// What a board shows of the player, without reading their record, with the hashes of their secrets; null for one who
    /// is not known.
    /// </summary>
    public (bool Listed, string Name, string SocialId, IReadOnlyList<byte[]> Hashes)? Shown(long id)
    {
        var rows = database.Query(
            """
            SELECT p.listed, p.name, p.social_id, s.hash FROM players p LEFT JOIN secrets s ON s.player = p.id WHERE p.id = $1
            """,
            row => (
                Listed: row.GetBoolean(0), Name: row.IsDBNull(1) ? "" : row.GetString(1), SocialId: row.IsDBNull(2) ? ""
                    : row.GetString(2),
                Hash: row.IsDBNull(3) ? null : (byte[])row.GetValue(3)),
            id);
        return rows is [var first, ..]
            ? (first.Listed, first.Name, first.SocialId, [.. rows.Select(row => row.Hash).OfType<byte[]>()])
            : null;
    }

    public long Count() => database.Number("SELECT count(*) FROM players") ?? 0;

    /// <summary>
    /// Whether the player has a secret, and whether the one shown is among theirs. A record made before secrets existed has
    /// none, until the first request that brings one claims it.
    /// </summary>
    public (bool Claimed, bool Trusted) Check(long id, Presented? secret) =>
        Check(database.Query("SELECT hash FROM secrets WHERE player = $1", row => (byte[])row.GetValue(0), id), secret);

    /// <inheritdoc cref="Check(long, Presented?)"/>
    /// <param name="hashes">The hashes of the player's secrets, as stored.</param>
    public static (bool Claimed, bool Trusted) Check(IReadOnlyList<byte[]> hashes, Presented? secret) =>
        (hashes.Count > 0,
            secret is not null && hashes.Aggregate(false, (found, hash) => Secrets.Matches(hash, secret.Hash) | found));

    public bool Trusts(long id, Presented secret) => Check(id, secret).Trusted;

    /// <summary>
    /// Whether one of the player's secrets has the hash given, as last committed, without a read. False, which may be wrong,
    /// for a player whose secrets the write under way has changed: the table has the final word.
    /// </summary>
    public bool Opens(long id, byte[] secret) => hashes.Opens(id, secret, database.WriteTurn);

    /// <summary>Whether the player is known and listed, and the winnings stored for them, without reading their record.</summary>
    public (bool Listed, long AllScore)? Standing(long id) => database.Query(
        "SELECT listed, all_score FROM players WHERE id = $1",
        row => (row.GetBoolean(0), row.IsDBNull(1) ? 0 : row.GetInt64(1)),
        id) is [var standing] ? standing : null;

    /// <summary>Lets the holder of the secret act for the player.</summary>
    public void Grant(long id, string secret, long now)
    {
        database.Execute("INSERT OR IGNORE INTO secrets VALUES ($1, $2, $3)", id, Secrets.Hash(secret), now);
        database.Execute(
            """
            DELETE FROM secrets WHERE player = $1 AND rowid NOT IN
                (SELECT rowid FROM secrets WHERE player = $1 ORDER BY made DESC, rowid DESC LIMIT $2)
            """,
            id, MostSecrets);
        var kept = database.Query("SELECT hash FROM secrets WHERE player = $1", row => (byte[])row.GetValue(0), id);
        hashes.Changing(id, database.WriteTurn);
        database.OnCommit(() => hashes.Set(id, kept));
    }

    private void Write(long id, long stamp, bool listed, PlayerRecord record) => database.Execute(
        """
        UPDATE players SET stamp = $2, listed = $3, name = $4, social_id = $5, level = $6, tier = $7, all_score = $8, record = $9
        WHERE id = $1
        """,
        id, stamp, listed, record.Name, record.SocialId, record.Level, record.Tier, record.AllScore, record.ToString());
}
