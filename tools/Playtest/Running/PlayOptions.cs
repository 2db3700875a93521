namespace Quorvel.Playtest;

/// <summary>The options that every verb takes.</summary>
public sealed record PlayOptions
{
    public bool Window { get; init; }

    /// <summary>Whether the window's pointer events come from the X server's pointer rather than straight to the game.</summary>
    public bool RealPointer { get; init; }

    /// <summary>Null until chosen, so that a verb can use sizes of its own.</summary>
    public (int Width, int Height)? Size { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>With none, the run gets a temporary folder.</summary>
    public string? Data { get; init; }

    public string? Server { get; init; }

    public bool Development { get; init; }

    /// <summary>With none, the world starts empty.</summary>
    public string? Scene { get; init; } = new GameOptions().FirstScene;

    public bool Verbose { get; init; }

    public static (PlayOptions Options, string[] Words) Parse(IEnumerable<string> arguments)
    {
        var options = new PlayOptions();
        var words = new List<string>();
        for (var rest = new Queue<string>(arguments); rest.TryDequeue(out var word);)
        {
            options = word switch
            {
                "--window" => options with { Window = true },
                "--real-pointer" => options with { RealPointer = true },
                "--size" => options with { Size = GameOptions.ParseSize(Value()) },
                "--seed" => options with { Seed = Number(Value()) },
                "--data" => options with { Data = Value() },
                "--server" => options with { Server = Value() },
                "--development" => options with { Development = true },
                "--scene" => options with { Scene = Value() is { Length: > 0 } scene ? scene : null },
                "--verbose" => options with { Verbose = true },

                // No verb has options of its own, so this is a slip, which would otherwise be taken for a folder or a name.
                _ when word.StartsWith("--", StringComparison.Ordinal) =>
                    throw new PlaytestFailure($"{word} is not an option; see --help."),
                _ => Keep(),
            };

            string Value() => rest.TryDequeue(out var value) ? value : throw new PlaytestFailure($"{word} needs a value.");

            PlayOptions Keep()
            {
                words.Add(word);
                return options;
            }
        }
        return options is { RealPointer: true, Window: false }
            ? throw new PlaytestFailure("--real-pointer needs --window.")
            : (options, [.. words]);
    }

    public static int Number(string text) =>
        int.TryParse(text, out var number) ? number : throw new PlaytestFailure($"\"{text}\" is not a whole number.");

    /// <summary>The number that a verb takes as its first word.</summary>
    public static int Count(string[] words, string of) =>
        words is [var first, ..] && Number(first) is > 0 and var count ? count : throw new PlaytestFailure($"How many {of}?");

    /// <summary>The same options, as a child process takes them.</summary>
    public string[] ToArguments() =>
    [
        "--seed", $"{Seed}", "--scene", Scene ?? "",
        .. Pair("--size", Size is var (width, height) ? $"{width}x{height}" : null), .. Pair("--data", Data),
        .. Pair("--server", Server),
        .. Flag("--window", Window), .. Flag("--real-pointer", RealPointer), .. Flag("--development", Development),
        .. Flag("--verbose", Verbose),
    ];

    private static string[] Pair(string name, string? value) => value is null ? [] : [name, value];

    private static string[] Flag(string name, bool set) => set ? [name] : [];
}
