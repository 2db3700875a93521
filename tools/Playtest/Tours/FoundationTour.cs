/*
 * Drives the development gallery and photographs its pages. Both tours begin in the gallery scene
 * and reach a page through Open, which asks the gallery component for it by name instead of paging
 * there. In the message tour each opener is paired with the button that closes its box, because
 * the box has to go before the next opener can be clicked.
 */
namespace Quorvel.Playtest;

/// <summary>The message box, every tutorial and the end of a recycling list, as the gallery shows them.</summary>
internal static class FoundationTour
{
    [Tour("messages", Scene = Gallery.Name, Development = true)]
    private static void Messages(Player player)
    {
        Open(player, "Message box");
        foreach (var (opener, closer) in new[] { ("ONE BUTTON", "MessageOk"), ("TWO BUTTONS", "MessageCancel"),
            ("NO BUTTON", "Close"), ("PRIVACY LINK", "OK") })
        {
            player.ClickWhenReady(opener);
            player.Shot(opener.Replace(' ', '-').ToLowerInvariant());
            player.Click(closer);
        }

        player.Until("ONE BUTTON");
        Open(player, "Recycling list");
        // The number of turns is fixed and the list's position is not read, so a longer list may
        // need more of them.
        for (var turn = 0; turn < 120; turn++)
        {
            player.Wheel(-1);
            player.Frames(6);
        }

        player.Shot("list-end", settle: 2);
        Open(player, "Spare parts");
        player.Shot("spare-parts");
        foreach (var toggle in Scenes.FindComponent<Gallery>()!.GetAllBelow<Toggle>())
        {
            player.Click(toggle);
        }

        player.Click("SharedBack");
        player.Shot("spare-parts-used");
        player.Click("AGAIN");
        player.ClickWhenReady("SharedBack");
    }

    [Tour("tutorials", Scene = Gallery.Name, Development = true)]
    private static void TutorialPopups(Player player)
    {
        Open(player, "Tutorials");
        // The shot is named by the key, not by what is on screen, so the button has to step
        // through the tutorials in key order.
        foreach (var layout in TutorialScene.Manager().tutorial_prefabs.Keys)
        {
            player.ClickWhenReady("NEXT TUTORIAL");
            player.Shot(layout);
        }
    }

    private static void Open(Player player, string page)
    {
        player.Until("Next");
        Scenes.FindComponent<Gallery>()!.Open(page);
    }
}
