/*
 * Takes the piggy bank to award through two init variants that return without effect;
 * award_piggy_bank keeps no handlers.
 */
namespace Quorvel.Game;

// TODO
public class PIGGY_AWARD_CONTROLLER : Component
{
    public static event Action? award_piggy_bank { add { } remove { } }
    public void init(PIGGY_BANK piggy_bank, bool cpu_won) { }
    public void init_for_final_round(PIGGY_BANK piggy_bank) { }
}
