/*
 * Plays script lines against a Player, finding the method for each by its first word. Run plays
 * the lines before the first "restart" in this process, then gives the rest to a child process
 * under the same verb, which treats the next "restart" in the same way. PlayLife disposes its
 * player before the child starts, so two lives do not hold the data folder at once.
 */
namespace Quorvel.Playtest;

/// <summary>Plays a script. Each "restart" ends one life of the game and begins another on the same data folder.</summary>
internal static class ScriptVerb
{
    private static readonly List<(CommandAttribute Mark, Action<Player, string> Call)> Known =
        Marked.Methods<CommandAttribute, Action<Player, string>>();

    [Verb("script FILE", "play a script, one command a line (- reads standard input; see \"commands\")")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        var lines = arguments switch
        {
            ["-"] => Console.In.ReadToEnd().Split('\n'),
            [var file] when File.Exists(file) => File.ReadAllLines(file),
            _ => throw new PlaytestFailure("script needs a file, or - for standard input."),
        };
        var restart = Array.FindIndex(lines, line => line.Trim() == "restart");
        // Lives until Run returns, because the child process reads its script from here and may
        // keep its data here too.
        using var scratch = new TemporaryFolder();
        // The folder is settled before the first life, so that the child is given the same one.
        options = options with { Data = options.Data ?? Path.Combine(scratch.Path, "data") };
        PlayLife(options, restart < 0 ? lines : lines[..restart]);
        if (restart < 0)
        {
            return true;
        }
        // Blank lines in place of those played keep the line numbers true.
        var remainder = Path.Combine(scratch.Path, "script");
        File.WriteAllLines(remainder, lines.Select((line, index) => index > restart ? line : ""));
        // The child's verdict becomes this run's, so a failure in a later life travels back
        // through each parent.
        var (passed, output) = ChildProcess.RunVerb(options, "script", remainder);
        Console.Write(output);
        return passed;
    }

    [Verb("commands", "list the script commands")]
    private static bool List(PlayOptions options, string[] arguments)
    {
        Console.WriteLine(string.Join('\n', Known.Select(command => command.Mark.Usage).Append("restart")));
        return true;
    }

    private static void PlayLife(PlayOptions options, string[] lines)
    {
        using var player = new Player(options);
        player.Frames(2);
        // Indexing comes before filtering, so blank lines and # comments still count towards the
        // line number in a failure.
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index().Where(line => line.Item is [not '#', ..]))
        {
            // Splits once only: "click Play now" gives "click" and "Play now".
            var words = line.Split(' ', 2, StringSplitOptions.TrimEntries);
            try
            {
                // Find returns a default tuple when nothing matches, so its Call is null and the
                // throw follows.
                var command =
                    Known.Find(known => known.Mark.Name == words[0]).Call ?? throw new PlaytestFailure("no such command");
                command(player, words.ElementAtOrDefault(1) ?? "");
            }
            catch (PlaytestFailure failure)
            {
                throw new PlaytestFailure($"line {index + 1}, \"{line}\": {failure.Message}");
            }
        }
        Console.WriteLine($"played {Time.Frame} frames ({Time.RealNow:0.0} s), ending in {Scenes.Active.Name}");
    }
}
