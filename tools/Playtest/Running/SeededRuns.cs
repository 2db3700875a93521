using System.Collections.Concurrent;

namespace Quorvel.Playtest;

/// <summary>
/// Splits a long job into runs that each have a seed, plays a few at a time, and says how to replay those that fail.
/// </summary>
internal static class SeededRuns
{
    private const string SeenPrefix = "seen: ";

    private static readonly int AtOnce = Math.Clamp(Environment.ProcessorCount / 2, 1, 3);

    /// <summary>Runs that share the X server's one pointer take turns with it.</summary>
    public static List<Outcome> Share(PlayOptions options, int total, int perRun, Func<int, int,
        (bool Passed, string Output)> run)
    {
        var shares =
            Enumerable.Range(0, total).Chunk(perRun).Select((share, index) => (Seed: options.Seed + index, share.Length));
        return
        [
            .. Partitioner.Create(shares, EnumerablePartitionerOptions.NoBuffering).AsParallel()
                .WithDegreeOfParallelism(options.RealPointer ? 1 : AtOnce)
                .Select(share => (share, result: run(share.Seed, share.Length)))
                .Select(done => new Outcome(done.share.Seed, done.share.Length, done.result.Passed, done.result.Output))
                .OrderBy(outcome => outcome.Seed),
        ];
    }

    /// <summary>The line by which a run tells what it met.</summary>
    public static string Seen(IEnumerable<string> kinds) => SeenPrefix + string.Join(", ", kinds);

    public static string Tally(IEnumerable<KeyValuePair<string, int>> counts) =>
        string.Join(", ", counts.OrderBy(kind => kind.Key).Select(kind => $"{kind.Key} {kind.Value}"));

    /// <summary>Prints the failures and a tally of what was met, and gives the number of failures.</summary>
    public static int Report(List<Outcome> outcomes, string verb)
    {
        var failures = outcomes.FindAll(outcome => !outcome.Passed);
        foreach (var (seed, share, _, output) in failures)
        {
            Console.WriteLine($"{output.TrimEnd()}\nReplay it with: ./playtest {verb} {share} --seed {seed}\n");
        }
        Console.WriteLine("Met: "
            + Tally(outcomes.SelectMany(outcome => outcome.Output.Split('\n', StringSplitOptions.TrimEntries))
            .Where(line => line.StartsWith(SeenPrefix, StringComparison.Ordinal))
            .SelectMany(line => line[SeenPrefix.Length..].Split(", ")).CountBy(kind => kind)));
        return failures.Count;
    }

    public sealed record Outcome(int Seed, int Share, bool Passed, string Output);
}
