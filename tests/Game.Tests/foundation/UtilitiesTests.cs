/*
 * Pins down the small helpers for text, numbers, arrays, easing and kept tables, mostly as tables
 * of input and expected output. The plain helpers are called on an instance made for each test;
 * those that need managers or frames run in an isolated world with a player.
 */
using System.Globalization;

namespace Quorvel.Game.Tests;

public class UtilitiesTests
{
    private readonly QUORVEL_UTILITIES utilities = new();

    /// <summary>
    /// xUnit makes a new instance for each case, so the culture is set before every one. Otherwise
    /// 1.5K could come out with a comma on some machines.
    /// </summary>
    public UtilitiesTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// The suffix is chosen before rounding: 999,999 is still in the thousands, so 999.999 rounds
    /// to 1000K and not to 1M. The sign plays no part in the choice.
    /// </summary>
    [Theory]
    [InlineData(999, "0.##", "999")]
    [InlineData(1500, "0.##", "1.5K")]
    [InlineData(999_999, "0.##", "1000K")]
    [InlineData(1_234_567, "0.##", "1.23M")]
    [InlineData(1_234_567, "", "1.234567M")]
    [InlineData(2_500_000_000, "0.##", "2.5B")]
    [InlineData(3_000_000_000_000, "0.##", "3T")]
    [InlineData(-1500, "0.##", "-1.5K")]
    public void AmountsAreShortened(long amount, string format, string expected) =>
        Assert.Equal(expected, utilities.get_amount_with_decimals_and_suffix(amount, format));

    /// <summary>
    /// Fractions of a second are cut, not rounded, and hours do not roll over into days: 360,000 /
    /// 3,600 gives 100 hours.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(360_000, "100:00:00")]
    public void CountdownsReadAsHoursMinutesAndSeconds(float seconds, string expected) =>
        Assert.Equal(expected, utilities.get_time_left_label(seconds));

    /// <summary>
    /// Only whole days count, so one second short of two days still reads 1 DAY.
    /// </summary>
    [Theory]
    [InlineData(86_400, "1 DAY")]
    [InlineData(2 * 86_400 - 1, "1 DAY")]
    [InlineData(12 * 86_400 + 5, "12 DAYS")]
    public void ALeagueLongerThanADayCountsInDays(uint seconds, string expected) =>
        Assert.Equal(expected, LEAGUE_BOARD.get_time_left_text(seconds));

    /// <summary>
    /// Parts compare as numbers, so 10 is above 9. A version that lacks a part is older than one
    /// with a zero there, and an app version with a part like 4b counts as older.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", "1.4.2", false)]
    [InlineData("1.4.2", "1.5", true)]
    [InlineData("1.10", "1.9", false)]
    [InlineData("1.4", "1.4.0", true)]
    [InlineData("1.4.1", "1.4", false)]
    [InlineData("1.4b", "1.4", true)]
    public void VersionsCompareAsNumbers(string app, string required, bool isOlder) =>
        Assert.Equal(isOlder, QUORVEL_UTILITIES.is_older_version(app, required));

    /// <summary>
    /// Outer spaces are trimmed first, existing punctuation is kept, and a single character gets no
    /// full stop.
    /// </summary>
    [Theory]
    [InlineData("Well done", "Well done.")]
    [InlineData("Well done! ", "Well done!")]
    [InlineData("A", "A")]
    [InlineData("   ", "")]
    public void FullStopsAreAddedOnlyWhereNeeded(string text, string expected) =>
        Assert.Equal(expected, utilities.add_full_stop_if_needed(text));

    /// <summary>
    /// 1000 and 1000.5 differ by 0.05 percent and pass, while 1 and 1.01 differ by about 1 percent
    /// and do not. A share of zero would allow nothing, so zero gets a fixed margin.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0005f, true)]
    [InlineData(1000, 1000.5f, true)]
    [InlineData(1, 1.01f, false)]
    public void ToleranceIsRelativeExceptAtZero(float a, float b, bool equal) =>
        Assert.Equal(equal, utilities.effectively_equals(a, b));

    [Fact]
    public void ArraysGrowShrinkAndAreSearched()
    {
        int[] numbers = [1, 2, 2, 3, 2];
        ARRAY.insert_in(ref numbers, 9, 0);
        // The 3 is an item, not an index: [9, 1, 2, 2, 3, 2] becomes [9, 1, 2, 2, 2], and copy
        // then appends the 7.
        ARRAY.remove_from(ref numbers, 3);
        ARRAY.copy(ref numbers, [7]);
        Assert.Equal([9, 1, 2, 2, 2, 7], numbers);
        Assert.Equal(4, ARRAY.get_last_index_of_item(numbers, 2));

        ARRAY.remove_all_appearances_from(ref numbers, 2);
        Assert.Equal([9, 1, 7], numbers);
        Assert.Equal(GLOBAL.INVALID_INDEX, ARRAY.get_index_of_item(numbers, 2));
    }

    [Fact]
    public void RollingAverageLeavesOutTheNewestSamples()
    {
        var average = new UtilsRollingAverage.RAFloat(numSamples: 4, ignoreLast: 1);
        Array.ForEach([1f, 2, 3, 4], average.Add);
        // The average comes first, then the samples from newest to oldest. The newest, 4, is left
        // out: (1 + 2 + 3) / 3 = 2.
        Assert.Equal("2, 4, 3, 2, 1", average.ToString());
    }

    [Fact]
    public void MoneyIsWrittenForTheKindOfMatch() => Isolated.WithManagers(player =>
    {
        Guest.Create(player);
        CultureInfo.CurrentCulture = new CultureInfo("en-GB");
        string Written() => UTILITIES.get().get_string_with_thousand_separators_and_currency_symbol(-1500);
        // Outside a match there is no currency. Single player puts a sprite after the number, and
        // multiplayer puts the pound sign between the minus and the digits.
        Assert.Equal("-1,500", Written());

        GAMEPLAY_DATA.get().set_mode(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, STAGE_DATA.STAGE_ID.UK);
        GAMEPLAY_DATA.get().set_in_game(true);
        Assert.Equal("-1,500<sprite=2>", Written());

        GAMEPLAY_DATA.get().set_mode(GAMEPLAY_DATA.MODE.MULTIPLAYER_2_PLAYERS, STAGE_DATA.STAGE_ID.UK);
        GAMEPLAY_DATA.get().set_in_game(true);
        Assert.Equal("-£1,500", Written());
    });

    [Fact]
    public void EasesArriveExactlyAndFinish() => Isolated.WithManagers(player =>
    {
        var ease = Scenes.Keep(
            new UtilsVelocityEase { mode = UtilsVelocityEase.Modes.Custom, useBounds = true, bounds = new(0, 0, 100, 0) });
        var arrivals = 0;
        UtilsVelocityEase.ease_finished_event += _ => arrivals++;
        // A speed of 500 would carry the value past the bound at 100. It must stop exactly there,
        // raise the event once and disable itself.
        ease.Begin(new Vector2(500, 0));
        player.Wait(2);
        Assert.Equal((1, new Vector2(100, 0), false), (arrivals, ease.current, ease.Enabled));

        List<int> reported = [];
        // At 3.9 frames the first three values are 2.56, 5.13 and 7.69, cut to 2, 5 and 7. The
        // fourth frame is past the end, so it gives exactly 10, and the callback's -1 follows.
        ease.Run(UTILITIES.get().ease_integer(0, 10, 3.9f * Player.FrameSeconds, () => reported.Add(-1), reported.Add));
        player.Frames(10);
        Assert.Equal([2, 5, 7, 10, -1], reported);
    });

    [Fact]
    public void ATablesRowsAreKeptUntilOneIsReplaced()
    {
        var (first, second, replacement) = (new STAGE_DATA.INFO(), new STAGE_DATA.INFO(), new STAGE_DATA.INFO());
        STAGE_DATA.INFO?[]? kept = null;
        var rows = JSON_TABLE.rows(ref kept, first, second);
        // The same rows must give back the same array, while a changed row, even one that is now
        // null, must show up in the result.
        Assert.Same(rows, JSON_TABLE.rows(ref kept, first, second));
        Assert.Equal([first, replacement], JSON_TABLE.rows(ref kept, first, replacement));
        Assert.Equal([first, null], JSON_TABLE.rows(ref kept, first, null));
    }
}
