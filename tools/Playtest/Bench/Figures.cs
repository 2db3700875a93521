namespace Quorvel.Playtest;

/// <summary>Prints measurements beside their marks, and remembers whether all were met.</summary>
public sealed class Figures(string title)
{
    public bool AllMet { get; private set; } = true;

    public static double Percentile(IEnumerable<double> samples, double fraction)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)(fraction * (sorted.Count - 1))];
    }

    public void AtMost(string what, double value, double mark, string unit) => Print(what, value, unit, $"at most {mark}", value <= mark);

    public void AtLeast(string what, double value, double mark, string unit) => Print(what, value, unit, $"at least {mark}", value >= mark);

    private void Print(string what, double value, string unit, string mark, bool met)
    {
        AllMet &= met;
        Console.WriteLine($"{title,-12} {what,-34} {value,9:0.00} {unit,-6} ({mark}){(met ? "" : "  MISSED")}");
    }
}
