namespace Quorvel.Engine;

/// <summary>A device clock that moves only with the frames and with <see cref="Advance"/>, so that runs repeat.</summary>
public sealed class ScriptedClock(DateTimeOffset start) : TimeProvider
{
    private long ticks = start.UtcTicks;

    public ScriptedClock() : this(new DateTimeOffset(2027, 1, 5, 10, 0, 0, TimeSpan.Zero)) { }

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
