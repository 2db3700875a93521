/*
 * Accepts a piggy bank in init without keeping a reference to it.
 */
namespace Quorvel.Game;

// TODO
public class PIGGY_BANK_CONTROLLER : Component
{
    public void init(PIGGY_BANK piggy_bank) { }
}
