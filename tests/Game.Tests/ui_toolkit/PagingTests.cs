namespace Quorvel.Game.Tests;

public sealed class PagingTests : ToolkitTest
{
    private const float PageWidth = 400;

    private readonly Dictionary<Node, int> shown = [];

    [Fact]
    public void AFractionalPositionSlidesRecycledObjectsBetweenTheSlots()
    {
        var pages = Carousel();
        pages.SetScrollPos(3.25f);
        Assert.Equal([(3, -100f), (4, 300f)],
            pages.pages.Take(2).Select(slot => (shown[slot!], ((Box)slot!).AnchoredPosition.X)));
        Assert.False(pages.pages[2]!.Active);
        pages.SetScrollPos(3);
        Assert.Equal((true, 2), (pages.pages[2]!.Active, shown[pages.pages[2]!]));
    }

    [Theory]
    [InlineData(2, -0.2f, 6, 1, 3)]
    [InlineData(2, 0.2f, 6, 1, 1)]
    [InlineData(0, 1, 6, 1, 0)]
    [InlineData(5, -1, 2, 1, 5)]
    [InlineData(2, -0.3f, 6, 0, 2)]
    [InlineData(2, -0.7f, 6, 0, 3)]
    public void AThrowGoesOnToAWholePageWithinTheLimits(float from, float pagesDragged, int frames, float timeScale, float lands)
    {
        var pages = Carousel();
        pages.SetScrollPos(from);
        Time.Scale = timeScale;
        Swipe(pagesDragged * PageWidth, frames);
        Assert.Equal(lands, pages.curPage);
    }

    [Fact]
    public void SkippedPagesAreSteppedOverAndHaveNoDot()
    {
        var pages = Carousel();
        pages.onShouldSkipPage += (carousel, page) => carousel.shouldSkip = page is 1 or 2;
        var dots =
            Show(new UIPageDots { Pages = pages, OtherPage = () => new Box("Dot"), CurrentPage = () => new Box("Marker") });
        Swipe(-0.2f * PageWidth, 6);

        Assert.Equal(3, pages.curPage);
        Assert.Equal(4, dots.Node.Children.Count(child => child is { Name: "Dot", Active: true }));
        Assert.Equal(dots.Node.Children[3].Position, dots.Node.Child("Marker")!.Position);
    }

    [Theory]
    [InlineData(-120, 3, 0, 2)]
    [InlineData(-120, 3, 30, 1)]
    [InlineData(-1200, 30, 0, 2)]
    [InlineData(300, 30, 0, 0)]
    public void TheSnapMovesAtMostOneScreenAndOnlyForAFlickOrALongDrag(float distance, int frames, int rest, int page)
    {
        var content = Sized(5 * PageWidth, 300).Add(Enumerable.Range(0, 5).Select(_ => new Box()));
        var view = new ScrollRectEx { Content = content, Horizontal = true, Vertical = false };
        var left = new Node();
        var snap = Show(new HORIZONTAL_SCROLL_SNAP { start_pos = 0.25f, arrow_left = left },
            Sized(PageWidth, 300).With(view).Add(content));
        Swipe(distance, frames, rest);
        Assert.Equal((page, page > 0), (snap.current_page, left.Active));
        Assert.Equal(page / 4f, view.HorizontalPosition, 0.001f);
    }

    private UIPages Carousel()
    {
        Box[] slots = [.. Enumerable.Range(-1, 3).Select(i => new Box { AnchoredPosition = new(i * PageWidth, 0) })];
        return Show(new UIPages
        {
            pages = [.. slots],
            currentPageSlotIndex = 1,
            numPages = 6,
            numPagesVisibleAtOnce = 1,
            disableHiddenPages = true,
            setUpPageEvent = (slot, page) => shown[slot] = page,
        }, Sized(1000, 600).Add(slots));
    }
}
