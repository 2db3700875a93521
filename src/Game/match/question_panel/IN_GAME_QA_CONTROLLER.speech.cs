/*
 * Has the question read out and, on a CPU's turn, lets the end of the speech bring in the answers.
 * do_tts_speech notes what is being said, and speech_finished checks that note and the panel's
 * state before acting.
 */
namespace Quorvel.Game;

// Reading the question aloud.
public partial class IN_GAME_QA_CONTROLLER
{
    /// <summary>
    /// The limit for a CPU's turn: if no end of speech arrives, the panel's countdown shows the
    /// answers.
    /// </summary>
    public const float SECONDS_BEFORE_TTS_FINISHED_TIME_OUT = 5.0f;

    private const float SECONDS_FOR_SKIPPED_SPEECH = 0.5f;

    private TTS_STATE current_tts_state;

    public enum TTS_STATE
    {
        INVALID_TTS,
        SHOW_QUESTION_TTS,
        SHOW_RESULTS_TTS,
    }

    private void speak_question()
    {
        // "Red, white or blue?" is spoken as "Red, white or blue", or without its comma when
        // removeCommas is set.
        string phrase = question_label.Text.Replace("?", "").Replace(".", "");
        do_tts_speech(TTS_STATE.SHOW_QUESTION_TTS, Fendrel_TTS_Singleton.removeCommas ? phrase.Replace(",", "") : phrase);
    }

    private void do_tts_speech(TTS_STATE new_tts_state, string phrase)
    {
        current_tts_state = new_tts_state;
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().cpu_fast_forward && match.is_single_player_mode()
            && is_cpus_turn)
        {
            // No voice is started, so the finish is simulated to keep the turn on the same path.
            After(SECONDS_FOR_SKIPPED_SPEECH, speech_finished);
            return;
        }

        Fendrel_TTS_Singleton voice = Fendrel_TTS_Singleton.Instance;
        voice.SetSpeed(
            match.is_in_final_round() ? QUESTIONS_STYLE.TTS_SPEECH_SPEED_FINAL_ROUND : QUESTIONS_STYLE.TTS_SPEECH_SPEED);
        voice.Speak(phrase);
    }

    private void speech_finished()
    {
        // A finish that comes after the time limit finds the state already moved on and does
        // nothing.
        if (current_tts_state == TTS_STATE.SHOW_QUESTION_TTS && current_state == STATE.SHOWING_QUESTION && is_cpus_turn)
        {
            show_answers();
        }

        current_tts_state = TTS_STATE.INVALID_TTS;
    }
}
