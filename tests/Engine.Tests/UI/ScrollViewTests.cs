/*
 * Checks how a ScrollView moves its content under drags, the wheel and direct positioning, and how
 * it comes to rest. List builds a 400 by 400 view whose content hangs from the top left, so an
 * AnchoredPosition.Y of 0 is the top and larger values are further down. After the input, the
 * tests run frames to let inertia or the elastic pull finish.
 */
namespace Quorvel.Engine.Tests;

public class ScrollViewTests : UiTest
{
    [Fact]
    public void ADragCancelsTheClickAndCoastsToAnExactStop()
    {
        var clicks = new List<string>();
        var view = List(contentHeight: 5000);
        view.Content.Add(Logging(At(0, 0, 400, 5000), clicks, "row"));
        Show(view);

        // Both ends lie on the row, so the click would be heard if the drag did not cancel it.
        Drag(new(200, 100), new(200, 300));
        Assert.Equal(200, view.Content.AnchoredPosition.Y, 20f);
        Assert.True(view.Velocity.Y > 0);
        Frames(240);

        Assert.Empty(clicks);
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.True(view.Content.AnchoredPosition.Y > 300);
    }

    [Theory]
    [InlineData(Overscroll.Elastic, 1000, true)]
    [InlineData(Overscroll.Elastic, 100, true)]
    [InlineData(Overscroll.Clamped, 1000, false)]
    public void PullingPastTheTopComesBackToIt(Overscroll overscroll, float contentHeight, bool stretches)
    {
        var view = List(contentHeight);
        view.Overscroll = overscroll;
        Show(view);

        Drag(new(200, 350), new(200, 50));
        Assert.Equal(stretches, view.Content.AnchoredPosition.Y < -1);
        // The drag is 300 pixels long; stopping short of that shows resistance past the edge.
        Assert.True(view.Content.AnchoredPosition.Y > -300);
        Frames(120);

        Assert.Equal(0, view.Content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void TheWheelAndThePositionBothReachTheEnd()
    {
        var view = List(contentHeight: 1000);
        Show(view);
        // The wheel event carries no position, so the pointer is put over the view first.
        Send(InputKind.PointerMove, 200, 200);

        Input.Send(new(InputKind.Wheel, Wheel: new(0, -5)));
        Frames(240);
        Assert.Equal(0, view.VerticalPosition, 0.001f);

        view.VerticalPosition = 0.75f;
        // 1 is the top and 0 the end: 1000 of content in 400 leaves 600 to scroll, and a quarter
        // of that is 150.
        Assert.Equal(150, view.Content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void ACrossDragGoesToTheEnclosingView()
    {
        var inner = List(contentHeight: 1000);
        inner.PassesCrossDrags = true;
        var pages = At(0, 0, 1200, 400).Add(inner);
        Show(At(0, 0, 400, 400).Add(pages)
            .With(new ScrollView { Content = pages, Horizontal = true, Vertical = false, HasInertia = false }));

        // Moves 200 across and 30 up, so the vertical list hands the drag to the horizontal pages,
        // which without inertia stop at -200.
        Drag(new(350, 200), new(150, 230));

        Assert.Equal(-200, pages.AnchoredPosition.X, 0.01f);
        Assert.Equal(0, inner.Content.AnchoredPosition.Y);
    }

    private static ScrollView List(float contentHeight)
    {
        var content = new Box
        {
            AnchorMin = Vector2.UnitY,
            AnchorMax = Vector2.UnitY,
            Pivot = Vector2.UnitY,
            Size = new(400, contentHeight)
        };
        return At(0, 0, 400, 400).Add(content).With(new Clipper()).Attach(new ScrollView { Content = content });
    }
}
