namespace Quorvel.Game;

// TODO
public class PIGGY_SLOT : Component
{
    public bool has_piggy_bank() => false;
    public void show_piggy_action_labels() { }
    public void hide_piggy_action_labels() { }
    public void start_award_sequence(Element piggy_bank_transform, PIGGY_BANK piggy_bank, Element? new_tick_icon) { }
}
