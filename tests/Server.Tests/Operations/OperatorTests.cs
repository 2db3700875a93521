/*
 * Gives the operator's commands through Operate while a server is up, and checks that its replies
 * follow them. A gift runs through most of it: status reports it until do_gold_gift acknowledges
 * it, and restarts in between show that both steps are stored. The rest covers an ended week,
 * notices that are set and withdrawn, and commands that must be refused.
 */
using Microsoft.Data.Sqlite;

namespace Quorvel.Server.Tests;

public sealed class OperatorTests : TestServer
{
    [Fact]
    public async Task A_gift_is_reported_until_acknowledged_and_one_made_meanwhile_is_not_lost()
    {
        var id = await Join(("GOLD_BARS", 10));
        // Without a running total, an acknowledgement takes its number of bars off what is
        // waiting.
        Task Acknowledge(int bars) => Ask("do_gold_gift", $$"""{"ID":"{{id}}","gold_gift":{{bars}}}""");
        Operate("gift", DisplayId(id).ToLowerInvariant(), "25");
        // Merely reporting the gift must not use it up, so the status is asked for once before the
        // restart.
        await AskAbout("status", id);
        await Restart();
        var status = await AskAbout("status", id);
        // Status counts the waiting gift in: 10 + 25 = 35. The stored record stays at 10, as the
        // last line checks.
        Assert.Equal((25, 35), ((int)status["GOLD_GIFT"]!, (int)status["GOLD_BARS"]!));

        Operate("gift", DisplayId(id), "3");
        await Acknowledge(25);
        // 28 bars were waiting and 25 are acknowledged, so 3 remain. Clearing the gift outright
        // would lose them.
        Assert.Equal(3, (int)(await AskAbout("status", id))["GOLD_GIFT"]!);

        await Acknowledge(3);
        await Restart();
        Assert.Null((await AskAbout("status", id))["GOLD_GIFT"]);
        Assert.Equal(10, (int)(await AskAbout("player", id))["player"]!["GOLD_BARS"]!);
    }

    [Fact]
    public async Task A_gift_acknowledged_with_its_running_total_is_taken_back_once_however_often_it_is_acknowledged()
    {
        var id = await Join();
        // gifted repeats the total that status reported, which tells the server which gifts the
        // player has seen.
        Task Acknowledge(int bars, long gifted) =>
            Ask("do_gold_gift", $$"""{"ID":"{{id}}","gold_gift":{{bars}},"gold_gifted":{{gifted}}}""");
        async Task<(int?, long?)> Waiting()
        {
            var status = await AskAbout("status", id);
            return ((int?)status["GOLD_GIFT"], (long?)status["GOLD_GIFTED"]);
        }

        // A gift that waited in a database from before the running total starts it.
        Operate("gift", DisplayId(id), "25");
        await Restart(() =>
        {
            using var old = new SqliteConnection($"Data Source={Path.Combine(Folder, Database.FileName)};Pooling=False");
            old.Open();
            using var command = old.CreateCommand();
            // Without this column the database only knows that 25 are waiting, so the total has to
            // start at 25.
            command.CommandText = "ALTER TABLE players DROP COLUMN gifted";
            command.ExecuteNonQuery();
        });
        Assert.Equal((25, 25), await Waiting());

        await Acknowledge(25, 25);
        Operate("gift", DisplayId(id), "3");
        // A repeat of the first acknowledgement. The total is now 28 and this one covers 25, so
        // the 3 stay; going by the bars alone would take them too.
        await Acknowledge(25, 25);
        Assert.Equal((3, 28), await Waiting());

        await Acknowledge(3, 28);
        Assert.Equal((null, null), await Waiting());
    }

    [Fact]
    public async Task A_week_ended_by_the_operator_is_the_one_that_the_next_request_sees()
    {
        var id = await Create();
        var before = (long)(await AskAbout("status", id))["LAST_PROCESSED_ID"]!;
        Operate("end-week");
        // Ids rise by one a week, so exactly one week has ended.
        Assert.Equal(before + 1, (long)(await AskAbout("status", id))["LAST_PROCESSED_ID"]!);
    }

    /// <summary>
    /// The last value is what the member holds once the notice is withdrawn: null for two of them,
    /// but "0" for the required version.
    /// </summary>
    [Theory]
    [InlineData("maintenance", "an upgrade", "maintenance", null)]
    [InlineData("apply-url", "https://example.com/apply", "apply_url", null)]
    [InlineData("require", "1.2.3", "required", "0")]
    public async Task A_notice_reaches_a_running_server_and_can_be_withdrawn(
        string verb, string value, string member, string? unset)
    {
        Operate(verb, value);
        Assert.Equal(value, (string?)(await Ask("version", "{}"))[member]);
        Operate(verb);
        Assert.Equal(unset, (string?)(await Ask("version", "{}"))[member]);
    }

    [Fact]
    public async Task The_required_version_has_no_more_parts_than_the_games()
    {
        Operate("require", "1.2.3");
        // This path gives the game's version as 1.4, two parts, so 1.2.3 is cut to 1.2.
        Assert.Equal("1.2", (string?)(await Post(new StringContent("version={}"), "/quorvel/1.4"))["required"]);
    }

    [Theory]
    [InlineData("gift", "AAA-AAA-AA", "5")]
    [InlineData("gift", "me", "-5")]
    [InlineData("require", "soon")]
    [InlineData("apply-url", "file:///etc/passwd")]
    [InlineData("dance")]
    public async Task A_mistyped_verb_is_refused(params string[] words)
    {
        // "me" stands for a real player's id, so in that case only the amount of -5 can be the
        // reason for the refusal.
        var me = DisplayId(await Create());
        Assert.Throws<RefusedException>(() => Operate([.. words.Select(word => word == "me" ? me : word)]));
    }
}
