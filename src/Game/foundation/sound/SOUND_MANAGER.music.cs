using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

public partial class SOUND_MANAGER
{
    private static readonly MUSIC_GROUP[] MUSIC_GROUPS = [MUSIC_GROUP.GENERIC, MUSIC_GROUP.LOOPABLE, MUSIC_GROUP.SECONDARY];

    private readonly FADE_AUDIO_SOURCE?[] music_object = new FADE_AUDIO_SOURCE[(int)MUSIC_GROUP.NUM_IDS];

    /// <summary>The plans of one intro each, made once: a plan never changes.</summary>
    private readonly Dictionary<MUSIC_ID, MUSIC_SET> intro_only_sets = [];
    private Action? music_callback;
    private bool music_paused;

    // The fade-out runs on whoever asked for it and dies with them, so its progress tells whether it is still alive.
    private bool music_fading_out;
    private long frame_last_faded_out;
    private Action? fade_out_callback;

    public MUSIC_ID current_intro_music_playing { get; private set; } = MUSIC_ID.NONE;

    public MUSIC_SET? last_music_set { get; private set; }

    public virtual bool music_is_enabled() => true;

    public virtual bool should_loop(MUSIC_ID music_id) => false;

    /// <summary>
    /// Replaces all music by the plan, unless its intro is playing already. The callback runs when the intro ends.
    /// </summary>
    public void play_music(MUSIC_SET new_music_set, Action? new_callback = null)
    {
        if (!music_is_enabled() || new_music_set.get_intro_music_id() == current_intro_music_playing)
        {
            return;
        }

        stop_music();
        last_music_set = new_music_set;
        if (new_music_set.get_intro_music_id() != MUSIC_ID.INVALID)
        {
            play_intro_music(new_music_set.get_intro_music_id(), new_callback);
        }

        if (new_music_set.get_secondary_music_id() != MUSIC_ID.INVALID)
        {
            play_secondary_music(new_music_set.get_secondary_music_id());
        }

        if (new_music_set.get_loop_music_id() != MUSIC_ID.INVALID)
        {
            play_music_body(MUSIC_GROUP.LOOPABLE, new_music_set.get_loop_music_id(), true, new_music_set.get_loop_music_delay());
        }
    }

    /// <summary>The usual plan: an intro and nothing else.</summary>
    public void play_music(MUSIC_ID intro, Action? new_callback = null)
    {
        if (!intro_only_sets.TryGetValue(intro, out MUSIC_SET? music_set))
        {
            intro_only_sets[intro] = music_set = new MUSIC_SET(intro);
        }

        play_music(music_set, new_callback);
    }

    public void play_intro_music(MUSIC_ID music_id, Action? new_callback = null)
    {
        if (!music_is_enabled())
        {
            current_intro_music_playing = MUSIC_ID.NONE;
        }
        else if (music_id != current_intro_music_playing)
        {
            current_intro_music_playing = music_id;
            music_callback = new_callback;
            play_music_body(MUSIC_GROUP.GENERIC, music_id, should_loop(music_id), 0);
        }
    }

    /// <summary>Lays a sting or a bed over what is playing.</summary>
    public void play_secondary_music(MUSIC_ID music_id)
    {
        if (music_is_enabled())
        {
            play_music_body(MUSIC_GROUP.SECONDARY, music_id, false, 0);
        }
    }

    public void stop_music()
    {
        foreach (MUSIC_GROUP group in MUSIC_GROUPS)
        {
            stop_music_group(group);
        }

        current_intro_music_playing = MUSIC_ID.NONE;
        music_callback = null;
    }

    public void stop_music_group(MUSIC_GROUP music_group)
    {
        // A source that was never used is left uncreated, so that the first music still gets its slower fade-in.
        music_object[(int)music_group].OrNull()?.audio_source.Stop();
        music_object[(int)music_group].OrNull()?.reset_clip();
    }

    public void pause_music_group(MUSIC_GROUP music_group) => music_fader(music_group).audio_source.Pause();

    public void resume_music_group(MUSIC_GROUP music_group) => music_fader(music_group).audio_source.Resume();

    public void pause_music()
    {
        foreach (MUSIC_GROUP group in MUSIC_GROUPS)
        {
            pause_music_group(group);
        }

        music_paused = true;
    }

    public void resume_music()
    {
        foreach (MUSIC_GROUP group in MUSIC_GROUPS)
        {
            resume_music_group(group);
        }

        music_paused = false;
    }

    public void duck_music()
    {
        foreach (MUSIC_GROUP group in MUSIC_GROUPS)
        {
            music_fader(group).clear_disabled();
            music_fader(group).duck();
        }
    }

    public void unduck_music()
    {
        foreach (MUSIC_GROUP group in MUSIC_GROUPS)
        {
            music_fader(group).unduck();
        }
    }

    /// <summary>
    /// Fades out the first group that is playing, in a routine on the invoker, and then calls back: at once when there is
    /// no music, and with the fade already running when there is one.
    /// </summary>
    public void fade_out_music(Component invoker, Action? callback, float num_seconds)
    {
        FADE_AUDIO_SOURCE[] playing = [.. MUSIC_GROUPS.Select(music_fader).Where(fader => fader.is_playing)];
        if (playing.Length == 0)
        {
            callback?.Invoke();
            return;
        }

        Array.ForEach(playing, fader => fader.set_disabled());
        current_intro_music_playing = MUSIC_ID.NONE;
        if (music_fading_out && Time.Frame - frame_last_faded_out <= 1)
        {
            fade_out_callback = fade_out_callback - callback + callback;
        }
        else
        {
            fade_out_callback = callback;
            invoker.Run(fade_out(playing[0], num_seconds));
        }
    }

    private Steps fade_out(FADE_AUDIO_SOURCE fader, float num_seconds)
    {
        music_fading_out = true;
        Speaker source = fader.audio_source;
        float starting_volume = source.Volume;
        for (float elapsed = Time.Delta; elapsed < num_seconds; elapsed += Time.Delta)
        {
            source.Volume = starting_volume * (1 - elapsed / num_seconds);
            frame_last_faded_out = Time.Frame;
            yield return Wait.Frame;
        }

        music_fading_out = false;
        source.Stop();
        source.Volume = starting_volume;
        fader.reset_clip();
        run_once(ref fade_out_callback);
    }

    private void play_music_body(MUSIC_GROUP music_group, MUSIC_ID music_id, bool should_loop, float delay_seconds)
    {
        FADE_AUDIO_SOURCE fader = music_fader(music_group);
        fader.audio_source.IgnoresMixerPause = true;
        fader.audio_source.Loops = should_loop;
        music_paused = false;
        if (get_sound_info(get_sound_id(music_id)).get_audio_clip(0) is { } clip)
        {
            fader.clear_disabled();
            fader.fade(clip, MUSIC_VOLUME, should_loop, delay_seconds);
        }
    }

    private void update_music_callback()
    {
        if (music_callback != null && !music_paused && !music_fader(MUSIC_GROUP.GENERIC).is_playing)
        {
            run_once(ref music_callback);
        }
    }

    private FADE_AUDIO_SOURCE music_fader(MUSIC_GROUP group) =>
        music_object[(int)group] = music_object[(int)group].OrNull() ?? create_fader(group);

    private static FADE_AUDIO_SOURCE create_fader(MUSIC_GROUP group)
    {
        Speaker source = create_source($"MusicObject.{group}");
        source.Loops = true;
        return source.Node.Attach(new FADE_AUDIO_SOURCE { audio_source = source });
    }

    /// <summary>Clears the callback before running it, since it may set the next one.</summary>
    private static void run_once(ref Action? callback)
    {
        Action? due = callback;
        callback = null;
        due?.Invoke();
    }
}
