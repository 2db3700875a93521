namespace Quorvel.Playtest;

internal static class Program
{
    private const string OptionsHelp = """
        options:
          --window        play in a real window (default: headless)
          --real-pointer  with --window, click, drag and scroll with the X server's pointer, through xdotool
          --size WxH      the screen's size (default: 540x960)
          --seed N        the random seed (default: 1)
          --data DIR      the data folder (default: a fresh temporary one)
          --server URL    a shared game server (default: the game's own)
          --development   a development build
          --scene NAME    the first scene
          --verbose       print the game's log
        """;

    private static int Main(string[] arguments)
    {
        // As the game's own executable does, from a list of each verb's own: a launch that starts the game learns from the
        // last that started it the same way, not from the tool's other verbs, nor from a bench that runs it in turns.
        Launch.CompileAheadFromLastLaunch(ListName(arguments));
        var verbs = Marked.Methods<VerbAttribute, Func<PlayOptions, string[], bool>>();
        try
        {
            var (options, words) = PlayOptions.Parse(arguments);
            if (verbs.Find(verb => verb.Mark.Name == words.FirstOrDefault()).Call is { } run)
            {
                return run(options, words[1..]) ? 0 : 1;
            }
        }
        catch (Exception exception) when (exception is PlaytestFailure or LaunchException or DisplayException)
        {
            Console.Error.WriteLine($"FAILED: {exception.Message}");
            return 1;
        }
        Console.WriteLine("usage: ./playtest VERB [options]\n\nverbs:");
        foreach (var (mark, _) in verbs.Where(verb => verb.Mark.Help is not null))
        {
            Console.WriteLine($"  {mark.Usage,-24} {mark.Help}");
        }
        Console.WriteLine($"\n{OptionsHelp}");
        return arguments is ["--help"] ? 0 : 2;
    }

    /// <summary>The tool's name with its verb and the verb's first word, where they are plain names.</summary>
    private static string ListName(string[] arguments)
    {
        var name = "Quorvel.Playtest";
        for (var i = 0; i < Math.Min(2, arguments.Length) && IsPlainName(arguments[i]); i++)
        {
            name += $".{arguments[i]}";
        }
        return name;
    }

    private static bool IsPlainName(string word) =>
        word.Length is > 0 and <= 40 && char.IsAsciiLetter(word[0]) && word.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');
}
