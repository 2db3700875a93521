/*
 * Fills the sound table of the base manager with this game's files and answers its questions about
 * switches and looping from the saved player data. get() creates one manager per world and
 * registers it with the base class, so that SOUND_MANAGER.get() hands out the same object from
 * then on. init() empties the table and refills it through init_sound_infos(), which has to run
 * again after effects or speech are switched on, because their entries are left out while the
 * switch is off.
 */
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>The game's sounds, and the player's switches that decide which of them are loaded and played.</summary>
public class QUORVEL_SOUND_MANAGER : SOUND_MANAGER
{
    /// <summary>
    /// Kept apart from the other effects because these are put in the table even while effects are
    /// switched off.
    /// </summary>
    private static readonly (SOUND_ID id, string file)[] BUTTON_SFX =
    [
        (SOUND_ID.BUTTON_PRESS, "sfx/button_press"),
        (SOUND_ID.BACK_BUTTON_PRESS, "sfx/back_button_press"),
    ];

    /// <summary>
    /// A file name is either one clip or the stem of numbered takes: if "sfx/X" does not load, the
    /// base class tries "sfx/X_01", "sfx/X_02" and so on.
    /// </summary>
    private static readonly (SOUND_ID id, string file)[] OTHER_SFX =
    [
        (SOUND_ID.COIN_HIT_DIVIDER, "sfx/COIN_HIT_DIVIDER"),
        (SOUND_ID.COIN_SPOLLING1, "sfx/COIN_SPOLLING1"),
        (SOUND_ID.COIN_SPOLLING2, "sfx/COIN_SPOLLING2"),
        (SOUND_ID.COIN_HIT_BELT, "sfx/COIN_HIT_BELT"),
        (SOUND_ID.COIN_RELEASED_RUMBLE, "sfx/QVL Cinematic-whoosh-hit-deep"),
        (SOUND_ID.QUESTION_APPEAR, "sfx/QVL FX A1"),
        (SOUND_ID.ANSWER_APPEAR, "sfx/QVL Fireball-Swoosh-02"),
        (SOUND_ID.ANSWER_LOCKED_IN, "sfx/Whoosh Locking It It V2"),
        (SOUND_ID.ANSWER_CORRECT, "sfx/QVL Positive_Correct FX_11"),
        (SOUND_ID.ANSWER_WRONG, "sfx/QVL Wrong Answer B 4"),
        (SOUND_ID.BOARD_CHANGE, "sfx/QVL Board Change FX"),
        (SOUND_ID.INCREASE_PRIZE_POT, "sfx/7. qvl Coin Slot Hit Positive"),
        (SOUND_ID.DECREASE_PRIZE_POT, "sfx/039027958-strong-noise-downlifter-3-tran"),
        (SOUND_ID.STEAL_PRIZE_POT, "sfx/steal_prize_pot_temporary_sfx"),
        (SOUND_ID.AVATAR_SLIDE_ON, "sfx/AVATAR_SLIDE_01"),
        (SOUND_ID.AVATAR_SLIDE_OFF, "sfx/AVATAR_SLIDE_02"),
        (SOUND_ID.LAUNCHER_PRESS, "sfx/LAUNCHER_PRESS"),
        (SOUND_ID.WIN_TOKEN, "sfx/QVL Win Token FX5"),
        (SOUND_ID.LOSE_TOKEN, "sfx/QVL Lose Token FX1"),
        (SOUND_ID.COIN_FLIP_TING, "sfx/COIN_FLIP_TING"),
        (SOUND_ID.BOARD_SHUFFLE_LOOP, "sfx/BOARD_SHUFFLE_LOOP"),
        (SOUND_ID.COIN_FLIP_HIT, "sfx/COIN_FLIP_HIT_TING"),
    ];

    /// <summary>
    /// Loaded whatever the music switch says, so music can start as soon as it is switched on,
    /// without another load.
    /// </summary>
    private static readonly (SOUND_ID id, string file)[] MUSIC =
    [
        (SOUND_ID.MAIN_MENU_THEME, "music/QVL Main Theme"),
        (SOUND_ID.TEAM_TO_LAUNCHER_STING, "music/QVL Main Theme Sting 4"),
        (SOUND_ID.COIN_ROLLING_BED, "music/QVL CoinRoll Bed B2"),
        (SOUND_ID.COIN_SCORED_POSITIVE, "music/QVL Coin Slot Hit Positive"),
        (SOUND_ID.COIN_SCORED_NEGATIVE, "music/QVL Wrong_Negative FX_9"),
        (SOUND_ID.BOARD_CHANGE_SIREN, "music/QVL Board Change Siren 5"),
        (SOUND_ID.PRE_LAUNCH_BED, "music/QVL Post Titles Loop"),
        (SOUND_ID.SUB_MENU_BED, "music/QVL Pre Titles Loop"),
        (SOUND_ID.LEADERBOARD_JUST_WON, "music/QVL End Credits 30_"),
        (SOUND_ID.BANKROLL_BED, "music/qvl End Game Bed 60sec C NEW 20.05.19"),
        (SOUND_ID.BANKROLL_COIN_WIN_STING, "music/QVL Win Sting"),
        (SOUND_ID.BANKROLL_COIN_LOSE_STING, "music/QVL Lose Token FX4"),
        (SOUND_ID.SINGLE_PLAYER_COUNTDOWN, "music/TIMER_30_SECOND_BED"),
        (SOUND_ID.ESTABLISHING_STING, "music/qvl Main Theme Sting 5"),
    ];

    private static QUORVEL_SOUND_MANAGER? instance { get => State.instance; set => State.instance = value; }

    public static new QUORVEL_SOUND_MANAGER get()
    {
        if (instance == null)
        {
            instance = new QUORVEL_SOUND_MANAGER();
            // Without this, code that asks the base class would get a plain SOUND_MANAGER with an
            // empty table and each switch on.
            set_sound_manager(instance);
        }

        return instance;
    }

    public override void init()
    {
        // base.init() sets this flag and clears it again before returning, so it only stops a
        // nested call; each later init() rebuilds the table.
        if (!sound_clips_inited)
        {
            // Has to come first: it clears the table and the "inited" flags, which would otherwise
            // make the next call skip the effects and speech.
            base.init();
            init_sound_infos(in_menus: true);
        }
    }

    /// <summary>Loads what the switches allow; called again when one is switched on.</summary>
    public override void init_sound_infos(bool in_menus)
    {
        GLOBAL.DEBUG_PRINT("QUORVEL_SOUND_MANAGER init_sound_infos");
        if (!in_menus)
        {
            return;
        }

        // Repeating this is harmless, since add_sound_info() keeps an id that is already present
        // and does not load its file again.
        add_sound_infos(BUTTON_SFX);
        add_sound_infos(MUSIC);
        // The flag is set only once the effects are really in, so a call made while they are
        // switched off leaves them to a later one.
        if (sfx_are_enabled() && !all_sfx_infos_inited)
        {
            add_sound_infos(OTHER_SFX);
            all_sfx_infos_inited = true;
        }

        if (speech_is_enabled() && !all_speech_infos_inited)
        {
            // The enum member's name is the file name, so renaming a SPEECH_ID changes which file
            // is looked for. Ids that fail is_recorded are left out, as an entry for which no file
            // is found trips an assert.
            add_sound_infos(Enum.GetValues<SPEECH_ID>().Where(is_recorded).Select(id => (get_speech_id(id), $"speech/{id}")));
            all_speech_infos_inited = true;
        }
    }

    /// <summary>
    /// Asked only for the intro of a music plan; the bed of a plan loops regardless. An intro that
    /// loops does not end by itself, so a callback passed with it is not reached that way.
    /// </summary>
    public override bool should_loop(MUSIC_ID music_id) =>
        music_id is MUSIC_ID.MAIN_MENU_THEME or MUSIC_ID.PRE_LAUNCH_BED or MUSIC_ID.SUB_MENU_BED;

    /// <summary>
    /// Read from the saved data at each request, so a change counts from the next sound on; a sound
    /// already playing is not stopped by it.
    /// </summary>
    public override bool sfx_are_enabled() => app_data().get_sfx_enabled();

    public override bool music_is_enabled() => app_data().get_music_enabled();

    public override bool speech_is_enabled() => app_data().get_speech_enabled();

    private static APP_DATA app_data() => QUORVEL_SAVE_MANAGER.get_app_data();

    private void add_sound_infos(IEnumerable<(SOUND_ID id, string file)> sounds)
    {
        foreach (var (id, file) in sounds)
        {
            // Adding an entry loads its clips at once. GENERIC is the speaker used when a sound is
            // played with the DEFAULT group.
            add_sound_info(id, file, SFX_GROUP.GENERIC);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public QUORVEL_SOUND_MANAGER? instance;
    }
}
