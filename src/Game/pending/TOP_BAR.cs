namespace Quorvel.Game;

public class TOP_BAR : Component
{
    public static TOP_BAR? get() => null; // TODO

    public void set_override_gold_bars_canvas_sorting(bool raised) { } // TODO

    public void set_override_cash_canvas_sorting(bool raised) { } // TODO

    public void start_gold_bars_count() { } // TODO
}
