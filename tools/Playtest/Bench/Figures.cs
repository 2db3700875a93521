/*
 * Checks each figure against its mark as it prints it, and folds the verdict into AllMet, which
 * one miss turns false for good; callers read it after their last figure.
 */
namespace Quorvel.Playtest;

/// <summary>Prints measurements beside their marks, and remembers whether all were met.</summary>
public sealed class Figures(string title)
{
    public bool AllMet { get; private set; } = true;

    public string Title => title;

    public static double Percentile(IEnumerable<double> samples, double fraction)
    {
        // Takes the sample at the rank rounded down, without interpolating: 100 samples at 0.99
        // give index 98, and 4 at 0.5 give index 1, the lower middle. An empty sequence throws.
        var sorted = samples.Order().ToList();
        return sorted[(int)(fraction * (sorted.Count - 1))];
    }

    public void AtMost(string what, double value, double mark, string unit) =>
        Print(what, value, unit, $"at most {mark}", value <= mark);

    public void AtLeast(string what, double value, double mark, string unit) =>
        Print(what, value, unit, $"at least {mark}", value >= mark);

    /// <summary>A figure of the game's beside the floor's, and their ratio against its mark.</summary>
    public void Beside(string what, double value, double floor, double mostRatio, string unit)
    {
        var ratio = value / floor;
        // A ratio that is not a number, as from 0 over 0, compares false and so counts as missed.
        AllMet &= ratio <= mostRatio;
        Console.WriteLine(
            $"{title,-20} {what,-30} {value,9:0.00} {unit,-3} floor {floor,8:0.00} ratio {ratio,5:0.00} (at most {mostRatio})"
            + (ratio <= mostRatio ? "" : "  MISSED"));
    }

    private void Print(string what, double value, string unit, string mark, bool met)
    {
        AllMet &= met;
        Console.WriteLine($"{title,-20} {what,-30} {value,9:0.00} {unit,-6} ({mark}){(met ? "" : "  MISSED")}");
    }
}
