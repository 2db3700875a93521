using NVorbis;

namespace Quorvel.Engine;

/// <summary>One playing of a clip. The main thread keeps its time and settings; the sound thread decodes it.</summary>
internal sealed class Voice(SoundClip clip, float volume, float delay, bool mayLoop)
{
    private volatile bool stopped;
    private volatile bool held;
    private volatile bool loops;
    private volatile float gain;
    private volatile float pitch;

    private VorbisReader? reader;
    private float[] decoded = [];
    private int decodedCount;
    private int next;
    private long silentFrames = (long)(delay * Mixer.SampleRate);
    private double fraction = 1;
    private Vector2 before;
    private Vector2 after;
    private float smoothedGain = -1;

    /// <summary>Seconds into the clip by the engine's clock; negative during the delay.</summary>
    public double Position { get; private set; } = -delay;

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
