namespace Quorvel.Game;

/// <summary>The ids of every sound, and how they map onto the one sound table.</summary>
public static partial class SOUND_STYLE
{
    public const float FULL_VOLUME = 1;
    public const float DEFAULT_VOLUME = 1;
    public const float QUIET_SFX_VOLUME = 0.2f;
    public const float MUSIC_VOLUME = 0.333f;

    /// <summary>The three effect sources. DEFAULT is whichever the sound's table entry names.</summary>
    public enum SFX_GROUP
    {
        GENERIC,
        STOPPABLE,
        LOOPABLE,
        NUM_IDS,
        DEFAULT,
    }

    /// <summary>The three music sources. GENERIC plays a plan's intro.</summary>
    public enum MUSIC_GROUP
    {
        GENERIC,
        LOOPABLE,
        SECONDARY,
        NUM_IDS,
    }

    public static SOUND_ID get_sound_id(SFX_ID id) => id switch
    {
        > SFX_ID.INVALID and < SFX_ID.NONE => (SOUND_ID)id,
        SFX_ID.COIN_FLIP_HIT => SOUND_ID.COIN_FLIP_HIT,
        _ => unexpected("Unexpected SFX_ID {0}", id),
    };

    public static SOUND_ID get_sound_id(MUSIC_ID id) => id is > MUSIC_ID.INVALID and < MUSIC_ID.NONE
        ? SOUND_ID.FIRST_MUSIC_ID + (int)id
        : unexpected("Unexpected MUSIC_ID {0}", id);

    public static SOUND_ID get_speech_id(SPEECH_ID id) => is_recorded(id)
        ? SOUND_ID.AND_ITS_OFF + (id - SPEECH_ID.AND_ITS_OFF)
        : unexpected("Unexpected SPEECH_ID {0}", id);

    public static bool is_recorded(SPEECH_ID id) => id is > SPEECH_ID.INVALID and < SPEECH_ID.NUM_IDS and not SPEECH_ID.IS_IT;

    private static SOUND_ID unexpected(string format, Enum id)
    {
        GLOBAL.ASSERT_MESSAGE(format, id);
        return SOUND_ID.NONE;
    }
}
