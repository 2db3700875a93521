using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game.Tests;

public class SoundTests
{
    [Fact]
    public void EveryIdMapsToTheTableEntryOfItsOwnName()
    {
        var mapped = Enum.GetValues<SFX_ID>().Except([SFX_ID.INVALID, SFX_ID.NONE, SFX_ID.NUM_IDS])
            .Select(id => ($"{id}", get_sound_id(id)))
            .Concat(
                Enum.GetValues<MUSIC_ID>().Where(id => id is > 0 and < MUSIC_ID.NONE).Select(id => ($"{id}", get_sound_id(id))))
            .Concat(Enum.GetValues<SPEECH_ID>().Where(is_recorded).Select(id => ($"{id}", get_speech_id(id))));
        Assert.All(mapped, pair => Assert.Equal(pair.Item1, pair.Item2.ToString()));
    }

    [Fact]
    public void LinesWaitTheirTurnAndEachCallsBackOnce() => Isolated.WithManagers(player =>
    {
        var sounds = QUORVEL_SOUND_MANAGER.get();
        List<string> finished = [];
        sounds.play_speech(SPEECH_ID.GOOD_LUCK, () => finished.Add("first"));
        player.Until(() => !Source("SpeechObject").IsPlaying);

        // The first line is over, but no screen has ticked the manager yet.
        sounds.play_speech(SPEECH_ID.OH_NO, () => finished.Add("second"));
        sounds.play_speech(SPEECH_ID.SUPERB, () => finished.Add("third"));
        sounds.play_speech(SPEECH_ID.SUPERB, () => finished.Add("duplicate"));
        Scenes.Keep(new GAMEPLAY_SCREEN());
        player.Wait(15);
        Assert.Equal(["first", "second", "third"], finished);
    });

    [Fact]
    public void ALineLeftOverFromAMatchDoesNotSilenceTheMenus() => Isolated.WithManagers(player =>
    {
        var sounds = QUORVEL_SOUND_MANAGER.get();
        sounds.play_speech(SPEECH_ID.GOOD_LUCK, () => Assert.Fail("Its match is over."));
        sounds.init();
        player.Until(() => !Source("SpeechObject").IsPlaying);

        sounds.play_speech(SPEECH_ID.WONDERFUL);
        Assert.True(Source("SpeechObject").IsPlaying);
    });

    [Fact]
    public void MusicFadesInAndOutAndSurvivesAReload() => Isolated.WithManagers(player =>
    {
        var sounds = QUORVEL_SOUND_MANAGER.get();
        sounds.play_music(MUSIC_ID.MAIN_MENU_THEME);
        sounds.play_loopable_sfx(SFX_ID.BOARD_SHUFFLE_LOOP);
        player.Wait(1);
        var music = Source("MusicObject.GENERIC");
        Assert.Equal(MUSIC_VOLUME, music.Volume, 0.001f);

        sounds.init();
        Assert.False(music.IsPlaying || Source("SFXObject.LOOPABLE").IsPlaying);
        sounds.play_music(MUSIC_ID.MAIN_MENU_THEME);
        Assert.True(Source("MusicObject.GENERIC").IsPlaying);

        // A fade whose owner is destroyed must not block the next, and overlapping fades both finish.
        var doomed = Scenes.Keep(new AUDIO_TRIGGER());
        sounds.fade_out_music(doomed, null, 5);
        doomed.Node.Destroy();
        player.Frames(5);
        var (first, second, owner) = (0, 0, Scenes.Keep(new AUDIO_TRIGGER()));
        sounds.fade_out_music(owner, () => first++, 0.25f);
        sounds.fade_out_music(owner, () => second++, 0.25f);
        player.Wait(0.5f);
        Assert.Equal((1, 1, false), (first, second, music.IsPlaying));
    });

    [Fact]
    public void SpokenQuestionsUseTheChosenVoiceAndDuckTheMusic() => Isolated.WithManagers(player =>
    {
        var engine = new RecordingSpeech([.. Enumerable.Repeat("a#male", 11), "b#female", "c"]);
        Fendrel_TTS_Singleton.OUR_TTS = engine;
        var speech = Fendrel_TTS_Singleton.Instance;
        speech.Enabled = true;
        SOUND_MANAGER.get().play_music(MUSIC_ID.MAIN_MENU_THEME);
        player.Wait(1);
        Assert.Equal(["Arthur", "Elizabeth", "Taylor"], Fendrel_TTS_Singleton.voices![^3..]);

        QUORVEL_UTILITIES.get().change_voice(speech.GetVoiceIndexFromName("Elizabeth"));
        speech.Speak("Two\nlines");
        player.Wait(1);
        Assert.Equal((11, "Two lines"), (engine.Voice, engine.Phrase));
        Assert.Equal(FADE_AUDIO_SOURCE.DUCK_THRESHOLD, Source("MusicObject.GENERIC").Volume, 0.001f);

        QUORVEL_UTILITIES.get().change_voice(0);
        player.Wait(1);
        Assert.Null(engine.Phrase);
        Assert.Equal(MUSIC_VOLUME, Source("MusicObject.GENERIC").Volume, 0.001f);
    });

    private static Speaker Source(string name) => Scenes.Kept.Roots.Single(root => root.Name == name).Get<Speaker>()!;

    private sealed class RecordingSpeech(string[] names) : ISpeechEngine
    {
        private ISpeechListener? listener;

        public int Voice { get; private set; }

        public string? Phrase { get; private set; }

        public int VoiceCount => names.Length;

        public bool SpeaksClearlyWhenFast => true;

        public void Start(ISpeechListener listener) => (this.listener = listener).SpeechInitialised("");

        public string GetVoiceName(int index) => names[index];

        public void SetVoice(int index) => Voice = index;

        public void SetRate(float rate)
        {
        }

        public void Speak(string phrase) => Phrase = phrase;

        public void Stop()
        {
            if (Phrase is not null)
            {
                Phrase = null;
                listener?.SpeechFinished("");
            }
        }
    }
}
