/*
 * Keeps the cheat settings on one shared instance, built by a static initializer and returned by
 * both this get() and CHEAT_MANAGER.get(). The settings are plain mutable fields, so a write is
 * seen by later readers.
 */
namespace Quorvel.Game;

public class QUORVEL_CHEAT_MANAGER : CHEAT_MANAGER
{
    public bool cpu_vs_cpu;
    public bool is_rigged;
    public bool force_bucket_value_on;
    public MACHINE_BOARD.VALUE force_bucket_value;
    public bool needs_to_set_tutorial_on;
    public bool using_sample_profile;
    public uint special_offer_seconds = GLOBAL.SECONDS_PER_DAY;

    private static readonly QUORVEL_CHEAT_MANAGER instance = new();

    public static void init() { } // TODO

    /// <summary>
    /// Hides the base get() so that callers receive the derived type without a cast.
    /// </summary>
    public static new QUORVEL_CHEAT_MANAGER get() => instance; // TODO

    /// <summary>
    /// Runs the callback synchronously, before returning, and must not be given null.
    /// </summary>
    public void ask_to_use_data_profiles_cheat(Action callback) => callback(); // TODO
    public bool auto_play_on;
    public bool cpu_fast_forward;
    public bool show_skill;
    public bool start_on_last_question;
    public SIM_MODE sim_mode;

    /// <summary>
    /// None comes first and so has value 0, which makes sim_mode start as None without an
    /// initializer.
    /// </summary>
    public enum SIM_MODE { None, PlayFinal, WinR1, WinFinal, LoseR1, LoseFinal }

    public static event Action<string[], int>? cheat_set_new_question { add { } remove { } } // TODO
    public static event Action? update_top_bar_values { add { } remove { } }
    public PIGGY_BANK.TYPE create_piggy = PIGGY_BANK.TYPE.NONE;
}
