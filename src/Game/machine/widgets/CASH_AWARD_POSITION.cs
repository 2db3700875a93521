namespace Quorvel.Game;

/// <summary>Aims an award's flight at the top bar's cash counter.</summary>
public class CASH_AWARD_POSITION : AWARD_POSITION
{
    public Box? cash_start_position;

    public override void set_award_positions()
    {
        if (cash_start_position != null && TOP_BAR.get() is { } top_bar)
        {
            stretch_to(cash_start_position, top_bar.get_cash_world_position(), top_bar.get_cash_world_scale().X);
        }
    }
}
