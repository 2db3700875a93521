/*
 * Keeps one overlay for each world, along with the switches that other code reads from it. init
 * creates the overlay when cheats are enabled and none exists, and get calls init first, so no
 * separate set-up is needed. While a callback from ask_to_use_data_profiles_cheat is waiting, draw
 * shows the start-up chooser in place of the normal menu. A choice sets the tutorial flag, resets
 * the saved data unless it is to be kept, sets the sample-profile flag, and then clears and runs
 * the callback.
 */
namespace Quorvel.Game;

/// <summary>
/// The game's own overlay: the start-up chooser of test data, and the switches that the rest of the game reads.
/// </summary>
public partial class QUORVEL_CHEAT_MANAGER : CHEAT_MANAGER
{
    public SIM_MODE sim_mode;
    public bool start_on_last_question;
    public bool auto_play_on;
    public PIGGY_BANK.TYPE create_piggy = PIGGY_BANK.TYPE.NONE;
    public STAGE_DATA.STAGE_ID unlock_up_to_stage = STAGE_DATA.STAGE_ID.UK;
    /// <summary>
    /// Raised when the Lower Wins toggle changes. Nothing in this class lowers it.
    /// </summary>
    public bool should_update_stages;
    public uint special_offer_seconds = GLOBAL.SECONDS_PER_DAY;
    public bool testing_league;
    /// <summary>
    /// These three start at 0 and are brought into range only when the league controls are drawn
    /// with Test League on.
    /// </summary>
    public int testing_league_size;
    public int testing_league_position;
    public int testing_league_tier;
    public bool using_sample_profile;
    public bool needs_to_set_tutorial_on;
    public bool cycle_flip_coins_on;
    public bool league_promotion_on;
    public bool force_bucket_value_on;
    public MACHINE_BOARD.VALUE force_bucket_value;

    // No command sets these: they are for a debugger, or a test.
    public bool cpu_vs_cpu;
    public bool cpu_fast_forward;
    public bool show_skill;
    public bool is_rigged;

    private static QUORVEL_CHEAT_MANAGER? cheat_manager { get => State.cheat_manager; set => State.cheat_manager = value; }

    private Action? data_profiles_callback;

    /// <summary>The outcome that matches skip to.</summary>
    public enum SIM_MODE
    {
        None,
        PlayFinal,
        WinR1,
        WinFinal,
        LoseR1,
        LoseFinal,
    }

    public bool should_show_data_profiles_cheat => data_profiles_callback != null;

    public static new void init()
    {
        if (cheats_enabled && cheat_manager == null)
        {
            // The inner assignment stores the new overlay for this world, and the same object is
            // handed to the base class. The null check above makes repeated calls harmless.
            set_cheat_manager(cheat_manager = create(new QUORVEL_CHEAT_MANAGER(), nameof(QUORVEL_CHEAT_MANAGER)));
        }
    }

    /// <summary>There is none in the release game: test <see cref="CHEAT_MANAGER.cheats_enabled"/> first.</summary>
    public static new QUORVEL_CHEAT_MANAGER get()
    {
        init();
        // The ! only quiets the compiler and checks nothing: with cheats disabled, null comes
        // back.
        return cheat_manager!;
    }

    /// <summary>
    /// The chooser shows from the next draw until a choice is made. A second request before then
    /// replaces the first callback, which is then not run.
    /// </summary>
    public void ask_to_use_data_profiles_cheat(Action callback) => data_profiles_callback = callback;

    protected override void draw()
    {
        if (should_show_data_profiles_cheat)
        {
            show_data_profiles_cheat();
        }
        else
        {
            base.draw();
        }
    }

    protected override float flow_row_height => Screen.Height / 20f;

    protected override (Rect area, ImmediateStyle style) set_style() =>
        (gui.Flow(Screen.Width / 2, flow_row_height), flow_style(text_size));

    protected override void cheat_reset_all_data()
    {
        GLOBAL.DEBUG_PRINT("QUORVEL_CHEAT_MANAGER cheat_reset_all_data");
        QUORVEL_SAVE_MANAGER.reset_all_data();
    }

    private void show_data_profiles_cheat()
    {
        show_choice("Use Saved Data", keeps_data: true);
        show_choice("Use New Data");
        show_choice("Use New Data Tut", tutorial_on: true);
        if (show_choice("New Tut WinFinal", tutorial_on: true))
        {
            sim_mode = SIM_MODE.WinFinal;
        }

        show_choice("Use Sample Profile", sample_profile: true);
        // The toggles do not close the chooser, so they can be set before a choice is pressed.
        show_toggle(ref league_promotion_on, "League Promotion");
        show_toggle(ref auto_play_on, "Auto Play");
    }

    private bool show_choice(string text, bool keeps_data = false, bool tutorial_on = false, bool sample_profile = false)
    {
        // The button is asked first so that it is drawn in any case. The second test matters after
        // a choice, as the remaining buttons are still drawn in the same pass when the callback is
        // already gone.
        if (!show_button(text) || !should_show_data_profiles_cheat)
        {
            return false;
        }

        // Written on each choice, so one without the tutorial also clears an earlier setting.
        needs_to_set_tutorial_on = tutorial_on;
        if (!keeps_data)
        {
            QUORVEL_SAVE_MANAGER.reset_all_data();
        }

        show_data_profiles_cheat_done(sample_profile);
        return true;
    }

    private void show_data_profiles_cheat_done(bool use_sample_profile)
    {
        using_sample_profile = use_sample_profile;
        (Action callback, data_profiles_callback) = (data_profiles_callback!, null);
        callback();
    }
}
