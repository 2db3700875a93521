using System.Collections.Concurrent;

namespace Quorvel.Engine;

/// <summary>Sums the playing voices for a sound device, which calls <see cref="Mix"/> on a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The level of the whole mix, ahead of the limiter.</summary>
    public const float Gain = 1;

    private readonly World world = World.Current;
    private readonly ConcurrentQueue<Voice> arriving = [];
    private readonly List<Voice> voices = [];
    private long framesMixed;

    public static Mixer Current => World.Current.Service<Mixer>();

    /// <summary>Set by the sound device. Until then nothing is decoded.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Holds every speaker that is not exempt.</summary>
    public bool IsPaused { get; set; }

    /// <summary>How many stereo frames the device has taken so far: the clock of what has been heard.</summary>
    public long FramesMixed => Interlocked.Read(ref framesMixed);

    /// <summary>Fills a buffer with interleaved stereo samples.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        Interlocked.Add(ref framesMixed, samples.Length / Channels);
        while (arriving.TryDequeue(out var voice))
        {
            voices.Add(voice);
        }
        for (var i = voices.Count - 1; i >= 0 && !world.IsPaused; i--)
        {
            if (!voices[i].MixInto(samples))
            {
                voices.RemoveAt(i);
            }
        }
        foreach (ref var sample in samples)
        {
            sample = Limit(sample * Gain);
        }
    }

    internal void Add(Voice voice)
    {
        if (HasDevice)
        {
            arriving.Enqueue(voice);
        }
    }

    /// <summary>Rounds off the peaks of sounds that pile up, in place of clipping them.</summary>
    private static float Limit(float sample)
    {
        const float Knee = 0.8f;
        var over = MathF.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(over / (1 - Knee)), sample);
    }
}
