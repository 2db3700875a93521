namespace Quorvel.Server;

/// <summary>Everything that the server knows, as both the protocol and the operator reach it.</summary>
internal sealed class Store : IDisposable
{
    private readonly Database database;
    private readonly TimeProvider clock;

    public Store(string dataFolder, TimeProvider clock, Random random)
    {
        this.clock = clock;
        database = new Database(dataFolder);
        Notices = new Notices(database);
        var players = database.Read(() => database.Query(
            "SELECT id, stamp, listed, all_score FROM players",
            row => (Id: row.GetInt64(0), Stamp: row.GetInt64(1), Listed: row.GetBoolean(2),
                AllScore: row.IsDBNull(3) ? 0 : row.GetInt64(3))));
        var hashes = new SecretHashes(database.Read(() => database.Query(
            "SELECT player, hash FROM secrets", row => (row.GetInt64(0), (byte[])row.GetValue(1)))));
        Accounts = new Accounts(
            database, random, new Stamps(players.Select(player => (player.Id, player.Stamp))), hashes);
        Leagues = new Leagues(database);

        // The winnings have no index in the table, which every update would have to rewrite: the standings are theirs.
        AllTime = new AllTimeBoard(database, Standings = new Standings(
            players.Where(player => player.Listed).Select(player => (player.AllScore, player.Id)).Order(),
            AllTimeBoard.LargestSize + 1));
        Matchmaker = new Matchmaker(database, Accounts, random);
    }

    /// <summary>For tools that fill a database in bulk.</summary>
    public Database Database => database;

    public Notices Notices { get; }

    public Accounts Accounts { get; }

    public Leagues Leagues { get; }

    public AllTimeBoard AllTime { get; }

    public Standings Standings { get; }

    public Matchmaker Matchmaker { get; }

    /// <summary>Runs work in one transaction, at one moment, having first turned the week if its deadline has passed.</summary>
    public T Transact<T>(Func<Moment, T> work) => TransactAsync(work).GetAwaiter().GetResult();

    /// <inheritdoc cref="Transact{T}"/>
    public Task<T> TransactAsync<T>(Func<Moment, T> work) => database.TransactAsync(() =>
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        return work(new Moment(now, Leagues.WeekAt(now)));
    });

    /// <summary>
    /// Runs work that only reads beside any other, at one moment. Should the week need turning first, it waits its turn
    /// among the writes.
    /// </summary>
    public async Task<T> ReadAsync<T>(Func<Moment, T> work)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var (done, result) = database.Read(() =>
            Leagues.StoredWeek() is { } week && now < week.Deadline ? (true, work(new Moment(now, week))) : (false, default!));
        return done ? result : await TransactAsync(work).ConfigureAwait(false);
    }

    /// <summary>Keeps a player's record, and enters its score in this week's league. Returns the new time stamp.</summary>
    public long Update(AccountRow account, PlayerRecord record, Moment moment) => Keep(account, record, moment, null)!.Value;

    /// <summary>
    /// Keeps the record of a listed player as <see cref="Update"/> does, without first reading their row: from the stamp
    /// and the winnings kept beside the table, as last committed, and only while the row still holds that stamp, the
    /// level and social id that the record keeps, a secret with the hash given and a seat in the record's tier this week.
    /// Null, having changed nothing, for a player of whom any of that does not hold, or who is not known here.
    /// </summary>
    public long? UpdateKnown(long id, PlayerRecord record, Moment moment, byte[] secret)
    {
        // A commit's winnings are moved before its stamp is set, and are read here after it, so that they go with it.
        if (Accounts.StampOf(id) is not { } stamp || Standings.ScoreOf(id) is not { } allScore)
        {
            return null;
        }

        var known = new AccountRow(
            id, stamp, Listed: true, record.Level, record.SocialId, allScore,
            record.AllTimeBet > 0 ? Accounts.AllTimeBetOf(id) : 0, [], WaitingWeek: null);
        return Keep(known, record, moment, secret);
    }

    /// <summary>
    /// Changes the score of a player who sits in the tier with no result waiting, as an update would, only while the secret
    /// whose hash is given opens their record. False, having changed nothing, otherwise.
    /// </summary>
    public bool Rescore(long id, int tier, long score, byte[] secret, Moment moment) =>
        Accounts.Opens(id, secret) && Leagues.Rescore(id, tier, score, moment.Week.Id);

    private long? Keep(AccountRow account, PlayerRecord record, Moment moment, byte[]? secret)
    {
        var placedStake = record.AllTimeBet > account.AllTimeBet;
        if (Accounts.Update(account, record, moment, secret, placedStake) is not { } stamp)
        {
            return null;
        }

        // A write that was given the secret's hash has kept the score in the player's seat already. Otherwise a result that
        // the update shows to have been seen is let go; one that waits keeps the player out of the leagues.
        if (secret == null)
        {
            if (account.WaitingWeek <= record.LastLeagueSeen)
            {
                Leagues.Acknowledge(account.Id, record.LastLeagueSeen);
            }

            Leagues.Enter(account.Id, record.Tier, record.Score, placedStake, moment.Week.Id);
        }

        var from = account.Listed ? account.AllScore : (long?)null;
        database.AfterCommit(() =>
        {
            Standings.Move(account.Id, from, record.AllScore);
            Accounts.Stamped(account.Id, stamp);
        });
        return stamp;
    }

    public void Dispose() => database.Dispose();
}
