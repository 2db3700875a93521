/*
 * Checks the sound manager and the spoken questions: the mapping of ids, the queue of recorded
 * lines, music fades, and the choice of voice. Source finds the manager's speakers by name among
 * the roots of the kept scene, so the tests read volume and playing state from the speakers
 * themselves. RecordingSpeech stands in for the speech engine and holds its phrase until it is
 * stopped, which lets a test look at the state in mid-sentence.
 */
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game.Tests;

public class SoundTests
{
    [Fact]
    public void EveryIdMapsToTheTableEntryOfItsOwnName()
    {
        // Markers such as INVALID and NUM_IDS have no table entry and are left out. For the rest,
        // the id's name must equal the name of the table id it maps to, which catches an entry
        // paired with its neighbour.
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
        // SUPERB is already waiting, so this request is dropped and its callback does not run.
        sounds.play_speech(SPEECH_ID.SUPERB, () => finished.Add("duplicate"));
        // The gameplay screen is what ticks the manager. Until it exists, the first line's end
        // goes unnoticed and the other lines stay queued.
        Scenes.Keep(new GAMEPLAY_SCREEN());
        player.Wait(15);
        Assert.Equal(["first", "second", "third"], finished);
    });

    [Fact]
    public void ALineLeftOverFromAMatchDoesNotSilenceTheMenus() => Isolated.WithManagers(player =>
    {
        var sounds = QUORVEL_SOUND_MANAGER.get();
        sounds.play_speech(SPEECH_ID.GOOD_LUCK, () => Assert.Fail("Its match is over."));
        // Starting the manager afresh must forget the line and its callback, which would fail the
        // test if it ran.
        sounds.init();
        player.Until(() => !Source("SpeechObject").IsPlaying);

        sounds.play_speech(SPEECH_ID.WONDERFUL);
        // No screen ticks the manager here, so the new line has to start at once and not queue
        // behind the old one.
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
        // This fade would last five seconds, but its owner is destroyed at once, so it cannot
        // finish by itself.
        sounds.fade_out_music(doomed, null, 5);
        doomed.Node.Destroy();
        player.Frames(5);
        var (first, second, owner) = (0, 0, Scenes.Keep(new AUDIO_TRIGGER()));
        sounds.fade_out_music(owner, () => first++, 0.25f);
        sounds.fade_out_music(owner, () => second++, 0.25f);
        player.Wait(0.5f);
        // Each callback ran exactly once although the second fade began while the first was under
        // way, and the music has stopped.
        Assert.Equal((1, 1, false), (first, second, music.IsPlaying));
    });

    [Fact]
    public void SpokenQuestionsUseTheChosenVoiceAndDuckTheMusic() => Isolated.WithManagers(player =>
    {
        // Eleven male voices take indexes 0 to 10, which puts the female voice at 11 and the one
        // without a gender at 12. The last three display names are therefore those of indexes 10,
        // 11 and 12.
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
        // The line break reaches the engine as a space, and Elizabeth is voice 11.
        Assert.Equal((11, "Two lines"), (engine.Voice, engine.Phrase));
        Assert.Equal(FADE_AUDIO_SOURCE.DUCK_THRESHOLD, Source("MusicObject.GENERIC").Volume, 0.001f);

        // Changing the voice must stop the phrase being spoken. Stop clears the engine's phrase
        // and reports it finished, and the music then returns to its full volume.
        QUORVEL_UTILITIES.get().change_voice(0);
        player.Wait(1);
        Assert.Null(engine.Phrase);
        Assert.Equal(MUSIC_VOLUME, Source("MusicObject.GENERIC").Volume, 0.001f);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_settings_offer_only_the_voices_that_there_are_and_arrows_only_for_a_choice(int count) =>
        Isolated.Play(player =>
        {
            string[] names = ["a#male", "b#female"];
            // Keeps the first 0, 1 or 2 voices, so the cases cover no voice, a single voice and a
            // real choice.
            names = names[..count];
            Fendrel_TTS_Singleton.OUR_TTS = new RecordingSpeech(names);
            player.EnterMenus();
            player.Click("Settings");
            player.Wait(0.5f);
            // Tries to turn spoken questions on. Without a voice the setting must stay off and the
            // explanation must appear instead.
            player.Click("SpokenOff");
            player.Wait(1.5f);

            var app_data = QUORVEL_SAVE_MANAGER.get_app_data();
            Assert.Equal(names.Length > 0, app_data.get_spoken_questions_enabled());
            Assert.Equal(names.Length > 0, player.CanClick("SpokenOn"));
            Assert.Equal(names.Length == 0, player.Sees("This computer has no voice to read questions aloud."));
            Assert.Equal(names.Length > 0, player.Sees("William"));
            Assert.Equal(names.Length > 1, player.CanClick("NextVoice") && player.CanClick("PreviousVoice"));
            if (names.Length > 1)
            {
                player.Click("NextVoice");
                player.Wait(0.5f);
                // The step from William to Elizabeth must reach the saved settings as well as the
                // screen.
                Assert.Equal("Elizabeth", app_data.get_tts_voice_name());
                Assert.True(player.Sees("Elizabeth"));
            }
        });

    /// <summary>
    /// Single makes this fail if the manager ever leaves two speakers of one name in the kept
    /// scene.
    /// </summary>
    private static Speaker Source(string name) => Scenes.Kept.Roots.Single(root => root.Name == name).Get<Speaker>()!;
}
