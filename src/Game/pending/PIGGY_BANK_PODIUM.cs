/*
 * Gives the podium its piggy bank calls, which return without changing anything; init also admits
 * a null piggy bank.
 */
namespace Quorvel.Game;

// TODO
public class PIGGY_BANK_PODIUM : Component
{
    public void init(PIGGY_BANK? new_piggy_bank) { }
    public void start_piggy_up_sequence(bool new_double_up) { }
    public void show_shines() { }
    public void hide_shines() { }
    public void hide_piggy_bank() { }
    public void award_piggy_bank() { }
}
