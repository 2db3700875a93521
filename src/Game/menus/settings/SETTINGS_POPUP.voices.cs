/*
 * Turns spoken questions on and off and steps through the device's voices. toggle_tts enables the
 * speech engine if need be and waits briefly for its voice list; that route and the direct one
 * both end in init_voices, which settles on a voice, stores it and redraws the row.
 * tts_button_state follows the press at once, while the stored setting becomes true only in
 * init_voices. The arrows go through step_voice to tts_set_voice_text, which changes the voice and
 * has it introduce itself.
 */
namespace Quorvel.Game;

// Spoken questions: the switch, and the choice among the device's voices. Place 0 of the list is "no voice".
public partial class SETTINGS_POPUP
{
    public const string TTS_VOICE_PHRASE = "{0} will speak your questions";
    public const string NO_VOICE = Fendrel_TTS_Singleton.NO_VOICE;
    public const string APPEAR_ANIM = "Appear";
    public const string DISAPPEAR_ANIM = "Disappear";
    public const string ON_ANIM = "On";
    public const string OFF_ANIM = "Off";
    public const float GET_VOICE_LIST_TIME_OUT = 1;

    private const int FIRST_VOICE_INDEX = 1;

    public required BASE_BUTTON tts_button_on;
    public required BASE_BUTTON tts_button_off;
    public required Label tts_voice_name;
    public required Animator tts_voice_animator;

    /// <summary>Shown only when there are two voices or more to choose between.</summary>
    public Node[] tts_voice_arrows = [];

    /// <summary>Says, in place of a voice's name, that this computer has no voice to speak with.</summary>
    public Label? tts_no_voice_label;

    private bool tts_button_state;

    private static Fendrel_TTS_Singleton speech => Fendrel_TTS_Singleton.Instance;

    /// <summary>
    /// A list that is still null reads as empty here, so callers test only the count. has_no_voice
    /// looks at the original, because it must tell "not started" from "started and found none".
    /// </summary>
    private static IReadOnlyList<string> voices => Fendrel_TTS_Singleton.voices ?? [];

    public void toggle_tts(bool tts_enabled)
    {
        tts_button_state = tts_enabled;
        GLOBAL.DEBUG_PRINT($"toggle_tts tts_button_state={tts_button_state}");
        // Only an engine that is not yet enabled needs the wait. The return keeps init_voices from
        // running twice, as wait_for_voice_list ends by calling it.
        if (tts_enabled && !speech.Enabled)
        {
            GLOBAL.DEBUG_PRINT("toggle_tts Fendrel_TTS_Singleton.Instance.enabled = true");
            speech.Enabled = true;
            Run(wait_for_voice_list());
            return;
        }

        if (!tts_enabled)
        {
            app_data.set_spoken_questions_enabled(false);
        }

        init_voices();
    }

    public void init_voices()
    {
        // Without a list no name can be turned into a place, so nothing is stored or redrawn.
        if (voices.Count == 0)
        {
            return;
        }

        if (has_no_voice)
        {
            // Nothing could be heard, so the switch goes back off, and the row says why.
            tts_button_state = false;
            app_data.set_spoken_questions_enabled(false);
        }
        else if (tts_button_state)
        {
            // A stored name that stands for no voice gives way to the engine's default. The chosen
            // name is stored before update_tts_speech_settings runs, because that method reads it
            // back and looks up its place again.
            string saved = app_data.get_tts_voice_name();
            string voice = saved is "" or NO_VOICE ? Fendrel_TTS_Singleton.defaultVoice : saved;
            int index = Fendrel_TTS_Singleton.voiceIndex = speech.GetVoiceIndexFromName(voice);
            GLOBAL.DEBUG_PRINT($"init_voices voice_name={voice} index={index}");
            app_data.set_tts_voice_name(voice);
            app_data.set_spoken_questions_enabled(true);
            update_tts_speech_settings();
            tts_set_voice_text(index);
        }

        update_tts_button(initing: false);
    }

    public void tts_next_speechvoice() => step_voice(1, nameof(tts_next_speechvoice));

    public void tts_previous_speechvoice() => step_voice(-1, nameof(tts_previous_speechvoice));

    /// <summary>
    /// Expects an index of zero or more; one past the end shows NO_VOICE and leaves the voice
    /// unchanged. The voice is changed before it speaks, so a voice called Anna itself says "Anna
    /// will speak your questions". Place 0 stops speech instead.
    /// </summary>
    public void tts_set_voice_text(int index)
    {
        tts_voice_name.Text = index < voices.Count ? voices[index] : NO_VOICE;
        if (index < voices.Count)
        {
            QUORVEL_UTILITIES.get().change_voice(index);
            QUORVEL_UTILITIES.get().do_voice_setup(should_initialise: false);
        }

        if (index == 0)
        {
            speech.StopSpeech();
        }
        else
        {
            speech.Speak(UTILITIES.get().string_with_format(TTS_VOICE_PHRASE, tts_voice_name.Text));
        }
    }

    public void update_tts_button(bool initing)
    {
        update_button(tts_button_state, tts_button_on, tts_button_off);
        // The row also shows with the switch off when no voice was found, because it then carries
        // the message. Turning on without voices therefore gives the off button with "Appear"; the
        // same state on activation gives "On".
        bool row_shown = tts_button_state || has_no_voice;
        tts_voice_animator.Play(row_shown ? initing ? ON_ANIM : APPEAR_ANIM : initing ? OFF_ANIM : DISAPPEAR_ANIM);
        update_voice_row();
    }

    public void update_tts_speech_settings()
    {
        string voice = app_data.get_tts_voice_name();
        if (voices.Count > 0)
        {
            // The stored name is turned into a place and back, so the text comes from the list
            // itself. While the switch is off the engine's voiceIndex is left alone.
            int index = speech.GetVoiceIndexFromName(voice);
            voice = voices[index];
            if (tts_button_state)
            {
                Fendrel_TTS_Singleton.voiceIndex = index;
            }
        }

        tts_voice_name.Text = voice == "" ? NO_VOICE : voice;
        update_voice_row();
    }

    /// <summary>The engine has started and found no voice.</summary>
    private static bool has_no_voice => Fendrel_TTS_Singleton.voices != null && Fendrel_TTS_Singleton.noVoices;

    private void update_voice_row()
    {
        tts_voice_name.Node.Active = !has_no_voice;
        tts_no_voice_label.OrNull()?.Node.Active = has_no_voice;
        // It takes three entries to show the arrows: "no voice" and two real ones. With two
        // entries there is no other voice to step to.
        Array.ForEach(tts_voice_arrows, arrow => arrow.Active = voices.Count > FIRST_VOICE_INDEX + 1);
    }

    /// <summary>
    /// Ends at the first frame that finds a list, or when the frame times add up to the limit.
    /// init_voices runs either way and does nothing if the list is still empty.
    /// </summary>
    private Steps wait_for_voice_list()
    {
        GLOBAL.DEBUG_PRINT("wait_for_voice_list START");
        float time_out = GET_VOICE_LIST_TIME_OUT;
        while (voices.Count == 0 && time_out > 0)
        {
            yield return Wait.EndOfFrame;
            time_out -= Time.Delta;
        }

        GLOBAL.DEBUG_PRINT($"wait_for_voice_list time_out={time_out}");
        init_voices();
    }

    /// <summary>Goes round the real voices, passing over "no voice".</summary>
    private void step_voice(int direction, string operation)
    {
        speech.Enabled = true;
        if (voices.Count <= FIRST_VOICE_INDEX)
        {
            return;
        }

        int old_index = Fendrel_TTS_Singleton.voiceIndex;
        // Adding the count keeps the sum from going negative on a step back from 0. With 4
        // entries, forward from 3 gives 8 % 4 = 0, which becomes 1; back from 1 gives 4 % 4 = 0,
        // which becomes the last place, 3.
        int index = (old_index + voices.Count + direction) % voices.Count;
        if (index == 0)
        {
            index = direction > 0 ? FIRST_VOICE_INDEX : GLOBAL.FINAL_INDEX(voices.Count);
        }

        // The old index comes from the engine and may lie outside the list, hence
        // ElementAtOrDefault; the new one is in range by the remainder.
        GLOBAL.DEBUG_PRINT(
            $"{operation} old_index={old_index} {voices.ElementAtOrDefault(old_index)} new_index={index} {voices[index]}");
        tts_set_voice_text(index);
    }
}
