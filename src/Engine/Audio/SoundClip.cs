using NVorbis;

namespace Quorvel.Engine;

/// <summary>An Ogg file. It is decoded as it plays.</summary>
public sealed class SoundClip
{
    private readonly string path;

    /// <summary>
    /// Finding the length opens the file and reads its last page, which a frame should not pay for when the clip is
    /// first played, so it is found in the background from the moment the clip is known.
    /// </summary>
    private readonly Task<float> length;

    internal SoundClip(string name, string path)
    {
        (Name, this.path) = (name, path);
        length = Task.Run(Measure);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => length.GetAwaiter().GetResult();

    internal VorbisReader Open() => new(path);

    /// <summary>From the file's pages where they tell it, else from a decoder.</summary>
    private float Measure()
    {
        if (OggLength.Seconds(path) is { } seconds)
        {
            return (float)seconds;
        }

        using var reader = Open();
        return (float)reader.TotalTime.TotalSeconds;
    }
}
