namespace Quorvel.Game;

/// <summary>A popup above which the top bar's cash and gold-bar counters stay in view.</summary>
public class POPUP_WITH_TOP_BAR : QUORVEL_POPUP
{
    /// <summary>Subclasses call this when they open.</summary>
    public virtual void init_top_bar() => raise_counters(true);

    public override void disappear_anim_finished()
    {
        if (!was_just_reopened)
        {
            raise_counters(false);
        }

        base.disappear_anim_finished();
    }

    public void start_gold_bars_count() => TOP_BAR.get().OrNull()?.start_gold_bars_count();

    private static void raise_counters(bool raised)
    {
        if (TOP_BAR.get().OrNull() is { } top_bar)
        {
            top_bar.set_override_gold_bars_canvas_sorting(raised);
            top_bar.set_override_cash_canvas_sorting(raised);
        }
    }
}
