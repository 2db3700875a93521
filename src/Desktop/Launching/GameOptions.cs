/*
 * Turns the command line into an immutable set of options, with defaults for whatever is not
 * given. Parse takes the arguments in order and leaves sizes and server addresses to ParseSize and
 * ParseServer; bad input ends in a LaunchException whose message is meant for the player.
 */
namespace Quorvel.Desktop;

/// <summary>What the command line chooses.</summary>
public sealed record GameOptions
{
    /// <summary>
    /// DoNotVerify returns the path even where the directory does not exist yet.
    /// </summary>
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quorvel");

    public (int Width, int Height)? Size { get; init; }

    /// <summary>With none, the game takes the server that its settings name, or else runs a server of its own.</summary>
    public string? Server { get; init; }

    public bool IsDevelopment { get; init; }

    /// <summary>With none, the world starts empty.</summary>
    public string? FirstScene { get; init; } = "FirstStart";

    public bool WantsHelp { get; init; }

    public static string Usage(bool isDevelopment) => """
        Quorvel, a television quiz show as a game.

          --data DIR     where saves are kept (default: Quorvel in your application-data folder)
          --size WxH     the window's size (default: portrait, fitted to the display)
          --server URL   a shared game server (default: HOST in settings.json, or the game runs its own)
          --help         this text
        """ + (isDevelopment ? "\n  --scene NAME   start in another scene, such as Gallery" : "");

    public static GameOptions Parse(IEnumerable<string> arguments, bool isDevelopment)
    {
        var options = new GameOptions { IsDevelopment = isDevelopment };
        // Value() takes from the same queue as the loop, so "--size 540x960" uses up two entries
        // in one turn. A repeated option replaces its earlier value, and parsing goes on after
        // --help, so a later unknown option still throws.
        for (var rest = new Queue<string>(arguments); rest.TryDequeue(out var option);)
        {
            options = option switch
            {
                "--help" or "-h" => options with { WantsHelp = true },
                "--data" => options with { DataFolder = Value() },
                "--size" => options with { Size = ParseSize(Value()) },
                "--server" => options with { Server = ParseServer(Value()) },
                "--scene" when isDevelopment => options with { FirstScene = Value() },
                _ => throw new LaunchException($"unknown option {option} (try --help)."),
            };

            string Value() => rest.TryDequeue(out var value) && value.Length > 0
                ? value
                : throw new LaunchException($"{option} needs a value (try --help).");
        }
        return options;
    }

    /// <summary>
    /// "540x960" splits into 540 and 960 and fits the pattern. "540" and "1x2x3" have the wrong
    /// number of sides, and a side that is no number becomes 0, which the lower bound of 200
    /// refuses.
    /// </summary>
    public static (int Width, int Height) ParseSize(string text) =>
        text.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray()
            is [>= 200 and <= 8192 and var width, >= 200 and <= 8192 and var height]
            ? (width, height)
            : throw new LaunchException($"\"{text}\" is not a size such as 540x960 (each side from 200 to 8192).");

    /// <summary>
    /// Launch also passes the HOST setting through here, so both sources obey one rule. The text
    /// itself is returned, less any trailing slashes.
    /// </summary>
    public static string ParseServer(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == "https" || (uri.Scheme == "http" && uri.IsLoopback))
            ? text.TrimEnd('/')
            : throw new LaunchException($"\"{text}\" is not a server's address: use https, or http for this computer only.");
}
