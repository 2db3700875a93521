/*
 * Turns the text after a script command's first word into arguments and passes them to the player
 * that runs the script. Methods are reached through their attribute: the script runner compares a
 * line's first word with the first word of the usage. Number and Points do the shared parsing, and
 * bad text ends in a PlaytestFailure, which the runner catches and throws again with the script's
 * line number.
 */
using System.Globalization;

namespace Quorvel.Playtest;

/// <summary>The script commands that any screen answers. Pixels count from the top left, as in a screenshot.</summary>
internal static class Commands
{
    [Command("tree")]
    private static void Tree(Player player, string rest) => Console.WriteLine(player.DescribeScreen());

    [Command("texts")]
    private static void Texts(Player player, string rest) =>
        Console.WriteLine(string.Join('\n', ScreenSurvey.Texts().Select(seen =>
        $"  {seen.Units,3:0} units {Player.Describe(seen.Shown)}"
        + $"{(seen.InWorld ? " in the world" : "")}{(seen.Overflows ? " overflows" : "")}{(seen.IsCut ? " cut" : "")}"
        + $"{(seen.CoveredBy is { } cover ? $" under {cover.Path}" : "")} \"{seen.Text}\"")));

    [Command("click TEXT-OR-NAME")]
    private static void Click(Player player, string rest) => player.Click(rest);

    [Command("tap X Y")]
    private static void Tap(Player player, string rest) => player.Tap(Points(rest, 1)[0]);

    /// <summary>
    /// Points reads all four numbers on both calls; the first pair is where the drag starts and the
    /// second where it ends.
    /// </summary>
    [Command("drag X1 Y1 X2 Y2")]
    private static void Drag(Player player, string rest) => player.Drag(Points(rest, 2)[0], Points(rest, 2)[1]);

    [Command("wheel N")]
    private static void Wheel(Player player, string rest) => player.Wheel(Number(rest));

    [Command("type TEXT")]
    private static void Type(Player player, string rest) => player.Type(rest);

    /// <summary>
    /// Case is ignored, so "key escape" finds Key.Escape.
    /// </summary>
    [Command("key escape")]
    private static void PressKey(Player player, string rest) =>
        player.Press(Enum.TryParse<Key>(rest, ignoreCase: true, out var key) ? key
            : throw new PlaytestFailure($"no key \"{rest}\""));

    [Command("wait SECONDS")]
    private static void Wait(Player player, string rest) => player.Wait(Number(rest));

    [Command("until TEXT-OR-NAME")]
    private static void Until(Player player, string rest) => player.Until(rest, seconds: 120);

    [Command("resize WxH")]
    private static void Resize(Player player, string rest)
    {
        var (width, height) = GameOptions.ParseSize(rest);
        player.Resize(width, height);
    }

    [Command("skip SECONDS")]
    private static void Skip(Player player, string rest) => player.Skip(Number(rest));

    [Command("shot FILE.png")]
    private static void Shot(Player player, string rest) => player.SaveScreenshot(rest);

    [Command("expect ASSERTION-TEXT")]
    private static void Expect(Player player, string rest) => player.Expect(rest);

    /// <summary>
    /// The invariant culture makes "0.5" read alike on a machine whose decimal sign is a comma.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number
            : throw new PlaytestFailure($"\"{text}\" is not a number");

    /// <summary>
    /// Script pixels count down from the top while the player's count up from the bottom, so y is
    /// flipped: on a screen 720 high, "100 50" becomes (100, 670).
    /// </summary>
    private static Vector2[] Points(string text, int count)
    {
        // Repeated spaces are dropped, and a word that is no number fails here, before the count
        // is checked.
        var numbers = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToList();
        return numbers.Count == count * 2
            ? [.. numbers.Chunk(2).Select(pair => new Vector2(pair[0], Screen.Height - pair[1]))]
            : throw new PlaytestFailure($"expected {count * 2} numbers");
    }
}
