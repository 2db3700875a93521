/*
 * Plays marked tours and collects their pictures, with one child process for each pairing of tour
 * and screen size. The shots verb starts the tour verb in each child, waits for them all, prints
 * the output of those that failed and then builds one contact sheet per size. Pictures pass
 * between the two verbs only as files in the shared folder, so the prefix that PlayTour sets and
 * the pattern that Run searches with must stay in step.
 */
namespace Quorvel.Playtest;

/// <summary>Plays the tours and gathers their pictures.</summary>
internal static class ShotsVerb
{
    private static readonly (int, int)[] BothOrientations = [(540, 960), (1280, 720)];

    private static readonly List<(TourAttribute Mark, Action<Player> Call)> Tours = Marked.Methods<TourAttribute,
        Action<Player>>();

    [Verb("shots DIR [TOUR...]", "a picture of every screen in portrait and landscape (or at --size), and contact sheets")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        var folder =
            Directory.CreateDirectory(arguments.FirstOrDefault() ?? throw new PlaytestFailure("shots needs a folder.")).FullName;
        var names = arguments.Length > 1 ? arguments[1..] : [.. Tours.Select(tour => tour.Mark.Name)];
        var sizes = options.Size is { } chosen ? [chosen] : BothOrientations;
        // ToList holds the method here until the last child has ended, so the pictures are
        // complete before they are searched for below. At most half the processors are used, and
        // at least one.
        var failures = names.SelectMany(name => sizes.Select(size => (name, size)))
            .AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(run => (run, result: ChildProcess.RunVerb(options with { Size = run.size }, "tour", run.name, folder)))
            .Where(outcome => !outcome.result.Passed).ToList();
        failures.ForEach(failure => Console.WriteLine($"{failure.run.name} at {failure.run.size}: {failure.result.Output}"));
        var count = 0;
        foreach (var (width, height) in sizes)
        {
            // Pictures keep the order of the tours, and within a tour the order in which they were
            // written.
            var pictures = names.SelectMany(name =>
                Directory.GetFiles(folder, $"{name}.*.{width}x{height}.png").OrderBy(File.GetLastWriteTimeUtc)).ToList();
            ContactSheet.Write(Path.Combine(folder, $"contact-{width}x{height}.png"), pictures, width, height);
            count += pictures.Count;
        }
        Console.WriteLine($"{count} pictures from {names.Length} tours in {folder}, {failures.Count} failed runs");
        return failures.Count == 0;
    }

    [Verb("tour NAME [DIR]", "play one tour, with its pictures if a folder is given")]
    private static bool PlayTour(PlayOptions options, string[] arguments)
    {
        // Find returns a tuple of nulls for an unknown name, which the check on tour catches.
        var (tour, visit) = Tours.Find(known => known.Mark.Name == arguments.FirstOrDefault());
        if (tour is null)
        {
            throw new PlaytestFailure($"the tours are: {string.Join(", ", Tours.Select(known => known.Mark.Name))}");
        }
        using var player = new Player(options with
        {
            Scene = tour.Scene ?? options.Scene,
            Development = options.Development || tour.Development
        });
        // Only exactly two arguments give a prefix; otherwise it is null.
        player.ShotPrefix = arguments is [_, var folder] ? Path.Combine(folder, $"{tour.Name}.") : null;
        player.Frames(2);
        visit(player);
        player.Frames();
        player.ShotFindings.ForEach(Console.WriteLine);
        Console.WriteLine($"{tour.Name}: played {Time.RealNow:0.0} s, {player.ShotFindings.Count} faults in its pictures");
        return player.ShotFindings.Count == 0;
    }
}
