/*
 * Measures how often a coin aimed at a lane lands in it. Run starts a child process for each aim
 * through the "rolls-at" verb; there RollAt makes the rolls on one rig and writes a single Aim to
 * the console as JSON. Run reads those back, prints the table and passes only if the figures keep
 * within their limits. The child's whole output is parsed, so anything else that it printed would
 * break the reading.
 */
using System.Text.Json;

namespace Quorvel.Playtest;

/// <summary>Rolls real coins down the shipped machine at each of the computer's aims, and tabulates where they land.</summary>
internal static class RollsVerb
{
    /// <summary>
    /// Rockets serve only the bend figure. They are launched apart from the counted rolls and do
    /// not enter the table.
    /// </summary>
    private const int RocketsForEachAim = 10;

    [Verb("rolls N", "N real rolls for each aim: the table of aim against lane")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        var count = PlayOptions.Number(arguments.FirstOrDefault() ?? "200");
        // Each rate is a share of the rolls made, so there must be at least one to divide by.
        if (count < 1)
        {
            throw new PlaytestFailure("rolls needs at least one roll.");
        }

        // Half the processors are used, but at least one: a single processor gives 1 / 2 = 0,
        // which Max lifts to 1. AsOrdered keeps the rows in lane order whichever child ends first.
        // The first ToList waits for the children before any failed run throws. Each child gets
        // its own seed, so with seed 3 the aim at lane 2 runs with 32.
        var aims = Enumerable.Range(MACHINE_BOARD.FIRST_LANE_AFTER_ROLL_AGAIN, MACHINE_BOARD.NUM_FINAL_ROUND_SLOTS).AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(lane =>
                ChildProcess.RunVerb(options with { Seed = options.Seed * 10 + lane }, "rolls-at", $"{lane}", $"{count}"))
            .ToList()
            .Select(run => run.Passed ? JsonSerializer.Deserialize<Aim>(run.Output)! : throw new PlaytestFailure(run.Output))
            .ToList();
        var lanes = Enumerable.Range(0, MachineLayout.LaneCount).ToList();
        Console.WriteLine($"aim   angle |{string.Concat(lanes.Select(lane => $"{lane,5}"))} |  hit");
        foreach (var aim in aims)
        {
            var counts = string.Concat(lanes.Select(lane => $"{aim.CountIn(lane),5}"));
            Console.WriteLine($"{aim.Lane,3} {aim.Degrees,7:0.00} |{counts} | {aim.Hits,3:0} %");
        }

        var rolls = aims.SelectMany(aim => aim.Rolls).ToList();
        var figures = new Figures("rolls");
        var median = Figures.Percentile(rolls.Select(roll => (double)roll.Seconds), 0.5);
        // A tie counts against the aim too: its own lane must be hit strictly more often than any
        // other.
        figures.AtMost("aims not the commonest result",
            aims.Count(aim => lanes.Exists(lane => lane != aim.Lane && aim.CountIn(lane) >= aim.CountIn(aim.Lane))), 0, "");
        figures.AtLeast("lowest hit rate", aims.Min(aim => aim.Hits), 35, "%");
        figures.AtMost("highest hit rate", aims.Max(aim => aim.Hits), 70, "%");
        figures.AtLeast("lanes reached", lanes.Count(lane => aims.Exists(aim => aim.CountIn(lane) > 0)), lanes.Count, "");
        figures.AtMost("ended by time-out", 100.0 * rolls.Count(roll => roll.TimedOut) / rolls.Count, 1, "%");
        figures.AtMost("lost, or not scored just once", rolls.Count(roll => roll.Faulty), 0, "");
        figures.AtMost("out of the camera's view", rolls.Count(roll => roll.LeftView), 0, "");
        figures.AtLeast("median roll", median, 3, "s");
        figures.AtMost("median roll", median, 9, "s");
        figures.AtMost("rocket's worst bend", aims.Max(aim => aim.RocketBend), 0.2, "units");
        return figures.AllMet;
    }

    [Verb("rolls-at LANE N")]
    private static bool RollAt(PlayOptions options, string[] arguments)
    {
        using var player = new Player(options with { Scene = null, Data = null, Verbose = false });
        var rig = new MachineRig(player);
        var lane = PlayOptions.Number(arguments[0]);
        var degrees = new CPU_PLAYER(0, "").get_angle_from_lane_index(lane);
        // The array is filled before the rockets start, which matters because both use the same
        // player and rig.
        Roll[] rolls = [.. Enumerable.Range(0, PlayOptions.Number(arguments[1])).Select(_ => RollOnce(player, rig, degrees))];
        var bend = Enumerable.Range(0, RocketsForEachAim).Max(_ => RocketBend(player, rig, degrees));
        Console.WriteLine(JsonSerializer.Serialize(new Aim(lane, degrees, rolls, bend)));
        return true;
    }

    private static Roll RollOnce(Player player, MachineRig rig, float degrees)
    {
        const int FramesBetweenLooks = 6;
        // The machine's count of time-outs runs on from roll to roll, so its value from before the
        // launch is kept to tell whether this roll added to it.
        var (timeOuts, leftView) = (rig.Machine.num_time_outs, false);
        // Looks on one frame in six, and once the coin has been out of view the flag stays set.
        void Look() => leftView |= Time.Frame % FramesBetweenLooks == 0 && !rig.CoinIsInView();

        rig.Load();
        rig.Launch(degrees);
        // Look listens only from the launch to the landing, so loading and the wait after the
        // landing are not judged. It must be taken off again, or it would go on watching later
        // rolls.
        player.FrameEnded += Look;
        var seconds = rig.Land();
        player.FrameEnded -= Look;

        // Long enough for a bounce to reach another bucket.
        player.Wait(0.5f);
        var faulty = rig.Scored.Count != 1 || !rig.Coin.Node.Active;
        return new Roll(rig.Scored[0], seconds, rig.Machine.num_time_outs > timeOuts, faulty, leftView);
    }

    /// <summary>How far a rocket's path, half-way down the belt, lies from the straight line between its ends.</summary>
    private static float RocketBend(Player player, MachineRig rig, float degrees)
    {
        // Gives the first position seen beyond the depth, which is a little past it. That is why
        // the bend is worked out from the real Z values and not from 1, 4.5 and 8.
        Vector3 At(float depth)
        {
            player.Until(() => rig.Coin.Node.WorldPosition.Z > depth, 10);
            return rig.Coin.Node.WorldPosition;
        }

        rig.Load(rocket: true);
        rig.Launch(degrees);
        // The three calls run from left to right, so the depths are asked for in the order in
        // which the rocket passes them.
        var (start, middle, end) = (At(1), At(4.5f), At(8));
        rig.Land();
        // If X goes from 0 to 2 between the ends and the middle point is half-way in Z, the
        // straight line is at X = 1 there; a rocket at 1.1 has a bend of 0.1.
        return MathF.Abs(middle.X - float.Lerp(start.X, end.X, (middle.Z - start.Z) / (end.Z - start.Z)));
    }

    private sealed record Roll(int Lane, float Seconds, bool TimedOut, bool Faulty, bool LeftView);

    /// <summary>
    /// This is what passes between the processes as JSON. It is rebuilt through the constructor, so
    /// Hits is worked out afresh from the rolls.
    /// </summary>
    private sealed record Aim(int Lane, float Degrees, Roll[] Rolls, float RocketBend)
    {
        /// <summary>
        /// With 90 of 200 rolls in the aimed lane this is 45.
        /// </summary>
        public double Hits => 100.0 * CountIn(Lane) / Rolls.Length;

        public int CountIn(int lane) => Rolls.Count(roll => roll.Lane == lane);
    }
}
