namespace Quorvel.Game;

/// <summary>Aims an award's flight at the top bar's gold-bar counter.</summary>
public class GOLD_AWARD_POSITION : AWARD_POSITION
{
    public Box? gold_start_position;

    public override void set_award_positions()
    {
        if (gold_start_position != null && TOP_BAR.get() is { } top_bar)
        {
            stretch_to(gold_start_position, top_bar.get_gold_bar_world_position(), top_bar.get_gold_bar_world_scale().X);
        }
    }
}
