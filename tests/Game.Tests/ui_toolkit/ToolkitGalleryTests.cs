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
            var buttons = gallery.GetAllBelow<Button>(includeInactive: false).FindAll(button => button.Node.Name is not ("Next" or "Previous"));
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
        Assert.Equal(1 / 3f, snap.Get<ScrollView>()!.HorizontalPosition, 0.001f);
    }, new PlayOptions { Scene = Gallery.SceneName });
}
