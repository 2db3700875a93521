/*
 * Presents the top bar as absent: get() returns null, so callers must test the result or use a
 * conditional call before reaching a member. On an instance, the show, hide and count methods
 * leave it unchanged.
 */
namespace Quorvel.Game;

public class TOP_BAR : Component
{
    public static TOP_BAR? get() => null; // TODO

    public void set_override_gold_bars_canvas_sorting(bool raised) { } // TODO

    public void set_override_cash_canvas_sorting(bool raised) { } // TODO

    public void start_gold_bars_count() { } // TODO

    public Vector3 get_cash_world_position() => default; // TODO

    /// <summary>
    /// Gives a zero vector, not a scale of 1, so multiplying by it yields zero.
    /// </summary>
    public Vector3 get_cash_world_scale() => default; // TODO

    public Vector3 get_gold_bar_world_position() => default; // TODO

    public Vector3 get_gold_bar_world_scale() => default; // TODO
    public Element? darkened_fade;
    public void show_in_game() { } // TODO
    public void plus_visibility_count_popup_showing() { } // TODO
    public void plus_visibility_count_popup_hiding() { } // TODO
    public void hide_in_game(bool immediate) { } // TODO
    public void start_cash_count() { } // TODO
    public void set_plus_buttons_visibility(bool flag) { } // TODO
    public void show_settings_button() { } // TODO
    public Box? cash_icon_transform; // TODO
    public static event Action<bool>? shop_button_pressed_delegate { add { } remove { } } // TODO
}
