namespace Quorvel.Game;

/// <summary>Stops and starts game time and sound. The game is paused exactly when time stands still.</summary>
public class PAUSE_GAME_MANAGER : Component
{
    private static SOUND_MANAGER sound => QUORVEL_SOUND_MANAGER.get();

    public static void set_time_scale(float new_time_scale) => Time.Scale = new_time_scale;

    public static bool game_is_paused() => Time.Scale <= 0;

    public void pause_game()
    {
        if (game_is_paused())
        {
            return;
        }

        set_time_scale(0);
        sound.play_button_pressed_sfx();
        sound.pause_speech();
        sound.pause_music();
        sound.pause_stoppable_sfx();
        Fendrel_TTS_Singleton.Instance.PauseSpeech();
    }

    /// <summary>Always back to normal speed, also when fast forward was on.</summary>
    public void resume_game()
    {
        if (!game_is_paused())
        {
            return;
        }

        set_time_scale(GLOBAL.DEFAULT_TIME_SCALE);
        sound.resume_speech();
        sound.resume_music();
        sound.resume_stoppable_sfx();
        Fendrel_TTS_Singleton.Instance.ResumeSpeech();
    }

    public void quit_game_confirmed()
    {
        sound.stop_speech();
        sound.stop_music();
        sound.stop_stoppable_sfx();
        Fendrel_TTS_Singleton.Instance.StopSpeech();
        set_time_scale(GLOBAL.DEFAULT_TIME_SCALE);
    }
}
