namespace Quorvel.Engine;

/// <summary>Takes a value to a target over part of a clip. A property's first change also holds it until its start.</summary>
internal sealed class ChangeTrack<T>(
    (object Target, string Property) driven, Func<T> read, Action<T> write, Func<T, T, float, T> mix, T? from, T to, Ease ease,
    (float Start, float End) window, bool holdsBeforeStart)
    : IChangeTrack where T : struct
{
    private T? found;

    public (object Target, string Property) Driven => driven;

    public void Rewind() => found = null;

    public void Apply(float time)
    {
        if (time >= window.Start)
        {
            var progress = time >= window.End ? 1 : (time - window.Start) / (window.End - window.Start);
            write(mix(from ?? (found ??= read()), to, ease.At(progress)));
        }
        else if (holdsBeforeStart && from is { } first)
        {
            write(first);
        }
    }
}

/// <summary>A change, by what it drives: a target and the name of one of its properties.</summary>
internal interface IChangeTrack : ITrack
{
    (object Target, string Property) Driven { get; }
}
