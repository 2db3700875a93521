namespace Quorvel.Game.Tests;

public sealed class SharedFontSizeTests : ToolkitTest
{
    [Fact]
    public void LabelsTakeTheSizeAtWhichTheLongestFitsAndGrowBackWhenItIsShortened()
    {
        Label[] labels = [.. new[] { "Yes", "A much longer answer than the others" }.Select(text =>
            new Label { Text = text, FontSize = 60, ShrinkLimit = 0.3f, Wraps = false })];
        var row = Sized(400, 100);
        foreach (var label in labels)
        {
            row.Add(Sized(400, 100).With(label));
        }

        Show(new SHARED_FONT_SIZE { labels = labels }, row);
        var shrunk = labels[1].RenderedFontSize;
        Assert.InRange(shrunk, 18, 59);
        Assert.All(labels, label => Assert.Equal(shrunk, label.RenderedFontSize));

        Frames(5);
        Assert.All(labels, label => Assert.Equal(shrunk, label.RenderedFontSize));

        labels[1].Text = "No";
        Frames();
        Assert.All(labels, label => Assert.Equal(60, label.RenderedFontSize));
    }
}
