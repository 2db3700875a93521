/*
 * Holds cheat switches as plain fields. get() returns the one QUORVEL_CHEAT_MANAGER instance, so
 * instance flags set through either class are shared.
 */
namespace Quorvel.Game;

public class CHEAT_MANAGER : Component
{
    public static bool cheats_enabled;
    public bool show_all_questions;
    public bool show_objects_in_scene;

    public static CHEAT_MANAGER get() => QUORVEL_CHEAT_MANAGER.get(); // TODO

    public void set_assert_log(string text) { } // TODO
    public bool cheat_hud_enabled;
    public void toggle_cheats() { }
}
