namespace Quorvel.Server;

/// <summary>The players' records, with the gifts and the free roll that the server keeps for each.</summary>
internal sealed class Accounts(Database database, Random random, Stamps stamps, SecretHashes hashes)
{
    public const int FirstId = 10_000_000;

    private const int FreeRollSeconds = 4 * 3600;

    /// <summary>One for each install that has recovered the account and shown its secret since; the oldest go first.</summary>
    private const int MostSecrets = 8;

    /// <summary>
    /// The newest secrets handed out by lookups of the account's social id and never shown since. They are kept apart from
    /// those in use, so that lookups which never use theirs, as when the player declines the account, push out no install's.
    /// </summary>
    private const int MostOffered = 8;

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
                coalesce(p.all_score, p.record ->> '$.ALL_SCORE', 0), coalesce(p.record ->> '$.ALL_TIME_BET', 0),
                (SELECT week FROM results WHERE player = p.id), s.hash
            FROM players p LEFT JOIN secrets s ON s.player = p.id WHERE p.id = $1
            """,
            row => (Hash: row.IsDBNull(7) ? null : (byte[])row.GetValue(7), Columns: (
                row.GetInt64(0), row.GetBoolean(1), row.GetInt32(2), row.GetString(3), row.GetInt64(4), row.GetInt64(5),
                row.IsDBNull(6) ? (long?)null : row.GetInt64(6))),
            id);
        if (rows.Count == 0)
        {
            return null;
        }

        var (stamp, listed, level, socialId, allScore, allTimeBet, waitingWeek) = rows[0].Columns;
        return new AccountRow(
            id, stamp, listed, level, socialId, allScore, allTimeBet,
            [.. rows.Select(row => row.Hash).OfType<byte[]>()], waitingWeek);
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
    /// Returns the new time stamp, which rises even when the clock does not. The stamps kept beside the table learn it
    /// from <see cref="Stamped"/>, once it has been committed.
    /// </summary>
    /// <param name="secret">
    /// Given when the row has not been read in this transaction, and the account holds what was known of it beside the
    /// table: the row is written only if it still holds the stamp known, so that nothing else of it has changed since,
    /// the level and social id that the record keeps and the account gives, and a secret with the hash given, and only
    /// for a player who sits in the record's tier this week, whose seat then takes the record's score in the same
    /// statement. Null is returned, and nothing changed, when it does not.
    /// </param>
    /// <param name="placedStake">Whether the record raises the stake, which counts as having played.</param>
    public long? Update(AccountRow account, PlayerRecord record, Moment moment, byte[]? secret = null, bool placedStake = false)
    {
        var stamp = Math.Max(account.Stamp + 1, moment.Now);
        if (account.Listed && record.Level == account.Level && record.SocialId == account.SocialId)
        {
            // An index is rewritten only when a column that it holds is set, so those that matchmaking and the social
            // login use are left alone when their columns stay as they were.
            if (secret != null && !Opens(account.Id, secret))
            {
                return null;
            }

            // A seat of this week never has a result waiting beside it: a result is given only as a week ends, which leaves
            // every seat in the week before, and no one is seated while their result waits.
            var changed = database.Execute(
                "UPDATE players SET stamp = $2, name = $3, tier = $4, all_score = $5, record = $6"
                + (secret == null ? " WHERE id = $1" : """
                    , seat_score = $7, seat_played = seat_played OR $8
                    WHERE id = $1 AND stamp = $9 AND listed AND level = $10 AND social_id = $11 AND seat_week = $12
                        AND seat_tier = $4
                    """),
                [
                    account.Id, stamp, record.Name, record.Tier, record.AllScore, record.ToString(),
                    .. secret == null ? []
                        : (object[])[
                            record.Score, placedStake || record.Score > 0, account.Stamp, account.Level, account.SocialId,
                            moment.Week.Id,
                        ],
                ]);
            return changed == 0 && secret != null ? null : stamp;
        }

        if (secret != null)
        {
            return null;
        }

        Write(account.Id, stamp, listed: true, record);
        return stamp;
    }

    /// <summary>Keeps the stamp of a committed update beside the table.</summary>
    public void Stamped(long id, long stamp) => stamps.Set(id, stamp);

    /// <summary>The stake that the stored record holds, read from the record itself.</summary>
    public long AllTimeBetOf(long id) =>
        database.Number("SELECT coalesce(record ->> '$.ALL_TIME_BET', 0) FROM players WHERE id = $1", id) ?? 0;

    /// <summary>
    /// Adds to the gold that waits for a player, and to the running total of all the gold that they have been gifted. The
    /// game adds the bars to its own balance.
    /// </summary>
    public void AddToGift(Account account, int bars) =>
        database.Execute(
            "UPDATE players SET gift = $2, gifted = gifted + $2 - gift WHERE id = $1",
            account.Id, Math.Clamp((long)account.Gift + bars, 0, int.MaxValue));

    /// <summary>The running total of the gold that the player has been gifted, the gift that waits included.</summary>
    public long Gifted(Account account) => database.Number("SELECT gifted FROM players WHERE id = $1", account.Id) ?? 0;

    /// <summary>Takes the bars that the game has paid off the gold that waits, as far as there is any.</summary>
    public void TakeFromGift(Account account, int bars) =>
        database.Execute("UPDATE players SET gift = $2 WHERE id = $1", account.Id, Math.Max(0, (long)account.Gift - bars));

    /// <summary>
    /// Takes back the gifts that the game has paid, up to the running total given. The same total again takes nothing more,
    /// and a gift made since stays waiting.
    /// </summary>
    public void TakeFromGiftUpTo(Account account, long gifted) =>
        database.Execute("UPDATE players SET gift = min(gift, max(0, gifted - $2)) WHERE id = $1", account.Id, gifted);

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
    /// none, until the first request that brings one claims it. A secret that a lookup offered counts as the player's, and
    /// the first time that it is shown it takes its place among those in use.
    /// </summary>
    public (bool Claimed, bool Trusted) Check(long id, Presented? secret, long now) =>
        Check(id, database.Query("SELECT hash FROM secrets WHERE player = $1", row => (byte[])row.GetValue(0), id), secret, now);

    /// <inheritdoc cref="Check(long, Presented?, long)"/>
    /// <param name="inUse">The hashes of the player's secrets in use, as stored.</param>
    public (bool Claimed, bool Trusted) Check(long id, IReadOnlyList<byte[]> inUse, Presented? secret, long now)
    {
        if (secret is not null && Matches(inUse, secret.Hash))
        {
            return (true, true);
        }

        // Read only for a secret that is not in use, which is seldom.
        var offered = database.Query(
            "SELECT hash FROM offered_secrets WHERE player = $1", row => (byte[])row.GetValue(0), id);
        if (secret is not null && Matches(offered, secret.Hash))
        {
            database.Execute("DELETE FROM offered_secrets WHERE player = $1 AND hash = $2", id, secret.Hash);
            Keep(id, secret.Hash, now);
            return (true, true);
        }

        return (inUse.Count > 0 || offered.Count > 0, false);
    }

    public bool Trusts(long id, Presented secret, long now) => Check(id, secret, now).Trusted;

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
    public void Grant(long id, string secret, long now) => Keep(id, Secrets.Hash(secret), now);

    /// <summary>
    /// Lets the holder of the secret act for the player, without taking the place of a secret in use until it is first
    /// shown. Only the newest few offered are kept.
    /// </summary>
    public void Offer(long id, string secret, long now)
    {
        database.Execute(
            "INSERT OR IGNORE INTO offered_secrets (player, hash, made) VALUES ($1, $2, $3)", id, Secrets.Hash(secret), now);
        database.Execute(
            """
            DELETE FROM offered_secrets WHERE player = $1 AND rowid NOT IN
                (SELECT rowid FROM offered_secrets WHERE player = $1 ORDER BY made DESC, rowid DESC LIMIT $2)
            """,
            id, MostOffered);
    }

    private static bool Matches(IReadOnlyList<byte[]> hashes, byte[] presented) =>
        hashes.Aggregate(false, (found, hash) => Secrets.Matches(hash, presented) | found);

    /// <summary>Keeps the secret with the hash given among those in use, pushing out the oldest beyond their number.</summary>
    private void Keep(long id, byte[] hash, long now)
    {
        database.Execute("INSERT OR IGNORE INTO secrets (player, hash, made) VALUES ($1, $2, $3)", id, hash, now);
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
