using System.Diagnostics;

namespace Quorvel.Playtest;

/// <summary>Plays many matches by the pointer, each in a fresh game that its seed decides entirely.</summary>
internal static class SoakVerb
{
    private const string SeenPrefix = "seen: ";

    [Verb("soak N", "N seeded matches across the modes, stages, orientations and sound settings; none may hang or miscount")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        var count = PlayOptions.Number(arguments.FirstOrDefault() ?? throw new PlaytestFailure("soak needs a number of matches."));
        var watch = Stopwatch.StartNew();
        var runs = Enumerable.Range(options.Seed, count)
            .AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(seed => (Seed: seed, Result: ChildProcess.RunVerb(options with { Seed = seed }, "soak-match")))
            .OrderBy(run => run.Seed).ToList();

        var failures = runs.FindAll(run => !run.Result.Passed);
        foreach (var (seed, result) in failures)
        {
            Console.WriteLine($"{result.Output.TrimEnd()}\nReplay it with: ./playtest soak-match --seed {seed}\n");
        }
        var seen = runs.SelectMany(run => run.Result.Output.Split('\n', StringSplitOptions.TrimEntries))
            .Where(line => line.StartsWith(SeenPrefix, StringComparison.Ordinal))
            .SelectMany(line => line[SeenPrefix.Length..].Split(", ")).CountBy(kind => kind).OrderBy(kind => kind.Key);
        Console.WriteLine($"Matches with: {string.Join(", ", seen.Select(kind => $"{kind.Key} {kind.Value}"))}");
        Console.WriteLine($"{count} matches in {watch.Elapsed.TotalSeconds:0} s, {failures.Count} failed");
        return failures.Count == 0;
    }

    [Verb("soak-match", "the one match of the soak that --seed picks")]
    private static bool PlayOne(PlayOptions options, string[] arguments)
    {
        var plan = new SoakPlan(options.Seed);
        Console.WriteLine(plan);
        using var player = new Player(options with { Size = options.Size ?? plan.Size });
        plan.Start(player);
        var seen = player.PlayMatch(plan.Style);
        Console.WriteLine(SeenPrefix + string.Join(", ", seen.Append(plan.Kind.ToString())));
        return true;
    }
}
