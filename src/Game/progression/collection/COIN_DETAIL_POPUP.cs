namespace Quorvel.Game;

/// <summary>A popup about one coin, which fills itself whenever it is shown.</summary>
public class COIN_DETAIL_POPUP : QUORVEL_POPUP
{
    public required Label name_label;
    public required Label blurb_label;

    protected override void OnActivate() => update_coin();

    public void show_popup() => show();

    public void close_button_pressed() => cancel_button_pressed();

    public virtual void update_coin()
    {
    }
}
