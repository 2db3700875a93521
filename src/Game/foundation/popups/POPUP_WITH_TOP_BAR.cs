namespace Quorvel.Game;

/// <summary>A popup above which the top bar's cash and gold-bar counters stay in view.</summary>
public class POPUP_WITH_TOP_BAR : QUORVEL_POPUP
{
    /// <summary>Subclasses call this when they open.</summary>
    public virtual void init_top_bar() => TOP_BAR.raise_counters(true);

    public override void disappear_anim_finished()
    {
        if (!was_just_reopened)
        {
            TOP_BAR.raise_counters(false);
        }

        base.disappear_anim_finished();
    }

    public void start_gold_bars_count() => TOP_BAR.get().OrNull()?.start_gold_bars_count();
}
