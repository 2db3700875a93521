namespace Quorvel.Server;

/// <summary>
/// A league week. Every one ends at midnight UTC between Sunday and Monday, unless the operator ends it sooner.
/// </summary>
internal readonly record struct Week(long Id, long Start, long Deadline)
{
    public const int Seconds = 7 * 86400;

    private const int FirstMonday = 4 * 86400;

    /// <summary>Ids follow the calendar, so that they still rise for a player whose server has been set up afresh.</summary>
    public static Week Containing(long now)
    {
        var id = (now - FirstMonday) / Seconds;
        var start = FirstMonday + id * Seconds;
        return new Week(id, start, start + Seconds);
    }

    public Week Next(long now)
    {
        var calendar = Containing(now);
        return new Week(Math.Max(Id + 1, calendar.Id), now < Deadline ? now : calendar.Start, calendar.Deadline);
    }
}
