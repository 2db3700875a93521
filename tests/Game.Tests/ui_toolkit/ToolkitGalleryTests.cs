/*
 * Plays the scene named by Gallery.Name and checks how the toolkit's pages respond to presses and
 * clicks. Each test finds the live Gallery, opens a page by name and then looks for parts below
 * it, so the page must be open first. Frames and waits between the steps let the scene catch up
 * before anything is asserted.
 */
namespace Quorvel.Game.Tests;

public sealed class ToolkitGalleryTests
{
    [Fact]
    public void EveryButtonOfTheToolkitsPagesWorksAndTheSnapTurnsAPage() => Isolated.Play(player =>
    {
        player.Until("Next");
        var gallery = Scenes.FindComponent<Gallery>()!;
        foreach (var page in (string[])["Animation helpers", "Groups and fitters", "Canvas scalers", "Counters and paging"])
        {
            gallery.Open(page);
            player.Frames(3);
            // Next and Previous don't count, so NotEmpty proves that the page has other active
            // buttons.
            var buttons = gallery.GetAllBelow<Button>(includeInactive: false)
                .FindAll(button => button.Node.Name is not ("Next" or "Previous"));
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
            {
                button.Press();
                player.Frames(3);
            }
        }

        player.Wait(2);
        var snap = gallery.GetBelow<HORIZONTAL_SCROLL_SNAP>()!;
        Assert.Equal(1, snap.current_page);
        // A third is where index 1 lies among four evenly spaced pages: 1 / (4 - 1).
        Assert.Equal(1 / 3f, snap.Get<ScrollView>()!.HorizontalPosition, 0.001f);
    }, new PlayOptions { Scene = Gallery.Name });

    [Fact]
    public void TheSharedBackgroundFollowsTheMenuStateAndAButtonLoadsAScene() => Isolated.Play(player =>
    {
        player.Wait(1);
        var gallery = Scenes.FindComponent<Gallery>()!;
        gallery.Open("Scene parts");
        var background = gallery.GetBelow<SHARED_BG_MANAGER>()!;
        player.ClickWhenReady("STAGES");
        Assert.False(background.canvas.Enabled);
        player.ClickWhenReady("SHOP");
        Assert.True(background.canvas.Enabled);

        player.ClickWhenReady("RELOAD");
        player.Wait(1);
        // The variable still holds the old component, so it is the type's own == that reports it
        // gone after the reload.
        Assert.True(gallery == null);
        Assert.NotNull(Scenes.FindComponent<Gallery>());
    }, new PlayOptions { Scene = Gallery.Name });
}
