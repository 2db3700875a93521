namespace Quorvel.Game.Tests;

public sealed class LayoutTests : ToolkitTest
{
    [Theory]
    [InlineData(900, 0, 100)]
    [InlineData(1308, 0, 150)]
    [InlineData(1792, 0, 300)]
    [InlineData(3000, 0, 400)]
    [InlineData(1308, 2, 172)]
    public void ABreakpointToolInterpolatesAndClamps(float rootWidth, int activeChildren, float expected)
    {
        var tool = Sized(0, 50).Attach(new DYNAMIC_LAYOUT_TOOL
        {
            widthTool = true,
            baseWidths = [1080, 1536, 2048],
            newReferenceValues = [100, 200, 400],
            childGroup = [.. Enumerable.Range(0, 3).Select(i => new Node { Active = i < activeChildren })],
            offsetValues2 = [10, 20, 30],
            portraitActiveChildOffsets = [5, 7],
        });
        Sized(rootWidth, 2048).Add(tool);
        tool.force_update();
        Assert.Equal(new Vector2(expected, 50), tool.Box.Size);
    }

    [Theory]
    [InlineData(false, false, 700, new[] { 75f, 250, 525 })]
    [InlineData(true, false, 700, new[] { 0f, 250, 600 })]
    [InlineData(false, true, 460, new[] { 30f, 140, 350 })]
    [InlineData(true, true, 460, new[] { 20f, 130, 340 })]
    public void AColumnSpacesItsActiveTargets(bool middleOnly, bool resize, float height, float[] offsets)
    {
        Box[] shown = [Sized(10, 100), new() { SizeDelta = new(10, 100), Scale = new(1, 2, 1) }, Sized(10, 100)];
        var group = Show(
            new DYNAMIC_LAYOUT_GROUP
            {
                fillWithChildren = true,
                middleSpacingOnly = middleOnly,
                resize = resize,
                gaps = 10,
                padding = 20
            },
            Sized(300, 700).Add(Sized(10, 999).Hidden()).Add(shown));
        Assert.Equal(height, group.Box.Height);
        Assert.Equal(offsets, shown.Select(box => -box.AnchoredPosition.Y));
    }

    [Fact]
    public void TurningTheScreenMakesARowAndFlipsTheSwitches()
    {
        Box[] targets = [Sized(100, 10), Sized(100, 10)];
        var portraitOnly = new Node();
        Show(new DYNAMIC_LAYOUT_GROUP { targets = targets, middleSpacingOnly = true }, Sized(300, 700).Add(targets));
        Show(new DYNAMIC_ORIENTATION_ENABLED { targets = [portraitOnly], portrait = true });
        Assert.True(portraitOnly.Active);

        Display.Resize(2048, 1152);
        Frames();
        Assert.Equal([0, 200], targets.Select(box => box.AnchoredPosition.X));
        Assert.False(portraitOnly.Active);
    }

    [Fact]
    public void AnEmptiedGroupCollapsesTheWayItLastStacked()
    {
        Box[] children = [Sized(100, 50), Sized(100, 50)];
        var group = Show(new DYNAMIC_LAYOUT_GROUP { fillWithChildren = true, resize = true }, Sized(300, 0).Add(children));
        Assert.Equal(new Vector2(300, 100), group.Box.SizeDelta);

        Display.Resize(2048, 1152);
        Array.ForEach(children, child => child.Active = false);
        group.force_update();
        Assert.Equal(new Vector2(300, 0), group.Box.SizeDelta);
    }

    [Fact]
    public void AGridWrapsAndFittersMeasureTheirContent()
    {
        var grid = Show(
            new DYNAMIC_LAYOUT_GRID { fillWithChildren = true, resizeHeight = true, gaps = 10 },
            Sized(300, 0).Add(Enumerable.Range(0, 5).Select(_ => Sized(100, 50))));
        Assert.Equal(170, grid.Box.Height);

        Box[] boxes = [Sized(100, 1).Hidden(), new() { SizeDelta = new(50, 1), Scale = new(2, 1, 1) }];
        float WidthOf(SIZE_FITTER<Box> fitter)
        {
            (fitter.content, fitter.width) = (boxes, true);
            Assert.Equal(700, Show(fitter).Box.Height);
            return fitter.Box.Width;
        }
        Assert.Equal(200, WidthOf(new CONTENT_SIZE_FITTER { spacing = 10, padding = 20 }));
        Assert.Equal(150, WidthOf(new CONTENT_SIZE_FITTER { spacing = 10, padding = 20, useMax = true, maxValue = 150 }));
        Assert.Equal(250, WidthOf(new CONTENT_SIZE_FITTER_WITH_SCALE { spacing = 10, padding = 20 }));
        Assert.Equal(50, WidthOf(new CONTENT_SIZE_FITTER_LARGEST()));
        Assert.Equal(96, WidthOf(new DYNAMIC_LAYOUT_FITTER { spacing = 10, padding = 16, fallback = 30, max = 500 }));

        var picture = Show(new IMAGE_SIZE_FITTER { content = new Box().Attach(new Image()), width = true }, Sized(10, 400));
        picture.image_size_fitter(800, 1000);
        Assert.Equal(320, picture.Box.Width);
    }

    [Theory]
    [InlineData(1536, 2048, 2048, 2730.667f, 1)]
    [InlineData(768, 1024, 2048, 2048, 1)]
    [InlineData(2048, 1536, 2730.667f, 2048, 0)]
    [InlineData(2000, 1000, 2304, 2048, 0)]
    public void TheAdvancedScalerGivesOddShapesMoreCanvas(int width, int height, float x, float y, float match)
    {
        Display.Resize(width, height);
        var scaler = Canvas.Node.Attach(new CanvasScaler());
        Show(new CANVAS_SCALER_ADVANCED());
        Assert.Equal(x, scaler.ReferenceSize.X, 0.01f);
        Assert.Equal(y, scaler.ReferenceSize.Y, 0.01f);
        Assert.Equal(match, scaler.Match);
    }

    [Fact]
    public void ARefresherThatCollectsItselfStillEnds()
    {
        var box = Sized(0, 0);
        var refresher = box.Attach(new DYNAMIC_UPDATE_LAYOUT { target = box, updateWithRotation = true });
        box.Attach(new CONTENT_SIZE_FITTER_LARGEST { content = [Sized(40, 0)], width = true });
        refresher.force_update();
        Assert.Equal(40, box.Width);
    }

    [Fact]
    public void AnUnknownDensityLeavesTheDragThresholdAlone()
    {
        var before = Pointer.DragThreshold;
        Show(new DRAG_THRESHOLD_PPI());
        Assert.Equal(before, Pointer.DragThreshold);
    }
}
