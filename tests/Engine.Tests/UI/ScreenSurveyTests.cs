/*
 * Checks what ScreenSurvey.Texts reports for a label: its size in canvas units, whether it
 * overflows its box, what covers it and what cuts it. Each test shows labels of known size, runs a
 * frame so that they are laid out, and looks the results up by label.
 */
namespace Quorvel.Engine.Tests;

public class ScreenSurveyTests : UiTest
{
    [Fact]
    public void ATextIsMeasuredOnTheLongSidedCanvasAndKnowsWhatCutsOrCoversIt()
    {
        var small = Text("small", 10, At(0, 0, 200, 40));
        var squeezed = Text("far too long for its box", 20, At(0, 100, 60, 30));
        var shaded = Text("shaded", 20, At(0, 200, 200, 40));
        var dimmed = Text("dimmed", 20, At(0, 300, 200, 40));
        var shade = At(0, 190, 300, 60).With(new Image { Color = Color.Black });
        var dusk = At(0, 290, 300, 60).With(new Image { Color = Color.Black.WithAlpha(0.5f) });
        // Later children are drawn over earlier ones, so shade and dusk come last to lie over
        // their texts.
        Show(small.Box, squeezed.Box, shaded.Box, dimmed.Box, shade, dusk);
        Frames();

        var seen = ScreenSurvey.Texts().ToDictionary(text => text.Label);
        // The reference canvas is 2048 by 1152, its long side along the screen's. At 540 by 960
        // both ratios are 0.46875, so 10 pixels measure about 21.3 units.
        var pixelsPerUnit =
            MathF.Min(MathF.Max(Screen.Size.X, Screen.Size.Y) / 2048, MathF.Min(Screen.Size.X, Screen.Size.Y) / 1152);
        Assert.Equal(10 / pixelsPerUnit, seen[small].Units, 0.5f);
        Assert.Equal(20 / pixelsPerUnit, seen[shaded].Units, 0.5f);
        Assert.Equal([false, true, false, false],
            [.. new[] { small, squeezed, shaded, dimmed }.Select(label => seen[label].Overflows)]);
        Assert.Equal(shade, seen[shaded].CoveredBy);
        // The half-transparent box lies over this text but does not count as cover.
        Assert.Null(seen[dimmed].CoveredBy);
        Assert.Null(seen[small].CoveredBy);
    }

    [Fact]
    public void TheScreensEdgeOrAClippingBoxCutsAText()
    {
        var inside = Text("inside", 20, At(10, 10, 200, 40));
        var offScreen = Text("off the screen", 20, At(Screen.Size.X - 40, 10, 200, 40));
        var clipped = Text("clipped", 20, At(-60, 0, 200, 40));
        var window = At(0, 200, 100, 40).With(new Clipper()).Add(clipped.Box);
        Show(inside.Box, offScreen.Box, window);
        Frames();

        var seen = ScreenSurvey.Texts().ToDictionary(text => text.Label);
        Assert.False(seen[inside].IsCut);
        Assert.True(seen[offScreen].IsCut);
        Assert.Null(seen[offScreen].Clip);
        Assert.True(seen[clipped].IsCut);
        Assert.Equal(window, seen[clipped].Clip);
    }

    /// <summary>
    /// Without wrapping, a long text runs past its box; aligned left, it starts at the box's left
    /// edge, which fixes where it meets a cut.
    /// </summary>
    private static Label Text(string text, float size, Box box) =>
        box.Attach(new Label { Text = text, FontSize = size, Wraps = false, Align = TextAlign.Left });
}
