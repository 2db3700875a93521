using Microsoft.Data.Sqlite;

namespace Quorvel.Server.Tests;

public sealed class SecretTests : TestServer
{
    [Fact]
    public async Task Without_the_players_secret_nothing_changes_them_or_reveals_their_private_ids()
    {
        var victim = await Join(("FB", "social-77"), ("DDNA_ID", "analytics-77"), ("SCORE", 10));
        var stranger = await Join();
        Operate("gift", DisplayId(victim), "5");
        async Task<string> Everything() =>
            $"{await AskAbout("player", victim)} {await AskAbout("status", victim)} {await AskAbout("free_roll", victim)}";
        var before = await Everything();

        (string, string)[] requests =
        [
            ("update", $"{Record(victim, ("NAME", "Mallory"))}"),
            ("do_gold_gift", $$"""{"ID":"{{victim}}","gold_gift":5}"""),
            ("free_roll", $$"""{"ID":"{{victim}}","rolled":true}"""),
            ("leaderboard", $$"""{"ID":"{{victim}}","SCORE":999999,"TIER":13,"LP":""}"""),
            ("status", $$"""{"ID":"{{victim}}"}"""),
        ];
        foreach (var (name, body) in requests)
        {
            foreach (var secret in (string?[])[null, "wrong", Secrets[stranger]])
            {
                Assert.Equal("This player's secret is missing or wrong.", (string?)(await SendAs(name, body, secret))["error"]);
            }
        }

        Assert.Equal(before, await Everything());
        var seen = $"{await SendAs("player", $$"""{"ID":"{{victim}}"}""", Secrets[stranger])}"
            + $"{await League(stranger, 0)}{await AllTime(stranger, 0)}"
            + $"{await Ask("players", $$"""{"num_players":20,"level":1,"stage":0,"ID":{{stranger}}}""")}";
        Assert.Contains(victim, seen);
        Assert.DoesNotContain("-77", seen);
        Assert.Equal("analytics-77", (string)(await AskAbout("player", victim))["player"]!["DDNA_ID"]!);
    }

    [Fact]
    public async Task A_second_install_recovers_the_account_through_its_social_id_and_both_go_on_playing()
    {
        var id = await Join(("FB", "social-5"));
        var first = Secrets[id];
        var found = await SendAs("player", """{"FB":"social-5"}""", null);
        var second = (string)found["SECRET"]!;

        Assert.Equal((id, "social-5"), ((string)found["player"]!["ID"]!, (string)found["player"]!["FB"]!));
        Assert.NotEqual(first, second);
        foreach (var secret in (string[])[first, second])
        {
            Assert.Null((await SendAs("update", $"{Record(id, ("FB", "social-5"))}", secret))["error"]);
        }
    }

    [Fact]
    public async Task An_install_that_looks_up_its_own_account_keeps_its_secret_and_others_are_given_new_ones()
    {
        var id = await Join(("FB", "social-6"));
        var stranger = await Join();
        var own = Secrets[id];
        async Task<string?> LookUp(string? shown) =>
            (string?)(await SendAs("player", """{"FB":"social-6"}""", shown))["SECRET"];
        async Task<string?> Update(string secret) =>
            (string?)(await SendAs("update", $"{Record(id, ("FB", "social-6"))}", secret))["error"];

        // Far more lookups than the account keeps secrets, as an install that logs in again and again makes them.
        var handedBack = new List<string?>();
        for (var i = 0; i < 20; i++)
        {
            handedBack.Add(await LookUp(own));
        }

        Assert.Null(await Update(own));
        Assert.All(handedBack, secret => Assert.Equal(own, secret));

        // One that shows none, or a secret that is not the account's, is a second install, as an older game always is.
        var given = new List<string>();
        foreach (var shown in (string?[])[null, "wrong", Secrets[stranger]])
        {
            var secret = await LookUp(shown);
            Assert.NotNull(secret);
            Assert.NotEqual(shown, secret);
            given.Add(secret);
        }

        Assert.Equal(4, given.Append(own).Distinct().Count());
        foreach (var secret in given.Prepend(own))
        {
            Assert.Null(await Update(secret));
        }

        Assert.Equal("This player's secret is missing or wrong.", await Update(Secrets[stranger]));
    }

    [Fact]
    public async Task Lookups_whose_secret_is_never_used_push_out_no_install_and_one_shown_once_goes_on_working()
    {
        const string Refused = "This player's secret is missing or wrong.";
        var (id, stranger) = (await Join(("FB", "social-8")), await Join());
        var own = Secrets[id];

        // A database from before secrets were offered apart opens, and takes them from then on.
        await Restart(() => Sql("DROP TABLE offered_secrets"));
        async Task<string> LookUp(string? shown) => (string)(await SendAs("player", """{"FB":"social-8"}""", shown))["SECRET"]!;
        async Task<string?> Update(string secret) =>
            (string?)(await SendAs("update", $"{Record(id, ("FB", "social-8"))}", secret))["error"];

        // A second install takes the account over and saves; then far more lookups than the account keeps secrets, whose
        // players decline the account or never show what they are given, whether they show none or another player's.
        var taken = await LookUp(null);
        Assert.Null(await Update(taken));
        var declined = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            declined.Add(await LookUp(i % 2 == 0 ? null : Secrets[stranger]));
        }

        // The newest offered lets its install in at its first request of any kind, and from then on.
        Assert.Null((await SendAs("status", $$"""{"ID":"{{id}}"}""", declined[^1]))["error"]);
        await Restart();
        var errors = new List<string?>();
        foreach (var secret in (string[])[own, taken, declined[^1], declined[0], Secrets[stranger]])
        {
            errors.Add(await Update(secret));
        }

        Assert.Equal([null, null, null, Refused, Refused], errors);

        // Eight more installs that take the account over and save push out the oldest in use, as before.
        foreach (var _ in Enumerable.Range(0, 8))
        {
            Assert.Null(await Update(await LookUp(null)));
        }

        Assert.Equal(Refused, await Update(own));
    }

    [Fact]
    public async Task A_record_from_before_secrets_is_claimed_by_the_first_request_that_brings_one_or_is_given_one()
    {
        var (claimed, given) = (await Join(), await Join());
        await Restart(() => Sql("DELETE FROM secrets"));

        Assert.Null((await SendAs("status", $$"""{"ID":"{{claimed}}"}""", "mine"))["error"]);
        Assert.NotNull((await SendAs("status", $$"""{"ID":"{{claimed}}"}""", "theirs"))["error"]);
        var reply = await SendAs("update", $"{Record(given)}", null);
        Assert.NotNull((await SendAs("status", $$"""{"ID":"{{given}}"}""", null))["error"]);
        Assert.Null((await SendAs("status", $$"""{"ID":"{{given}}"}""", (string)reply["SECRET"]!))["error"]);
    }

    /// <summary>Changes the database while the server is stopped.</summary>
    private void Sql(string text)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(text, database);
        command.ExecuteNonQuery();
    }
}
