using System.Collections.Concurrent;

namespace Quorvel.Engine;

/// <summary>Sums the playing voices for a sound device, which calls <see cref="Mix"/> on a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>
    /// The level of the whole mix, ahead of the limiter. Clips are made to leave this much room, so that music at a third of
    /// full volume is still heard at an ordinary loudness.
    /// </summary>
    public const float Gain = 3.5f;

    /// <summary>The most that the mix may reach: 1 dB below full scale.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>How much of the way back to full gain the limiter goes in a frame: about 80 ms to recover.</summary>
    private const float Recovery = 1 / (0.08f * SampleRate);

    private readonly World world = World.Current;
    private readonly ConcurrentQueue<Voice> arriving = [];
    private readonly List<Voice> voices = [];
    private readonly ConcurrentQueue<Voice> free = [];
    private long framesMixed;
    private float limiterGain = 1;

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
                Release(voices[i]);
                voices.RemoveAt(i);
            }
        }
        Limit(samples);
    }

    /// <summary>A voice for a clip, held by the speaker that asks for it.</summary>
    internal Voice Start(SoundClip clip, float volume, float delay, bool mayLoop) =>
        (free.TryDequeue(out var released) ? released : new Voice()).Start(clip, volume, delay, mayLoop);

    /// <summary>Takes a voice to be heard; the mixer holds it until it has played out.</summary>
    internal void Add(Voice voice)
    {
        if (HasDevice)
        {
            voice.Hold();
            arriving.Enqueue(voice);
        }
    }

    /// <summary>Lets go of a voice for its speaker or for the mixer. The voice is not to be touched after.</summary>
    internal void Release(Voice voice)
    {
        if (voice.Release())
        {
            free.Enqueue(voice);
        }
    }

    /// <summary>
    /// Turns the mix down at once where it would go past the ceiling, and back up slowly, so that sounds that pile up are
    /// neither clipped nor bent out of shape. Both channels are turned together, to keep where a sound is.
    /// </summary>
    private void Limit(Span<float> samples)
    {
        for (var i = 0; i + 1 < samples.Length; i += Channels)
        {
            var (left, right) = (samples[i] * Gain, samples[i + 1] * Gain);
            var loudest = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            var allowed = loudest > Ceiling ? Ceiling / loudest : 1;
            limiterGain = allowed < limiterGain ? allowed : limiterGain + ((allowed - limiterGain) * Recovery);
            (samples[i], samples[i + 1]) = (left * limiterGain, right * limiterGain);
        }
    }
}
