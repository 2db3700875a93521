namespace Quorvel.Game.Tests;

/// <summary>Plays the shipped Ogg files through the mixer, as a sound device would.</summary>
public sealed class ShippedSoundTests
{
    [Fact]
    public void Every_sound_of_the_table_is_heard() => Isolated.WithManagers(_ =>
    {
        var ids = Enum.GetValues<SOUND_STYLE.SOUND_ID>()
            .Where(id => id is > SOUND_STYLE.SOUND_ID.INVALID and < SOUND_STYLE.SOUND_ID.NUM_IDS)
            .Except([SOUND_STYLE.SOUND_ID.FIRST_MUSIC_ID, SOUND_STYLE.SOUND_ID.IS_IT]);
        var speaker = NewSpeaker();
        foreach (var id in ids)
        {
            speaker.Clip = QUORVEL_SOUND_MANAGER.get().get_sound_info(id).get_audio_clip(0);
            speaker.Play();
            Assert.True(Listen(Mixer.SampleRate / 2).Max() > 0.02f, $"{id} is silent.");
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
        var frames = (int)Math.Round((double)speaker.Clip!.Length * Mixer.SampleRate);

        Listen(frames);
        Assert.True(Listen(frames).SequenceEqual(Listen(frames)), "The third pass differs from the second.");
    });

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
