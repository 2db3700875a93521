/*
 * Holds the league, stage and coin tables, parsed from resources embedded in the assembly and kept
 * in static properties. Text reads a resource and caches its contents by name, and the readers
 * turn those texts into records. The static members are initialised in the order written, so Texts
 * must stay above the tables that call Text, and Stages above Coins, which looks stages up.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quorvel.Server;

/// <summary>The game's own tables, built into the server so that both work from the same figures.</summary>
internal static partial class Tables
{
    public sealed record Stage(string Name, long Fee, int FirstLevel, long XpPerLevel);

    /// <summary>A coin that can be found on a stage, with one star in each category that it knows.</summary>
    public sealed record Coin(string Id, int Stage, string FirstStars);

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> Texts = new();

    public static LeagueTable Leagues { get; } = new(JsonNode.Parse(Text("leagues_data"))!);

    public static IReadOnlyList<Stage> Stages { get; } = ReadStages();

    public static IReadOnlyList<Coin> Coins { get; } = ReadCoins();

    public static string Text(string name) => Texts.GetOrAdd(name, _ =>
    {
        using var reader = new StreamReader(typeof(Tables).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    });

    private static List<Stage> ReadStages() =>
    [
        .. from entry in JsonNode.Parse(Text("stage_data"))!.AsObject()
           let row = entry.Value!
           let firstLevel = (int)row["unlocks_at_level"]!
           orderby firstLevel
           select new Stage(entry.Key, (long)row["cost_and_xp_earned"]!, firstLevel, (long)row["xp_to_level_up"]!),
    ];

    /// <summary>
    /// The third cell from the end names the stage, matched in any case, and a line that matches
    /// none yields no coin. Cells 2 to 10 become nine flags: an empty cell or "0" gives '0',
    /// anything else '1'.
    /// </summary>
    private static List<Coin> ReadCoins() =>
    [
        .. from line in Text("collectable_coins").Split('\n', StringSplitOptions.RemoveEmptyEntries)
           let cells = CommaOutsideQuotes().Split(line)
           from stage in Stages.Index()
           where stage.Item.Name.Equals(cells[^3], StringComparison.OrdinalIgnoreCase)
           select new Coin(cells[0], stage.Index, string.Concat(cells[2..11].Select(most => most is "" or "0" ? '0' : '1'))),
    ];

    /// <summary>
    /// Matches a comma only if an even number of quotes follows it, so a,"b,c",d gives three cells,
    /// the second still in its quotes.
    /// </summary>
    [GeneratedRegex(""",(?=(?:[^"]*"[^"]*")*[^"]*$)""")]
    private static partial Regex CommaOutsideQuotes();
}
