/*
 * Takes a flag in init and returns without using it.
 */
namespace Quorvel.Game;

// TODO
public class SPECIAL_OFFER_PIGGY : Component
{
    public void init(bool flag) { }
}
