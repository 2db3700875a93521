using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>
/// The one player of effects, music and presenter speech. It is no component: screens that wait for a line or an intro to
/// end call <see cref="update_callback_timers"/> every frame.
/// </summary>
public partial class SOUND_MANAGER
{
    protected bool sound_clips_inited;
    protected bool all_sfx_infos_inited;
    protected bool all_speech_infos_inited;
    protected bool all_music_infos_inited;

    private readonly Dictionary<SOUND_ID, SOUND_INFO> sound_infos = [];
    private readonly Speaker?[] sfx_object = new Speaker[(int)SFX_GROUP.NUM_IDS];

    /// <summary>One row of the sound table: a sound and its takes.</summary>
    public readonly record struct SOUND_INFO(SOUND_ID sound_id, string filename, float default_volume, SFX_GROUP group)
    {
        public List<SoundClip> audio_clips { get; } = load_takes(sound_id, filename);

        public SoundClip? get_audio_clip(int variant) => audio_clips.ElementAtOrDefault(variant);
    }

    public static SOUND_MANAGER get() => State.sound_manager ??= new SOUND_MANAGER();

    protected static void set_sound_manager(SOUND_MANAGER manager) => State.sound_manager = manager;

    /// <summary>Starts afresh: an empty table, no queued lines, and no effect or music still playing.</summary>
    public virtual void init()
    {
        if (sound_clips_inited)
        {
            return;
        }

        sound_clips_inited = true;
        delayed_speech.Clear();

        // The menus never tick the manager, so a callback left by a match would hold up their lines and run in the next match.
        speech_callback = null;
        reset_sound_infos();
        foreach (Speaker? source in sfx_object)
        {
            source.OrNull()?.Stop();
        }

        stop_music();
        speech_paused = music_paused = music_fading_out = false;
        sound_clips_inited = false;
    }

    public virtual void init_sound_infos(bool in_menus)
    {
    }

    public virtual bool can_play_jingle_sfx() => true;

    public virtual bool sfx_are_enabled() => true;

    public void reset_sound_infos()
    {
        sound_infos.Clear();
        all_sfx_infos_inited = all_speech_infos_inited = all_music_infos_inited = false;
    }

    public void add_sound_info(SOUND_ID sound_id, string sound_file, SFX_GROUP group) =>
        add_sound_info(sound_id, sound_file, DEFAULT_VOLUME, group);

    /// <summary>A sound that is in the table already keeps its first entry.</summary>
    public void add_sound_info(SOUND_ID sound_id, string sound_file, float volume, SFX_GROUP group)
    {
        if (!sound_infos.ContainsKey(sound_id))
        {
            sound_infos[sound_id] = new SOUND_INFO(sound_id, sound_file, volume, group);
        }
    }

    public SOUND_INFO get_sound_info(SOUND_ID sound_id)
    {
        if (sound_infos.TryGetValue(sound_id, out SOUND_INFO info))
        {
            return info;
        }

        GLOBAL.ASSERT_MESSAGE($"SOUND_INFO not found: {sound_id}");
        return new SOUND_INFO(sound_id, "", 0, SFX_GROUP.GENERIC);
    }

    public void update_callback_timers()
    {
        update_speech();
        update_music_callback();
    }

    public void play_sfx(SFX_ID sfx_id)
    {
        if (sfx_id != SFX_ID.NONE && sfx_are_enabled() && can_play_jingle_sfx())
        {
            play_sfx_at_volume(sfx_id, FULL_VOLUME);
        }
    }

    public void play_sfx(string sfx_as_string)
    {
        SFX_ID sfx_id = Enum.GetValues<SFX_ID>()
            .FirstOrDefault(id => id < SFX_ID.NUM_IDS && id.ToString() == sfx_as_string, SFX_ID.NONE);
        GLOBAL.ASSERT(sfx_id != SFX_ID.NONE, "Trying to play non-existing SFX?");
        play_sfx(sfx_id);
    }

    public void play_sfx_at_volume(SFX_ID sfx_id, float volume) =>
        play_clip_at_volume(get_sound_id(sfx_id), volume, SFX_GROUP.DEFAULT);

    public void play_button_pressed_sfx() => play_sfx(SFX_ID.BUTTON_PRESS);

    public void play_back_button_pressed_sfx() => play_sfx(SFX_ID.BACK_BUTTON_PRESS);

    public void play_loopable_sfx(SFX_ID sfx_id) => play_clip_at_volume(get_sound_id(sfx_id), FULL_VOLUME, SFX_GROUP.LOOPABLE);

    public void stop_loopable_sfx() => sfx_source(SFX_GROUP.LOOPABLE).Stop();

    public void stop_stoppable_sfx() => sfx_source(SFX_GROUP.STOPPABLE).Stop();

    public void pause_stoppable_sfx() => sfx_source(SFX_GROUP.STOPPABLE).Pause();

    public void resume_stoppable_sfx() => sfx_source(SFX_GROUP.STOPPABLE).Resume();

    public void play_clip_at_volume(SOUND_ID sound_id, float volume, SFX_GROUP group)
    {
        if (sound_id == SOUND_ID.NONE || !sfx_are_enabled())
        {
            return;
        }

        SOUND_INFO info = get_sound_info(sound_id);
        if (info.get_audio_clip(0) is not { } clip)
        {
            return;
        }

        Speaker source = sfx_source(group == SFX_GROUP.DEFAULT ? info.group : group);
        source.Pitch = 1;
        if (group == SFX_GROUP.LOOPABLE)
        {
            source.Loops = true;
            source.Volume = info.default_volume * volume;
            source.Clip = clip;
            source.Play();
        }
        else
        {
            source.PlayOneShot(clip, info.default_volume * volume);
        }
    }

    private Speaker sfx_source(SFX_GROUP group) =>
        sfx_object[(int)group] = sfx_object[(int)group].OrNull() ?? create_source($"SFXObject.{group}");

    private static Speaker create_source(string name) => Scenes.Keep(new Speaker(), name);

    /// <summary>The one clip of that name, or else the takes "_01", "_02" and so on up to the first gap.</summary>
    private static List<SoundClip> load_takes(SOUND_ID sound_id, string filename)
    {
        if (filename == "")
        {
            return [];
        }

        if (Resources.LoadSound(filename) is { } only_take)
        {
            return [only_take];
        }

        List<SoundClip> takes = [];
        while (Resources.LoadSound($"{filename}_0{takes.Count + 1}") is { } take)
        {
            takes.Add(take);
        }

        GLOBAL.ASSERT(takes.Count > 0, $"Could not find any files for SOUND ID: {sound_id}");
        return takes;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public SOUND_MANAGER? sound_manager;
    }
}
