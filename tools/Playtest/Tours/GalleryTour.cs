/*
 * Walks the gallery's pages in the order of PageNames, one click of Next for each, and prepares
 * two gallery benches. The sample screen's bench opens its page by name, so it does not depend on
 * where that page stands in the order.
 */
namespace Quorvel.Playtest;

/// <summary>Every page of the development gallery.</summary>
internal static class GalleryTour
{
    [Tour("gallery", Scene = Gallery.Name, Development = true)]
    private static void Play(Player player)
    {
        player.Until("Next");
        foreach (var page in Gallery.PageNames)
        {
            player.Shot(page.Replace(' ', '-'));
            // Only a page with an OPEN button has a popup, which must be collected before Next is
            // clicked.
            if (player.CanClick("OPEN"))
            {
                player.Click("OPEN");
                player.Shot("popup", settle: 2);
                player.Click("COLLECT");
                player.Wait(0.5f);
            }

            player.Click("Next");
        }
    }

    [Bench("gallery", Scene = Gallery.Name, Development = true)]
    private static void ReachFirstPage(Player player) => player.Wait(1);

    [Bench("gallery-screen", Scene = Gallery.Name, Development = true)]
    private static void ReachSampleScreen(Player player)
    {
        player.Until("Next");
        Scenes.FindComponent<Gallery>()!.Open("Sample screen");
        player.ClickWhenReady("OPEN");
        player.Wait(3);
    }
}
