/*
 * Lists one player in a fresh store, makes the change that the theory's text names, and then calls
 * UpdateKnown or Rescore with what was known before. The change lies in the arguments, in an
 * earlier transaction or earlier in the same one, since a check made before the write's turn would
 * miss the last kind. The assertions compare the stored row with what the store keeps in memory,
 * because both must stay as they were when the write is declined. A last test reopens the store to
 * see that its secrets match the table.
 */
namespace Quorvel.Server.Tests;

/// <summary>
/// The writes that trust what is known of a player without reading their row first must do nothing when that no longer
/// holds at their turn, so that the full check, with its refusal, is made instead.
/// </summary>
public sealed class KnownWriteTests : IDisposable
{
    private const string Secret = "theirs";

    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-known-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("nothing")]
    [InlineData("another secret")]
    [InlineData("the secret withdrawn")]
    [InlineData("the secret withdrawn earlier in the batch")]
    [InlineData("the row written earlier in the batch")]
    [InlineData("another level")]
    [InlineData("a seat in another tier")]
    public void An_update_without_its_row_read_is_kept_only_while_the_row_seat_and_secret_are_as_known(string change)
    {
        using var store = new Store(folder, TimeProvider.System, new Random(1));
        var id = Listed(store);
        // These cases change what the caller claims and not what is stored: the row stays at level
        // 1 and the secret stays the one granted.
        var (secret, level) = (change == "another secret" ? "someone else's" : Secret, change == "another level" ? 2 : 1);
        if (change == "the secret withdrawn")
        {
            // Withdrawn in a transaction of its own, so it is already committed when the update's
            // turn comes.
            store.Transact(moment => Withdraw(store, id, moment));
        }

        var stampBefore = store.Accounts.StampOf(id);
        var kept = store.Transact(moment =>
        {
            if (change == "the row written earlier in the batch")
            {
                // Goes through the ordinary update, which leaves the row newer than what
                // UpdateKnown is entitled to assume.
                store.Update(store.Accounts.Row(id)!, Record("Earlier", allScore: 300), moment);
            }

            if (change == "the secret withdrawn earlier in the batch")
            {
                Withdraw(store, id, moment);
            }

            // The player sits in tier 0, so a record for tier 1 does not fit the seat.
            var tier = change == "a seat in another tier" ? 1 : 0;
            return store.UpdateKnown(id, Record("Later", allScore: 200, level, tier, score: 6), moment, Secrets.Hash(secret));
        });

        var stored = store.Database.Read(() => store.Database.Query(
            "SELECT name, level, stamp FROM players WHERE id = $1",
            row => (row.GetString(0), row.GetInt32(1), row.GetInt64(2)), id)).Single();
        var seat = store.Database.Read(() => store.Database.Number("SELECT seat_score FROM players WHERE id = $1", id));
        // All other records here carry the default score of 5, including the one named Earlier, so
        // a 6 can come only from the write under test.
        Assert.Equal(change == "nothing" ? 6 : 5, seat);
        if (change == "nothing")
        {
            // A null in kept makes this comparison false, so it also proves that the write was
            // made.
            Assert.True(kept > stampBefore);
            Assert.Equal(("Later", 1, kept!.Value), stored);
            Assert.Equal((kept, 200L), (store.Accounts.StampOf(id), store.Standings.ScoreOf(id)));
        }
        else
        {
            // Null is how UpdateKnown says that it wrote nothing and that the full check is
            // needed.
            Assert.Null(kept);
            var expected = change == "the row written earlier in the batch" ? ("Earlier", 300L) : ("First", 100L);
            Assert.Equal(expected.Item1, stored.Item1);
            // The stamp and the score in memory must still agree with the row: 300 where the
            // earlier write of the batch went through, and otherwise the 100 that the player was
            // listed with.
            Assert.Equal((stored.Item3, expected.Item2), (store.Accounts.StampOf(id)!.Value, store.Standings.ScoreOf(id)!.Value));
        }
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("another secret", false)]
    [InlineData("the secret withdrawn", false)]
    [InlineData("the secret withdrawn earlier in the batch", false)]
    [InlineData("another tier", false)]
    [InlineData("a result waiting", false)]
    public void A_leaderboard_score_is_written_only_into_a_seat_that_the_secret_opens_with_no_result_waiting(
        string change, bool written)
    {
        using var store = new Store(folder, TimeProvider.System, new Random(1));
        var id = Listed(store);
        if (change == "a result waiting")
        {
            // A row in results for the player is enough to count as a result waiting.
            store.Transact(_ => store.Database.Execute("INSERT INTO results VALUES ($1, 1, 0, 0, 0, 30, 5, 0)", id));
        }

        if (change == "the secret withdrawn")
        {
            store.Transact(moment => Withdraw(store, id, moment));
        }

        var rescored = store.Transact(moment =>
        {
            if (change == "the secret withdrawn earlier in the batch")
            {
                Withdraw(store, id, moment);
            }

            // At most one argument is wrong in any case, so each refusal has a single cause.
            return store.Rescore(
                id, change == "another tier" ? 1 : 0, 777, Secrets.Hash(change == "another secret" ? "someone else's" : Secret),
                moment);
        });

        Assert.Equal(written, rescored);
        // The first update already left the seat marked as played, so only the score, 777 or 5,
        // tells whether the write was made.
        Assert.Equal(
            written ? (777L, true) : (5L, true),
            store.Database.Read(() => store.Database.Query(
                "SELECT seat_score, seat_played FROM players WHERE id = $1", row => (row.GetInt64(0), row.GetBoolean(1)), id)
                .Single()));
    }

    [Fact]
    public void The_secrets_known_beside_the_table_are_those_stored_when_it_opens_again()
    {
        long id;
        // The block closes the store, so the next one can know the secrets only from the file.
        using (var store = new Store(folder, TimeProvider.System, new Random(1)))
        {
            id = Listed(store);
            store.Transact(moment =>
            {
                store.Accounts.Grant(id, "second install", moment.Now + 1);
                return 0;
            });
        }

        using (var reopened = new Store(folder, TimeProvider.System, new Random(1)))
        {
            Assert.Equal(
                [true, true, false],
                ((string[])[Secret, "second install", "someone else's"]).Select(
                    secret => reopened.Accounts.Opens(id, Secrets.Hash(secret))));
            reopened.Transact(moment => Withdraw(reopened, id, moment));
        }

        using var last = new Store(folder, TimeProvider.System, new Random(1));
        // Of the eight installs just granted the last must open the account, and the first secret
        // must stay withdrawn after another reopening.
        Assert.Equal(
            (false, true), (last.Accounts.Opens(id, Secrets.Hash(Secret)), last.Accounts.Opens(id, Secrets.Hash("install 8"))));
    }

    /// <summary>A player who holds the secret, has updated once and so sits in the first tier with a score of 5.</summary>
    private static long Listed(Store store) => store.Transact(moment =>
    {
        // Create alone gives no seat; the update below does that, and it needs the row that Create
        // has stored.
        var id = store.Accounts.Create(Record("First", allScore: 100), moment.Now).Id;
        store.Accounts.Grant(id, Secret, moment.Now);
        store.Update(store.Accounts.Row(id)!, Record("First", allScore: 100), moment);
        return id;
    });

    /// <summary>Recovers the account on eight more installs, which pushes out the secret that it was made with.</summary>
    private static int Withdraw(Store store, long id, Moment moment)
    {
        foreach (var later in Enumerable.Range(1, 8))
        {
            // The times rise by a second with each grant, so the first secret is the oldest
            // without a tie.
            store.Accounts.Grant(id, $"install {later}", moment.Now + later);
        }

        return 0;
    }

    /// <summary>
    /// Built through Request and PlayerRecord.From, so the record is parsed from JSON text. The
    /// name is put in unescaped and must hold no quotes or backslashes.
    /// </summary>
    private static PlayerRecord Record(string name, long allScore, int level = 1, int tier = 0, long score = 5) =>
        PlayerRecord.From(new Request($$"""
            {"NAME":"{{name}}","FB":"","DDNA_ID":"x","IQ":50,"LEVEL":{{level}},"FB_EVER_CONNECTED":0,"FB_CONNECT_AWARDED":0,
            "SPENDER":0,"SCORE":{{score}},"ALL_SCORE":{{allScore}},"ALL_TIME_BET":0,"XP":0,"CASH":0,"DAILY_REWARD":{},
            "DDNA_SETTINGS":{},"TIER":{{tier}},"LAST_LEAGUE_SEEN":-1,"ACHIEVEMENTS":[]}
            """));
}
