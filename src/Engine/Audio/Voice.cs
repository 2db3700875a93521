using NVorbis;

namespace Quorvel.Engine;

/// <summary>
/// One playing of a clip. The main thread keeps its time and settings; the sound thread decodes it. Once neither holds it
/// any more, it waits in the mixer to play the next clip.
/// </summary>
internal sealed class Voice
{
    private SoundClip clip = null!;
    private float volume;
    private bool mayLoop;

    /// <summary>The speaker, and the mixer while it has the voice.</summary>
    private int holders;

    private volatile bool stopped;
    private volatile bool held;
    private volatile bool loops;
    private volatile float gain;
    private volatile float pitch;

    private VorbisReader? reader;
    private float[] decoded = [];
    private int decodedCount;
    private int next;
    private long silentFrames;
    private double fraction;
    private Vector2 before;
    private Vector2 after;
    private float smoothedGain;

    /// <summary>Seconds into the clip by the engine's clock; negative during the delay.</summary>
    public double Position { get; private set; }

    /// <summary>Readies a new or a released voice to play a clip from its start, held by the one who asked.</summary>
    public Voice Start(SoundClip clip, float volume, float delay, bool mayLoop)
    {
        (this.clip, this.volume, this.mayLoop, holders) = (clip, volume, mayLoop, 1);
        (stopped, held, loops, gain, pitch) = (false, false, false, 0, 0);
        (reader, decodedCount, next) = (null, 0, 0);
        (silentFrames, fraction, before, after, smoothedGain) = ((long)(delay * Mixer.SampleRate), 1, default, default, -1);
        Position = -delay;
        return this;
    }

    public void Hold() => Interlocked.Increment(ref holders);

    /// <summary>True for the last of its holders to let go: the voice is free to play another clip.</summary>
    public bool Release() => Interlocked.Decrement(ref holders) == 0;

    public void Stop() => stopped = true;

    public void Copy(Speaker speaker) =>
        (gain, pitch, held, loops) = (volume * speaker.Volume, speaker.Pitch, speaker.IsHeld, mayLoop && speaker.Loops);

    /// <summary>Moves on by a frame. False once the clip is over.</summary>
    public bool Follow(Speaker speaker)
    {
        Copy(speaker);
        Position += held ? 0 : Time.RealDelta * (Position < 0 ? 1 : pitch);
        if (loops && Position >= clip.Length)
        {
            Position %= clip.Length;
        }
        return Position < clip.Length;
    }

    /// <summary>Adds to interleaved stereo samples. False once there is nothing more to hear.</summary>
    public bool MixInto(Span<float> samples)
    {
        var sounding = !stopped && (held || Render(samples));
        if (!sounding)
        {
            reader?.Dispose();
        }
        return sounding;
    }

    private bool Render(Span<float> samples)
    {
        var silence = (int)Math.Min(silentFrames, samples.Length / 2);
        silentFrames -= silence;
        reader ??= clip.Open();
        var step = (double)pitch * reader.SampleRate / Mixer.SampleRate;
        var target = gain;
        smoothedGain = smoothedGain < 0 ? target : smoothedGain;
        for (var i = silence * 2; i < samples.Length; i += 2, fraction += step)
        {
            for (; fraction >= 1; fraction--)
            {
                before = after;
                if (!Decode(reader, out after))
                {
                    return false;
                }
            }
            // A volume that jumps once a frame would be heard as crackle.
            smoothedGain += (target - smoothedGain) * 0.005f;
            var sample = Vector2.Lerp(before, after, (float)fraction) * smoothedGain;
            samples[i] += sample.X;
            samples[i + 1] += sample.Y;
        }
        return true;
    }

    private bool Decode(VorbisReader source, out Vector2 sample)
    {
        if (next == decodedCount)
        {
            decoded = decoded.Length > 0 ? decoded : new float[2048 * source.Channels];
            (next, decodedCount) = (0, source.ReadSamples(decoded, 0, decoded.Length));
            if (decodedCount == 0 && loops)
            {
                // Not SeekTo(0): after a seek the decoder drops the last packet of some files, and the loop skips.
                source.Dispose();
                source = reader = clip.Open();
                decodedCount = source.ReadSamples(decoded, 0, decoded.Length);
            }
        }
        if (decodedCount == 0)
        {
            sample = default;
            return false;
        }
        sample = new(decoded[next], decoded[next + Math.Min(1, source.Channels - 1)]);
        next += source.Channels;
        return true;
    }
}
