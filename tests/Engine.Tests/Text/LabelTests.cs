/*
 * Checks rich text, wrapping, balancing, shrinking, links and text updates through the sizes and
 * line counts that labels report. Make gives each label a roomy box, and tests narrow it when they
 * want wrapping. Expected sizes mostly come from measuring other labels, so they don't depend on
 * the font's actual widths.
 */
namespace Quorvel.Engine.Tests;

public class LabelTests : UiTest
{
    [Theory]
    [InlineData("<color=red>12<size=150%><sprite=1>", "12")]
    [InlineData("<voffset=2><size=80%><s>£9</s></size></voffset>  <b>£4", "£9  £4")]
    [InlineData("a < b <3 <size=huge> <color=#12> <size=NaN> <sprite=x> <b",
        "a < b <3 <size=huge> <color=#12> <size=NaN> <sprite=x> <b")]
    [InlineData("<<b>></nothing><>", "<></nothing><>")]
    public void OnlyWellFormedTagsAreTags(string text, string plain) => Assert.Equal(plain, RichText.Strip(text));

    [Fact]
    public void TagsChangeTheMeasuresUntilTheyAreClosed()
    {
        var one = Make("M").PreferredSize;

        // The second M is twice as wide, so the pair measures 1 + 2 = 3 times one M. The empty
        // bold pair must add nothing.
        Assert.Equal(one.X * 3, Make("<size=200%><b></b>M</size>M").PreferredSize.X, 0.01f);
        Assert.Equal(one.Y * 3, Make("M\n<size=200%>M").PreferredSize.Y, 0.01f);
        Assert.Equal(one.X + 40, Make("<indent=40>M").PreferredSize.X, 0.01f);
    }

    [Fact]
    public void TheGamesSignsHaveGlyphsOfTheirOwn()
    {
        // A character without a glyph is drawn as a question mark. A sign whose width differs from
        // that one must therefore have a glyph.
        var missing = Make("\u4E16").PreferredSize.X;

        Assert.Equal(Make("?").PreferredSize.X, missing);
        Assert.All("£€×’°éñÜł", sign => Assert.NotEqual(missing, Make($"{sign}").PreferredSize.X));
    }

    [Fact]
    public void TextWrapsAtSpacesAndBreaksAWordOnlyIfItMust()
    {
        var label = Make("river river river");
        var word = Make("river").PreferredSize.X;

        // One and a half words leave room for one word a line, so three words make three lines,
        // and the space at a break is not counted in the width.
        label.Box.Width = word * 1.5f;
        Assert.Equal((3, word), (label.LineCount, label.RenderedSize.X));
        Assert.Equal(label.RenderedSize.Y, label.PreferredSize.Y);

        // Now not even one word fits, so each of the three is broken in two, giving six lines.
        label.Box.Width = word * 0.8f;
        Assert.Equal(6, label.LineCount);
    }

    [Fact]
    public void BalancedLinesStayAsManyButLeaveNoWordAlone()
    {
        var (plain, balanced) = (Make("Better luck next time PLAYER 2"), Make("Better luck next time PLAYER 2"));
        // Just wide enough for all but the last word, so plain wrapping leaves the 2 alone on the
        // second line. Balancing moves time and PLAYER down to join it without adding a line.
        var width = Make("Better luck next time PLAYER").PreferredSize.X + 1;
        (plain.Box.Width, balanced.Box.Width, balanced.Balances) = (width, width, true);

        Assert.Equal(2, plain.LineCount);
        Assert.Equal(width - 1, plain.RenderedSize.X, 0.01f);
        Assert.Equal(2, balanced.LineCount);
        Assert.Equal(Make("Better luck next").PreferredSize.X, balanced.RenderedSize.X, 0.01f);
        Assert.Equal(plain.RenderedSize.Y, balanced.RenderedSize.Y);

        // One line has nothing to balance, and a word too long for the box is still broken as before.
        balanced.Box.Width = 10_000;
        Assert.Equal(1, balanced.LineCount);
        var word = Make("Unquestionably");
        (word.Box.Width, word.Balances) = (Make("Unquestion").PreferredSize.X, true);
        // Balancing must not keep an unbreakable word on one overflowing line.
        Assert.Equal(2, word.LineCount);
    }

    [Theory]
    [InlineData("Which river flows through Vienna, Budapest and Belgrade?", 3)]
    [InlineData("Unquestionably", 1)]
    public void ShrinkingKeepsWordsWholeInsideTheBox(string text, int lines)
    {
        var label = Make(text);
        (label.Box.Size, label.ShrinkLimit) = (new(280, 100), 0.2f);

        // The single long word staying on one line shows that the size gave way before the word
        // was broken.
        Assert.Equal(lines, label.LineCount);
        Assert.InRange(label.RenderedFontSize, 20, 39);
        // The lower bound guards against shrinking much further than the box requires.
        Assert.InRange(label.RenderedSize.X, 200, 280);
    }

    [Fact]
    public void ALinkIsFoundUnderItsOwnWords()
    {
        var label = Make("Read the <link=\"privacy\">policy</link>");
        // The box hugs the text, so fractions of the box are fractions of the words: 0.1 falls on
        // Read and 0.9 on policy.
        label.Sizing = LabelSizing.Both;
        Show(label);
        var pixels = label.Box.PixelRect();

        Assert.Null(label.LinkAt(pixels.At(new(0.1f, 0.5f))));
        Assert.Equal("privacy", label.LinkAt(pixels.At(new(0.9f, 0.5f))));
    }

    [Fact]
    public void TextWrittenFromASpanIsTheLabelsOwnAndTheSameTextAgainCostsNothing()
    {
        var label = Make("59");
        var buffer = "1:05 <b>left".ToCharArray();
        label.SetText(buffer);
        // Changing the caller's buffer must not reach the label, which has to hold its own copy.
        buffer[0] = '9';

        Assert.Equal("1:05 <b>left", label.Text);
        Assert.Equal(Make("1:05 <b>left").PreferredSize, label.PreferredSize);
        // Back to the text it was made with, which must replace the span's layout as well as its
        // characters.
        label.Text = "59";
        Assert.Equal(Make("59").RenderedSize, label.RenderedSize);

        label.SetText("1:04");
        // Measuring first gets the layout done, so that the counted stretch holds only the
        // repeated call and a second measurement.
        var size = label.RenderedSize;
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.SetText("1:04");
        var again = label.RenderedSize;
        // Worked out before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((size, 0L), (again, allocated));
        Assert.Equal("1:04", label.Text);
    }

    private static Label Make(string text) => At(0, 0, 1000, 1000).Attach(new Label { Text = text });
}
