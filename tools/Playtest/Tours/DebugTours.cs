/*
 * Tours that need the development build: one walks through the cheat overlay, the other through
 * the gallery's pages for the newsletter, the feeds and sharing. Each drives the game by the
 * labels on its controls and waits for a text before going on, so renaming a label breaks the step
 * that uses it. Command is the shared helper for presses that change the overlay's layout.
 */
namespace Quorvel.Playtest;

/// <summary>The development overlay, and the services that only the gallery starts.</summary>
public static class DebugTours
{
    /// <summary>Presses controls of the overlay, giving it a moment to lay itself out again after each.</summary>
    public static void Command(this Player player, params string[] commands)
    {
        foreach (var command in commands)
        {
            player.ClickWhenReady(command);
            player.Frames(3);
        }
    }

    [Tour("overlay", Development = true)]
    private static void Overlay(Player player)
    {
        player.Shot("chooser");
        player.EnterMenus();
        player.Click("CHEATS");
        player.Command("Show FPS", "Test League");
        player.Shot("commands", settle: 1.2f);
        player.Click("Show Objects");
        player.Shot("tree");
        player.Command("Show Objects", "All Questions");
        // The message is announced to the player before the assertion raises it.
        player.Expect("A test assertion");
        GLOBAL.ASSERT_MESSAGE("A test assertion");
        player.Shot("stepper");
    }

    [Tour("remote-services", Scene = Gallery.Name, Development = true)]
    public static void RemoteServices(Player player)
    {
        // Relies on the Scene in the tour's mark, which starts the game in the gallery.
        var gallery = Scenes.FindComponent<Gallery>()!;
        gallery.Open("Newsletter");
        foreach (var outcome in new[] { "Accepted", "Refused: HTTP 401" })
        {
            player.ClickWhenReady("OPEN FORM");
            player.Wait(0.5f);
            player.Click("EmailField");
            player.Type("\"ann\"@example.org ann@example.org");
            player.Click("FendrelConsent");
            player.Shot("newsletter");
            player.Click("SIGN UP");
            player.Until(outcome);
            // Pressed after the accepted pass, so that the next one meets the refusal it waits
            // for.
            player.ClickWhenReady("WrongKey");
        }

        gallery.Open("Feeds");
        player.ClickWhenReady("FETCH");
        player.ClickWhenReady("FETCH");
        player.Wait(1);
        player.Until("2 news, 3 games");
        player.Click("MORE GAMES");
        player.Shot("more-games");
        player.Click("NEWS");
        player.Shot("news");
        player.Click("Story");

        gallery.Open("Sharing");
        foreach (var what in new[] { "SCREEN", "CARD", "POSTER" })
        {
            // One word gives both the button and the picture: SCREEN presses SHARE SCREEN and is
            // saved as share-screen.
            player.ClickWhenReady($"SHARE {what}");
            player.Until(OUR_SHARING_MANAGER.SCREENSHOT_SUFFIX);
            player.Shot($"share-{what.ToLowerInvariant()}");
            player.Click("Close");
        }
        // Comes last because its prompt is left open when the tour ends.
        player.ClickWhenReady("EXPANSION FILES");
        player.Until("LATER");
        player.Shot("restart");
    }
}
