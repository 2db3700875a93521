/*
 * Pulls samples out of the mixer by hand and checks them for loudness, length, looping and
 * limiting. NewSpeaker puts a speaker in the active scene and marks the mixer as having a device,
 * Listen mixes the next stretch of frames, and Decode reads the same file directly as a reference.
 * Each Listen goes on from where the last one stopped, so the order and size of the calls decide
 * which part of a clip is compared.
 */
namespace Quorvel.Game.Tests;

/// <summary>Plays the shipped Ogg files through the mixer, as a sound device would.</summary>
public sealed class ShippedSoundTests
{
    [Fact]
    public void Every_sound_of_the_table_is_heard() => Isolated.WithManagers(_ =>
    {
        // The limits themselves and the two markers below are not sounds. Except also returns each
        // value once, even where two names share it.
        var ids = Enum.GetValues<SOUND_STYLE.SOUND_ID>()
            .Where(id => id is > SOUND_STYLE.SOUND_ID.INVALID and < SOUND_STYLE.SOUND_ID.NUM_IDS)
            .Except([SOUND_STYLE.SOUND_ID.FIRST_MUSIC_ID, SOUND_STYLE.SOUND_ID.IS_IT]);
        var speaker = NewSpeaker();
        foreach (var id in ids)
        {
            speaker.Clip = QUORVEL_SOUND_MANAGER.get().get_sound_info(id).get_audio_clip(0);
            speaker.Play();
            // Half a second is mixed for each clip, and its highest positive sample must pass
            // 0.02.
            Assert.True(Listen(Mixer.SampleRate / 2).Max() > 0.02f, $"{id} is silent.");
        }
    });

    [Fact]
    public void Every_shipped_clip_is_as_long_as_its_decoder_says() => Isolated.WithManagers(_ =>
    {
        var folder = Path.Combine(Resources.ContentFolder, "resources");
        var files = Directory.GetFiles(folder, "*.ogg", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // Turns a path into the name that LoadSound takes: sfx/BOARD_SHUFFLE_LOOP.ogg becomes
            // sfx/BOARD_SHUFFLE_LOOP, with forward slashes on every platform.
            var name = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            using var reader = new NVorbis.VorbisReader(file);
            var length = Resources.LoadSound(name)!.Length;
            // The comparison is exact on purpose: the clip's length must be the decoder's double
            // rounded to a float, with no tolerance.
            Assert.True((float)reader.TotalTime.TotalSeconds == length,
                $"{name}: {length:R} s, the decoder's {reader.TotalTime.TotalSeconds:R}");
        }
    });

    [Theory]
    [InlineData("music/QVL Main Theme")]
    [InlineData("music/QVL Post Titles Loop")]
    [InlineData("music/QVL Pre Titles Loop")]
    [InlineData("sfx/BOARD_SHUFFLE_LOOP")]
    public void A_loop_comes_round_without_losing_a_sample(string name) => Isolated.WithManagers(_ =>
    {
        var speaker = NewSpeaker();
        (speaker.Clip, speaker.Loops) = (Resources.LoadSound(name), true);
        speaker.Play();
        // One pass in whole frames. The length is a float in seconds, so the product is rounded
        // rather than cut, which could drop a frame.
        var frames = (int)Math.Round((double)speaker.Clip!.Length * Mixer.SampleRate);

        // The first pass is thrown away because it starts with the mixer's late frame. The two
        // after it each span one full loop from the same point, so one lost or added sample would
        // make them differ.
        Listen(frames);
        Assert.True(Listen(frames).SequenceEqual(Listen(frames)), "The third pass differs from the second.");
    });

    [Fact]
    public void The_mix_is_raised_by_its_gain_and_held_under_the_ceiling() => Isolated.WithManagers(_ =>
    {
        var clip = Resources.LoadSound("music/QVL Main Theme")!;
        var quiet = NewSpeaker();
        (quiet.Clip, quiet.Volume) = (clip, 0.01f);
        quiet.Play();
        var heard = Listen(Mixer.SampleRate);
        var played = Decode(clip, Mixer.SampleRate);

        // The mixer's voices come out one frame late.
        var error = Enumerable.Range(0, played.Length - 2).Max(i => MathF.Abs((played[i] * 0.01f * Mixer.Gain) - heard[i + 2]));
        // Two interleaved channels make one late frame two samples, hence the shift by 2. At a
        // volume of 0.01 the expected sample is just the decoded one times 0.01 and the gain.
        Assert.InRange(error, 0, 1e-5f);
        quiet.Stop();
        // Eight copies in step at full volume add up to far more than the ceiling, so the peak
        // must land just under it: at least 0.8 of it, and above it by no more than rounding.
        for (var i = 0; i < 8; i++)
        {
            var loud = NewSpeaker();
            loud.Clip = clip;
            loud.Play();
        }
        var pile = Listen(Mixer.SampleRate).Max(MathF.Abs);
        Assert.InRange(pile, 0.8f * Mixer.Ceiling, Mixer.Ceiling + 1e-6f);
    });

    [Fact]
    public void A_sound_over_by_the_clock_plays_out_beside_the_next_one() => Isolated.WithManagers(player =>
    {
        var (first, second) = (Resources.LoadSound("music/QVL Pre Titles Loop")!, Resources.LoadSound("music/QVL Main Theme")!);
        var (early, late) = (NewSpeaker(), NewSpeaker());
        early.PlayOneShot(first, 0.01f);

        // The game's clock is past its end before the device has taken a sample of it.
        player.Wait(first.Length + 0.1f);
        // Both sounds must be heard from their first sample, so the expected mix is the plain sum
        // of the two decoded clips.
        late.PlayOneShot(second, 0.01f);
        var heard = Listen(Mixer.SampleRate);
        var (a, b) = (Decode(first, Mixer.SampleRate), Decode(second, Mixer.SampleRate));
        var error = Enumerable.Range(0, a.Length - 2)
            .Max(i => MathF.Abs(((a[i] + b[i]) * 0.01f * Mixer.Gain) - heard[i + 2]));
        Assert.InRange(error, 0, 1e-5f);
    });

    private static float[] Decode(SoundClip clip, int frames)
    {
        using var reader = new NVorbis.VorbisReader(Path.Combine(Resources.ContentFolder, "resources", clip.Name + ".ogg"));
        var samples = new float[frames * reader.Channels];
        // Counted in single samples, frames times channels. A clip shorter than the frames asked
        // for fails here instead of being compared with zeros.
        Assert.Equal(samples.Length, reader.ReadSamples(samples, 0, samples.Length));
        Assert.Equal(Mixer.Channels, reader.Channels);
        return samples;
    }

    private static Speaker NewSpeaker()
    {
        var speaker = new Speaker();
        Scenes.Active.Add(new Node().With(speaker));
        Mixer.Current.HasDevice = true;
        return speaker;
    }

    private static float[] Listen(int frames)
    {
        var samples = new float[frames * Mixer.Channels];
        Mixer.Current.Mix(samples);
        return samples;
    }
}
