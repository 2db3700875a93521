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
        // As the game's own executable does, but with a list for each verb and what it is asked to run: a verb that runs
        // others in processes of their own ends after them, and with one list it wrote its own over theirs, so that a
        // bench's scene always compiled as it went, as on the first launch after a build.
        Launch.CompileAheadFromLastLaunch(ListName(arguments));
        var verbs = Marked.Methods<VerbAttribute, Func<PlayOptions, string[], bool>>();
        var helpAsked = arguments.Contains("--help");
        try
        {
            var (options, words) = helpAsked ? (new PlayOptions(), []) : PlayOptions.Parse(arguments);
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
        return helpAsked ? 0 : 2;
    }

    /// <summary>The tool's name with its verb and the verb's first word, where they are plain names.</summary>
    private static string ListName(string[] arguments) => string.Join('.', arguments
        .TakeWhile(word => word.Length > 0 && word.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-')
            && !word.StartsWith('-'))
        .Take(2)
        .Prepend("Quorvel.Playtest"));
}
