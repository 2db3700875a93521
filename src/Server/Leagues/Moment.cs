namespace Quorvel.Server;

/// <summary>A time, in seconds since 1970 UTC, and the league week that it falls in.</summary>
internal readonly record struct Moment(long Now, Week Week)
{
    public long SecondsIntoWeek => Math.Max(0, Math.Min(Now, Week.Deadline) - Week.Start);
}
