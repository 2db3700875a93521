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
        Accounts = new Accounts(database, random);
        Leagues = new Leagues(database);
        AllTime = new AllTimeBoard(database);
        Matchmaker = new Matchmaker(database, random);
    }

    public Notices Notices { get; }

    public Accounts Accounts { get; }

    public Leagues Leagues { get; }

    public AllTimeBoard AllTime { get; }

    public Matchmaker Matchmaker { get; }

    /// <summary>Runs work in one transaction, at one moment, having first turned the week if its deadline has passed.</summary>
    public T Transact<T>(Func<Moment, T> work) => database.Transact(() =>
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        return work(new Moment(now, Leagues.WeekAt(now)));
    });

    /// <summary>Keeps a player's record, and enters its score in this week's league. Returns the new time stamp.</summary>
    public long Update(Account account, PlayerRecord record, Moment moment)
    {
        Leagues.Acknowledge(account.Id, record.LastLeagueSeen);
        Leagues.Enter(account.Id, record.Tier, record.Score, placedStake: record.AllTimeBet > account.Record.AllTimeBet);
        return Accounts.Update(account, record, moment.Now);
    }

    public void Dispose() => database.Dispose();
}
