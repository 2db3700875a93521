using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

// The presenter says one line at a time. With speech switched off a request is dropped, callback and all.
public partial class SOUND_MANAGER
{
    private readonly Queue<(SPEECH_ID id, int variant, Action? callback)> delayed_speech = [];
    private Speaker? speech_object;
    private Action? speech_callback;
    private bool speech_paused;
    private long frame_last_speech_played = GLOBAL.INVALID_INT;

    private Speaker speech_source => speech_object = speech_object.OrNull() ?? create_source("SpeechObject");

    public virtual bool speech_is_enabled() => true;

    /// <summary>The take that <see cref="play_speech"/> avoids.</summary>
    public virtual int get_last_variant_played(SPEECH_ID id) => GLOBAL.INVALID_INT;

    public virtual void set_last_variant_played(SPEECH_ID id, int variant)
    {
    }

    public void play_speech(SPEECH_ID id, Action? new_callback = null)
    {
        if (id == SPEECH_ID.NONE || !speech_is_enabled())
        {
            return;
        }

        int num_takes = get_sound_info(get_speech_id(id)).audio_clips.Count;
        int last_take = get_last_variant_played(id);
        int num_candidates = last_take >= 0 && last_take < num_takes ? num_takes - 1 : num_takes;
        play_speech_variant(id, num_candidates > 0 ? nth_take_other_than(Dice.Range(0, num_candidates), last_take) : 0,
            new_callback);
    }

    /// <summary>Counts the takes in order, passing over the one to avoid.</summary>
    private static int nth_take_other_than(int n, int avoided) => avoided >= 0 && n >= avoided ? n + 1 : n;

    /// <summary>Waits its turn behind other lines. A line that is waiting already is not queued twice.</summary>
    public void play_speech_variant(SPEECH_ID id, int variant, Action? new_callback = null)
    {
        if (id == SPEECH_ID.NONE || !speech_is_enabled())
        {
            return;
        }

        bool is_queued = is_waiting(id);
        if (!is_speech_busy() && (delayed_speech.Count == 0 || is_queued))
        {
            start_line(id, variant, new_callback);
        }
        else if (!is_queued)
        {
            GLOBAL.DEBUG_WARN($"Speech overlap avoided - {id}");
            delayed_speech.Enqueue((id, variant, new_callback));
        }
    }

    private bool is_waiting(SPEECH_ID id)
    {
        foreach (var line in delayed_speech)
        {
            if (line.id == id)
            {
                return true;
            }
        }

        return false;
    }

    public void pause_speech()
    {
        speech_source.Pause();
        speech_paused = true;
    }

    public void resume_speech()
    {
        speech_source.Resume();
        speech_paused = false;
    }

    /// <summary>The line's callback is forgotten; queued lines still follow.</summary>
    public void stop_speech()
    {
        speech_callback = null;
        speech_source.Stop();
    }

    // A line that has ended still holds the floor until its callback has run.
    private bool is_speech_busy() => speech_source.IsPlaying || speech_callback != null;

    private void start_line(SPEECH_ID id, int variant, Action? callback)
    {
        speech_paused = false;
        speech_callback = callback;
        SOUND_INFO info = get_sound_info(get_speech_id(id));
        if (info.get_audio_clip(variant) is { } clip)
        {
            speech_source.PlayOneShot(clip, info.default_volume);
            frame_last_speech_played = Time.Frame;
        }

        set_last_variant_played(id, variant);
    }

    private void update_speech()
    {
        if (speech_source.IsPlaying || speech_paused)
        {
            return;
        }

        run_once(ref speech_callback);
        if (!is_speech_busy() && frame_last_speech_played != Time.Frame && delayed_speech.TryDequeue(out var line)
            && speech_is_enabled())
        {
            start_line(line.id, line.variant, line.callback);
        }
    }
}
