/*
 * Reports an empty slot: has_piggy_bank and piggy_bank_is_ready answer false and get_piggy_bank
 * gives null, even after init was passed a piggy bank, since init stores nothing.
 */
namespace Quorvel.Game;

// TODO
public class PIGGY_SLOT : Component
{
    public bool has_piggy_bank() => false;
    public void show_piggy_action_labels() { }
    public void hide_piggy_action_labels() { }
    public void start_award_sequence(Element piggy_bank_transform, PIGGY_BANK piggy_bank, Element? new_tick_icon) { }
    public void init(PIGGY_BANK? piggy) { }
    public void show_spinning_q() { }
    public void hide_spinning_q() { }
    public void start_unlock() { }
    public PIGGY_BANK? get_piggy_bank() => null;
    public bool piggy_bank_is_ready() => false;
}
