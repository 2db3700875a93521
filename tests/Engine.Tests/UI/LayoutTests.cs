/*
 * Lays out canvases, stacks, grids and filled images, runs a frame and compares the resulting
 * rectangles or vertices with figures worked out by hand. Y grows upwards, so the first child of a
 * column or grid has the highest position. Changes to the tree or screen are followed by Frames
 * before results are read, as layout has to catch up.
 */
namespace Quorvel.Engine.Tests;

public class LayoutTests : UiTest
{
    [Theory]
    [InlineData(1280, 720, 2048, 1152)]
    [InlineData(360, 780, 1152, 2496)]
    [InlineData(1200, 600, 2304, 1152)]
    [InlineData(768, 1024, 1536, 2048)]
    public void ACanvasFollowsTheScreenEvenWhileItIsOff(int width, int height, float unitsWide, float unitsHigh)
    {
        var canvas = Scenes.Active.Add(Canvas.Create());
        canvas.Enabled = false;

        World.Current.Host.Display.Resize(width, height);
        Frames();

        // The expected sizes scale the screen until its short side is at least 1152 and its long
        // side at least 2048. For 360 by 780 the factor is the larger of 3.2 and about 2.63,
        // giving 1152 by 2496.
        Assert.Equal(unitsWide, canvas.Box.Width, 0.01f);
        Assert.Equal(unitsHigh, canvas.Box.Height, 0.01f);
        Assert.Equal(width, canvas.Box.PixelRect().Right, 0.01f);
    }

    [Fact]
    public void AColumnHugsItsChildrenAndClosesUpOverAHiddenOne()
    {
        Box[] rows = [At(0, 0, 100, 50), At(0, 0, 300, 70), At(0, 0, 200, 30)];
        var column = At(0, 0, 0, 0).Add(rows).With(new Stack { IsVertical = true, Spacing = 10, Padding = new(5) });
        Show(column);
        // Width is the widest row plus padding, 300 + 10. Height is 50 + 70 + 30, two gaps of 10
        // and padding of 10, making 180.
        Assert.Equal(new Vector2(310, 180), column.Size);

        rows[1].Active = false;
        Frames();

        // Without the middle row the column is 210 wide, so the first row is centred at (210 -
        // 100) / 2 = 55, and it sits at 5 + 30 + 10 = 45, one gap above the last.
        Assert.Equal(new Rect(55, 45, 100, 50), rows[0].PixelRect());
        Assert.Equal(new Rect(5, 5, 200, 30), rows[2].PixelRect());
    }

    [Fact]
    public void AGridWrapsAtItsWidth()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => new Box()).ToArray();
        var grid = At(0, 0, 310, 0).Add(cells).With(new Grid { CellSize = new(100, 50), Spacing = new(10) });
        Show(grid);

        // Three columns would need 320, so two fit and five cells make three rows: 3 * 50 + 2 * 10
        // = 170.
        Assert.Equal(170, grid.Height);
        // The fourth cell is second in the second row. The cells take 210 of the 310, so centring
        // shifts them by 50, and 50 + 110 = 160.
        Assert.Equal(new Rect(160, 60, 100, 50), cells[3].PixelRect());
    }

    [Theory]
    [InlineData(ImageFill.Rightwards, 0, 0, 25, 100)]
    [InlineData(ImageFill.Downwards, 0, 75, 100, 100)]
    [InlineData(ImageFill.Clockwise, 50, 50, 100, 100)]
    [InlineData(ImageFill.Anticlockwise, 0, 50, 50, 100)]
    public void AQuarterFilledImageCoversItsQuarter(ImageFill fill, float left, float bottom, float right, float top)
    {
        Show(At(0, 0, 100, 100).With(new Image { Fill = fill, FillAmount = 0.25f }));

        var corners =
            World.Current.Compose().Vertices.ToArray().Select(vertex => Vector2.Round(vertex.Position.AsVector2())).ToList();

        // The extremes of the corners give the bounding box of what was painted. Radial fills
        // start at the top centre, so a clockwise quarter covers the upper right.
        Assert.Equal(new Vector2(left, bottom), corners.Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(right, top), corners.Aggregate(Vector2.Max));
    }

    [Fact]
    public void ACanvasOnATurnedCameraDrawsWhatItsViewHoldsAndNoMore()
    {
        // The second box straddles the left edge, from -40 to 10, and must be drawn; the last two
        // lie wholly outside the view.
        Box[] boxes = [At(100, 200, 50, 50), At(-40, 300, 50, 50), At(-500, 200, 50, 50), At(100, 5000, 50, 50)];
        var canvas = Show([.. boxes.Select(box => box.With(new Image()))]);
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, Spawn(new Camera()));
        (canvas.Camera.Node.Position, canvas.Camera.Node.Angles) = (new(3, 4, 5), new(20, 50, 0));
        Frames();

        // The vertices are in the world in front of the turned camera, so they are projected back
        // to pixels, and rounding absorbs the float error.
        var drawn = World.Current.Compose().Vertices.ToArray()
            .Select(vertex => Vector2.Round(canvas.Camera.WorldToScreen(vertex.Position).AsVector2())).ToArray();

        // Two boxes of four corners each: the ones out of view must add no vertices.
        Assert.Equal(8, drawn.Length);
        Assert.Equal([new(100, 200), new(-40, 300)], drawn.Chunk(4).Select(quad => quad.Aggregate(Vector2.Min)));
    }
}
