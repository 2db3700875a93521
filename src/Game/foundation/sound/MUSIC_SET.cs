using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>A music plan: an intro, a track laid over it, and a looping bed that starts after a delay. INVALID is none.</summary>
public class MUSIC_SET(
    MUSIC_ID new_main = MUSIC_ID.INVALID,
    MUSIC_ID new_secondary = MUSIC_ID.INVALID,
    MUSIC_ID new_loop = MUSIC_ID.INVALID,
    float new_loop_delay = 0)
{
    private readonly MUSIC_ID main_music_id = new_main;
    private readonly MUSIC_ID secondary_music_id = new_secondary;
    private readonly MUSIC_ID loop_music_id = new_loop;
    private readonly float loop_music_delay = new_loop_delay;

    public MUSIC_ID get_intro_music_id() => main_music_id;

    public MUSIC_ID get_secondary_music_id() => secondary_music_id;

    public MUSIC_ID get_loop_music_id() => loop_music_id;

    public float get_loop_music_delay() => loop_music_delay;
}
