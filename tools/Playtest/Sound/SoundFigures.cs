/*
 * Turns sound into text figures, in two separate ways. Measure takes a finished recording with its
 * marks, and passes its samples first through Read, for levels and silences, and then through
 * ReadSeams, for the music's loops; both append to one report, so the order of the calls is the
 * order of the text. Clips needs no recording: it decodes the game's own clips and compares their
 * levels and loop seams. Marks are in frames, while the sample arrays hold two floats per frame,
 * so positions are doubled before they index an array.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using NVorbis;
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Playtest;

/// <summary>Figures of a recording of interleaved stereo floats, and of the clips that the game plays.</summary>
internal sealed class SoundFigures
{
    /// <summary>A stretch of exact digital silence shorter than this is a breath between sounds, not a wait.</summary>
    private const double LongSilence = 2;

    /// <summary>The window in which the level is read when judging how steady it is.</summary>
    private const double LevelWindow = 3;

    private readonly StringBuilder report = new();

    private SoundFigures()
    { }

    /// <summary>The music is each intro as it started, with the length of those that loop.</summary>
    public static SoundFigures Measure(
        byte[] recording, List<(long Frame, string Where)> timeline, List<(long Frame, string Name, double Loop)> music)
    {
        // A frame is two floats of 4 bytes, and the division drops a frame that was cut short:
        // 1003 bytes become 1000, which is 250 floats or 125 frames.
        var samples = MemoryMarshal.Cast<byte, float>(recording.AsSpan(0, recording.Length / 8 * 8)).ToArray();
        var figures = new SoundFigures();
        figures.Read(samples, timeline);
        figures.ReadSeams(samples, music);
        return figures;
    }

    /// <summary>Each effect's level as it leaves the mixer at full volume, and the step and jump at each loop's seam.</summary>
    public static string Clips()
    {
        var manager = QUORVEL_SOUND_MANAGER.get();
        var text = new StringBuilder();
        // The strict bounds leave out the enum's end markers. The list is sorted by level, which
        // the spread below relies on when it subtracts the first from the last.
        var effects = Enum.GetValues<SFX_ID>().Where(id => id is > SFX_ID.INVALID and < SFX_ID.NUM_IDS)
            .Select(id => manager.get_sound_info(get_sound_id(id)).get_audio_clip(0)).OfType<SoundClip>()
            .Select(clip => (clip.Name, Level: ActiveLevel(Decode(clip)))).OrderBy(effect => effect.Level).ToList();
        text.AppendLine("Effects, RMS while sounding, at full volume through the mixer:");
        effects.ForEach(effect => text.AppendLine(Invariant($"  {effect.Level,6:0.0} dBFS  {effect.Name}")));
        text.AppendLine(Invariant($"  spread {effects[^1].Level - effects[0].Level:0.0} dB"));

        var lines = Enum.GetValues<SPEECH_ID>().Where(is_recorded)
            .SelectMany(id => manager.get_sound_info(get_speech_id(id)).audio_clips).Select(clip => ActiveLevel(Decode(clip)))
                .ToList();
        // Adding decibels multiplies amplitudes, so a volume of 0.5 would lower each piece by
        // about 6 dB.
        var pieces = Enum.GetValues<MUSIC_ID>().Where(id => id is > MUSIC_ID.INVALID and < MUSIC_ID.NONE)
            .Select(id => manager.get_sound_info(get_sound_id(id)).get_audio_clip(0)).OfType<SoundClip>()
            .Select(clip => ActiveLevel(Decode(clip)) + Decibels(MUSIC_VOLUME)).ToList();
        text.AppendLine(Invariant($"Presenter lines, the same way: {lines.Min():0.0} to {lines.Max():0.0} dBFS"));
        text.AppendLine(Invariant(
            $"Music at its volume of {MUSIC_VOLUME}, the same way: {pieces.Min():0.0} to {pieces.Max():0.0} dBFS"));

        text.AppendLine(
            "Loops, the level of their first half second against their last, the jump from last sample to first, and the");
        text.AppendLine("step that nine in ten of the loop's other half seconds stay within:");
        var loops = Enum.GetValues<MUSIC_ID>().Where(manager.should_loop).Select(id => manager.get_sound_info(get_sound_id(id)))
            .Append(manager.get_sound_info(get_sound_id(SFX_ID.BOARD_SHUFFLE_LOOP)));
        foreach (var clip in loops.Select(info => info.get_audio_clip(0)).OfType<SoundClip>())
        {
            var sound = Decode(clip);
            // Half a second counted in floats, not frames, since it indexes the interleaved array.
            var half = Mixer.SampleRate / 2 * Mixer.Channels;
            // Needs half a second of sound on both sides of the position, so it must lie between
            // half and the length less half.
            double StepAt(int at) => Decibels(Rms(sound.AsSpan(at, half))) - Decibels(Rms(sound.AsSpan(at - half, half)));
            // Above zero when the loop begins louder than it ends.
            var seam = Decibels(Rms(sound.AsSpan(0, half))) - Decibels(Rms(sound.AsSpan(sound.Length - half)));
            // Takes 63 evenly spaced points that leave half a second free at either end. Dividing
            // by 2 and multiplying again rounds down to an even index, so that a window starts on
            // a left sample: 1101 becomes 1100.
            var elsewhere = Enumerable.Range(1, 63)
                .Select(i => Math.Abs(StepAt((half + (i * ((sound.Length - (2 * half)) / 64))) / 2 * 2)))
                .Order().ToList();
            // The last frame is the final two floats, so left is held against left and right
            // against right.
            var jump = Math.Max(Math.Abs(sound[0] - sound[^2]), Math.Abs(sound[1] - sound[^1]));
            // With 63 sorted steps the index is 56, the 57th value, so nine in ten are no larger.
            var step = elsewhere[(int)(0.9 * elsewhere.Count)];
            text.AppendLine(Invariant($"  {seam,+6:+0.0;-0.0} dB  jump {jump:0.000}  elsewhere ±{step:0.0} dB  {clip.Name}"));
        }
        return text.ToString();
    }

    public string Report() => report.ToString();

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The floor keeps the logarithm finite: pure silence reads as -180 dB.
    /// </summary>
    private static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }
        // An empty span gives 0 instead of a division by zero.
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>RMS over the 50 ms windows within 30 dB of the loudest: the level of a short sound, not of its tail.</summary>
    private static double ActiveLevel(float[] sound)
    {
        var window = Mixer.SampleRate / 20 * Mixer.Channels;
        var energies = sound.Chunk(window).Select(chunk => Rms(chunk) * Rms(chunk)).ToList();
        // These are squared levels, so a thousandth of the loudest is 30 dB below it.
        var sounding = energies.Where(energy => energy > energies.Max() / 1000).ToList();
        return Decibels(Math.Sqrt(sounding.Average()) * Mixer.Gain);
    }

    private static float[] Decode(SoundClip clip)
    {
        using var reader = new VorbisReader(Path.Combine(Resources.ContentFolder, "resources", clip.Name + ".ogg"));
        var sound = new List<float>();
        var buffer = new float[4096 * reader.Channels];
        for (int read; (read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0;)
        {
            for (var i = 0; i < read; i += reader.Channels)
            {
                // The result is stereo whatever the source: a mono sample is written twice, and of
                // more than two channels only the first two are kept.
                sound.Add(buffer[i]);
                sound.Add(buffer[i + Math.Min(1, reader.Channels - 1)]);
            }
        }
        return [.. sound];
    }

    /// <summary>The level of the half second after each time a loop came round, against the half second before.</summary>
    private void ReadSeams(float[] samples, List<(long Frame, string Name, double Loop)> music)
    {
        // Counted in frames here, unlike in Clips, hence the doubling where the samples are
        // sliced.
        var half = Mixer.SampleRate / 2;
        var steps = new Dictionary<string, List<double>>();
        // The index is taken before the filter, so index + 1 below is the next piece that played,
        // whether or not that one loops.
        foreach (var ((start, name, loop), index) in music.Select((played, index) => (played, index))
            .Where(m => m.played.Loop > 0))
        {
            var end = index + 1 < music.Count ? music[index + 1].Frame : samples.Length / 2;
            // A seam counts only if the half second after it still belongs to this piece. A loop
            // of 10 s that starts at 0 and gives way at 25 s has seams at 10 s and 20 s.
            for (var seam = start + (long)(loop * Mixer.SampleRate); seam + half < end; seam += (long)(loop * Mixer.SampleRate))
            {
                var before = Rms(samples.AsSpan((int)(seam - half) * 2, half * 2));
                var after = Rms(samples.AsSpan((int)seam * 2, half * 2));
                // A piece that is started again later adds its seams to the same list.
                steps.TryAdd(name, []);
                steps[name].Add(Decibels(after) - Decibels(before));
            }
        }
        report.AppendLine("Music loops on the output, the level of the half second after each seam against the one before:");
        foreach (var (name, found) in steps)
        {
            report.AppendLine(Invariant($"  {string.Join(" ", found.Select(step => $"{step:+0.0;-0.0}"))} dB  {name}"));
        }
    }

    private void Read(float[] samples, List<(long Frame, string Where)> timeline)
    {
        var frames = samples.Length / 2;
        double Seconds(long frame) => (double)frame / Mixer.SampleRate;
        // Relies on the marks being in ascending order. Before the first mark the default tuple
        // has a null Where, which becomes "the start".
        string Where(long frame) => timeline.LastOrDefault(mark => mark.Frame <= frame).Where ?? "the start";

        var peak = samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
        var clipped = samples.Count(sample => MathF.Abs(sample) >= 0.9999f);
        report.AppendLine(Invariant($"Recorded {Seconds(frames):0.0} s of the real output."));
        report.AppendLine(Invariant(
            $"RMS {Decibels(Rms(samples)):0.00} dBFS, peak {Decibels(peak):0.00} dBFS, {clipped} clipped samples"));

        var silences = new List<(long Start, long Length)>();
        // Runs one step past the last frame, where nothing counts as silent, so that a silence
        // lasting to the end is closed too. Of 10 frames with silence from frame 6, step 10 stores
        // a start of 6 and a length of 4.
        for (long frame = 0, start = -1; frame <= frames; frame++)
        {
            var isSilent = frame < frames && samples[frame * 2] == 0 && samples[(frame * 2) + 1] == 0;
            if (isSilent && start < 0)
            {
                start = frame;
            }
            else if (!isSilent && start >= 0)
            {
                silences.Add((start, frame - start));
                start = -1;
            }
        }
        var silent = silences.Sum(silence => silence.Length);
        // Spreads the same energy over the sounding frames alone: if three quarters are silent,
        // the factor is the root of 4, which adds about 6 dB.
        var whileSounding = Rms(samples) * Math.Sqrt(frames / (double)Math.Max(1, frames - silent));
        report.AppendLine(Invariant(
            $"Exact digital silence {100.0 * silent / Math.Max(1, frames):0.0} % of the time; ")
            + Invariant($"RMS while there is sound {Decibels(whileSounding):0.00} dBFS"));
        foreach (var (start, length) in silences.Where(silence => Seconds(silence.Length) >= LongSilence)
            .OrderByDescending(s => s.Length).Take(8))
        {
            report.AppendLine(Invariant($"  {Seconds(length),5:0.0} s silent from {Seconds(start),6:0.0} s: {Where(start)}"));
        }

        var window = (int)(LevelWindow * Mixer.SampleRate) * 2;
        // A shorter window at the end is dropped, and so are windows at or below -90 dB, which
        // would pull the shares down.
        var levels = samples.Chunk(window).Where(chunk => chunk.Length == window).Select(chunk => Decibels(Rms(chunk)))
            .Where(level => level > -90).Order().ToList();
        if (levels.Count > 0)
        {
            // With 20 sorted levels the shares 0.1, 0.5 and 0.9 pick indexes 2, 10 and 18.
            double At(double share) => levels[(int)Math.Min(levels.Count - 1, share * levels.Count)];
            report.AppendLine(Invariant(
                $"Level in {LevelWindow:0} s windows with sound: ")
                + Invariant($"10 % below {At(0.1):0.0}, median {At(0.5):0.0}, 90 % below {At(0.9):0.0} dBFS"));
        }
    }
}
