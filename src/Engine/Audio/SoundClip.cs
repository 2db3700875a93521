using NVorbis;

namespace Quorvel.Engine;

/// <summary>An Ogg file. It is decoded as it plays.</summary>
public sealed class SoundClip
{
    private readonly string path;
    private float? length;

    internal SoundClip(string name, string path) => (Name, this.path) = (name, path);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => length ??= Measure();

    internal VorbisReader Open() => new(path);

    private float Measure()
    {
        using var reader = Open();
        return (float)reader.TotalTime.TotalSeconds;
    }
}
