/*
 * Sends simulated taps, drags, text and keys to the UI and checks which element answers. Buttons
 * made by Logging append their name to the shared log when pressed, so comparing the log shows the
 * number and order of answers as well as who gave them. xUnit builds a new instance for each case,
 * so the log starts empty.
 */
namespace Quorvel.Engine.Tests;

public class PointerTests : UiTest
{
    private readonly List<string> log = [];

    [Fact]
    public void AClickNeedsAnAnsweringButtonUnderBothItsEnds()
    {
        var button = Logging(At(0, 0, 100, 100), log, "click");
        Show(button);

        Tap(50, 50);
        Drag(new(50, 50), new(300, 50));
        Drag(new(300, 50), new(50, 50));
        // Disabled at the press and enabled at the release: a check at the release alone would log
        // a second click.
        button.Enabled = false;
        Send(InputKind.PointerDown, 50, 50);
        button.Enabled = true;
        Send(InputKind.PointerUp, 50, 50);

        Assert.Equal(["click"], log);
    }

    /// <summary>
    /// An empty answer means that the front button swallows the press without reacting; "behind"
    /// means that the press passes through it. Zero opacity does neither, so an invisible button
    /// still hears.
    /// </summary>
    [Theory]
    [InlineData("disabled", "")]
    [InlineData("not interactable", "")]
    [InlineData("group not interactive", "")]
    [InlineData("group takes no hits", "behind")]
    [InlineData("scaled to nothing", "behind")]
    [InlineData("clipped", "behind")]
    [InlineData("canvas off", "behind")]
    [InlineData("faded", "front")]
    public void WhatIsInFrontDecidesWhoHearsAPress(string state, string heard)
    {
        var front = Logging(At(0, 0, 100, 100), log, "front");
        // The group is 20 units wide and its button 100, so the tap at 50 hits the button outside
        // the group, where the clipper cuts it off.
        var group = At(0, 0, 20, 20).Add(front)
            .With(new Canvas { Enabled = state != "canvas off" }, new Clipper { Enabled = state == "clipped" });
        Show(Logging(At(0, 0, 100, 100), log, "behind"), group);
        (front.Enabled, front.Interactable) = (state != "disabled", state != "not interactable");
        (group.Interactive, group.TakesHits) = (state != "group not interactive", state != "group takes no hits");
        (group.Scale, group.Opacity) = (new(state == "scaled to nothing" ? 0 : 1), state == "faded" ? 0 : 1);

        Tap(50, 50);

        Assert.Equal(heard, string.Concat(log));
    }

    [Fact]
    public void ARaisedCanvasWinsDrawingAndHitsOverAShade()
    {
        var raised = new Canvas { SortingOrder = 20 };
        var button = Logging(At(0, 0, 100, 100), log, "click").With(raised, new Image { Color = Color.White });
        Show(button);
        Show(At(0, 0, 500, 500).With(new InputBlocker(), new Image { Color = Color.Black })).SortingOrder = 10;

        // The order of 20 does not count until OverridesSorting is set, so the shade's canvas at
        // 10 still covers the button.
        Tap(50, 50);
        Assert.Empty(log);
        Assert.Equal(Color.Black.Pack(), World.Current.Compose().Vertices[^1].Color);

        raised.OverridesSorting = true;
        Tap(50, 50);
        Assert.Single(log);
        // Two images of four vertices each; the last vertex belongs to what is drawn on top.
        Assert.Equal(8, World.Current.Compose().Vertices.Length);
        Assert.Equal(Color.White.Pack(), World.Current.Compose().Vertices[^1].Color);
    }

    [Fact]
    public void ACanvasOnAMovedCameraKeepsItsPixels()
    {
        var button = Logging(At(100, 200, 50, 50), log, "click");
        var canvas = Show(button);
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, Spawn(new Camera()));
        (canvas.Camera.Node.Position, canvas.Camera.Node.Angles) = (new(3, 4, 5), new(20, 50, 0));
        Frames();

        Tap(95, 225);
        Tap(105, 225);

        Assert.Single(log);
        Assert.True(Vector2.Distance(new(100, 200), button.Box.PixelRect().Min) < 0.1f);
    }

    [Fact]
    public void ASheetTakesAllInput()
    {
        Show(Logging(At(0, 0, 500, 500), log, "game"));
        SystemSheets.Open(Canvas.Create().Add(Logging(At(0, 0, 200, 200), log, "sheet")));

        Tap(50, 50);
        Tap(400, 400);

        Assert.Equal(["sheet"], log);
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        var group = new ToggleGroup();
        Toggle[] toggles = [new() { Group = group, IsOn = true }, new() { Group = group }];
        toggles[0].Changed += on => log.Add($"first {on}");
        toggles[1].Changed += on => log.Add($"second {on}");
        Show(At(0, 0, 100, 100).With(toggles[0]), At(100, 0, 100, 100).With(toggles[1]));

        // The first tap turns the old toggle off before the new one on; the second finds the
        // toggle on already and changes nothing.
        Tap(150, 50);
        Tap(150, 50);

        Assert.Equal(["first False", "second True"], log);
    }

    [Fact]
    public void AFieldEditsWholeCharactersUpToItsLimitAndEndsOnce()
    {
        var field = new TextField { Label = new Label(), MaxLength = 4 };
        field.EditingEnded += log.Add;
        Show(At(0, 0, 300, 100).With(field.Label, field));
        Tap(50, 50);

        // The newline is dropped and the emoji counts as one character, so the limit of 4 leaves
        // "a😀bc". Two steps left put the caret after the emoji, Backspace removes it whole and
        // Enter ends the edit with "abc"; what follows must neither edit nor end it again.
        Input.Send(new(InputKind.Text, Text: "a\n😀bcdef"));
        foreach (var key in (Key[])[Key.Left, Key.Left, Key.Backspace, Key.Enter, Key.Backspace])
        {
            Input.Send(new(InputKind.Key, Key: key));
        }

        Tap(400, 400);

        Assert.Equal(["abc"], log);
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void TheImmediateLayerReportsAClickOnceAndBlocksWhatIsBehind()
    {
        var style = new ImmediateStyle(20, Color.White);
        var (flag, shown) = (false, true);
        Show(Logging(At(0, 0, 540, 960), log, "game"));
        Scenes.Active.Add(ImmediateLayer.Create(layer => flag = shown ? layer.Toggle(new Rect(0, 0, 100, 50), flag, "Flag", style)
            : flag));
        Frames();

        Tap(50, 940);
        // Further frames run the callback again; a click reported twice would flip the flag back
        // to false.
        Frames(3);
        Assert.True(flag);
        Assert.Empty(log);

        shown = false;
        // A frame without the toggle has to pass before the tap, so that the layer stops blocking
        // that spot.
        Frames();
        Tap(50, 940);
        Assert.Single(log);
    }
}
