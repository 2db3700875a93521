namespace Quorvel.Game;

// TODO: the four slots, at most 1080 by 340, wired into the screen's piggy_slots and listed as its buttons to the smash.
public static class PiggySlots
{
    public static Stack Row(MENU_WITH_PIGGY_SLOTS screen)
    {
        screen.piggy_slots = [.. Enumerable.Range(0, 4).Select(_ => Panels.Card().Sized(250, 330).Raisable().Node.Attach(new PIGGY_SLOT()))];
        return Layout.Row(20, screen.piggy_slots);
    }
}
