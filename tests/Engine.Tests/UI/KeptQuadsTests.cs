namespace Quorvel.Engine.Tests;

/// <summary>
/// Images and labels put the quads of their last frame in again while nothing that decides them has changed. After any
/// change they must list just what a new one made with the changed settings lists, and in the same runs: a stale quad is
/// a wrong picture.
/// </summary>
public class KeptQuadsTests : UiTest
{
    private static readonly Texture Picture = Texture.Painted(8, 8, point => new Color(point.X, point.Y, 0.5f));

    public static TheoryData<string> Changes => [.. Settings.Keys];

    /// <summary>Each change, as made to a graphic that was drawn before it.</summary>
    private static Dictionary<string, Action<Box>> Settings => new()
    {
        ["image's colour"] = box => box.Get<Image>()!.Color = new Color(1, 0.5f, 0.2f, 0.8f),
        ["image's gradient"] = box => box.Get<Image>()!.Gradient = new(Color.White, new Color(0.2f, 0.3f, 1)),
        ["image's sprite"] = box => box.Get<Image>()!.Sprite = new Sprite(Picture),
        ["image's glow"] = box => box.Get<Image>()!.Glows = true,
        ["image's fill"] = box => box.Get<Image>()!.FillAmount = 0.4f,
        ["image's fit"] = box => box.Get<Image>()!.Fit = ImageFit.Contain,
        ["label's text"] = box => box.Get<Label>()!.Text = "Other",
        ["label's colour"] = box => box.Get<Label>()!.Color = new Color(0.1f, 0.9f, 0.3f),
        ["label's style"] = box => box.Get<Label>()!.Style = TextStyle.Plain with { OutlineWidth = 0.1f },
        ["label's size"] = box => box.Get<Label>()!.FontSize = 20,
        ["box's size"] = box => box.Size = new(120, 50),
        ["box's place"] = box => box.AnchoredPosition = new(150, 220),
        ["box's turn"] = box => box.Angles = new(0, 0, 30),
        ["parent's opacity"] = box => box.Parent!.Opacity = 0.5f,
        ["parent's move"] = box => box.Parent!.Scale = new(2, 0.5f, 1),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedGraphicListsWhatANewOneLists(string change)
    {
        var kept = Make();
        Show(kept.Parent!);
        var old = Listed();
        Assert.Equal(old, Listed());

        Settings[change](kept);
        var changed = Listed();
        Assert.Equal(changed, Listed());
        kept.Parent!.Active = false;
        var fresh = Make();
        Settings[change](fresh);
        Show(fresh.Parent!);

        Assert.Equal(Listed(), changed);
        Assert.NotEqual(old, changed);
    }

    [Fact]
    public void GraphicsKeptBesideNewOnesStayInTheirPlaces()
    {
        var (first, second) = (Make(), Make());
        second.AnchoredPosition = new(200, 400);
        Show(first.Parent!, second.Parent!);
        var both = Listed();

        first.Parent!.Active = false;
        var alone = Listed();
        first.Parent!.Active = true;

        Assert.Equal(both, Listed());
        Assert.NotEqual(both, alone);
    }

    /// <summary>
    /// Moved by odd fractions of a pixel frame after frame, across the view and once along it, on the screen, under a flat
    /// camera and under one with perspective. A kept graphic may be moved rather than painted again, as a scrolling list's
    /// rows are, but must be drawn as a new one is there (the same runs, each measured alike) with its corners within a
    /// rounding of the new one's, and once it rests, the same to the bit.
    /// </summary>
    [Theory]
    [InlineData(CanvasMode.Overlay, null)]
    [InlineData(CanvasMode.Camera, 480f)]
    [InlineData(CanvasMode.Camera, null)]
    public void AGraphicKeptAsItMovesIsDrawnAsANewOneThere(CanvasMode mode, float? flatHalfHeight)
    {
        var kept = Make(Sprite);
        kept.Parent!.Scale = new(1.37f, 0.83f, 1);
        var canvas = Show(kept.Parent);
        if (mode == CanvasMode.Camera)
        {
            (canvas.Mode, canvas.Camera) = (mode, Spawn(new Camera { FlatHalfHeight = flatHalfHeight }));
        }

        var still = Drawn();
        for (var step = 1; step <= 9; step++)
        {
            kept.Parent.Position = new(123.4f + 0.37f * step, 321.7f - 0.61f * step, step == 5 ? -0.3f : 0);
            Drawn();
        }

        kept.Parent.Position += new Vector3(0.37f, 0.61f, 0);
        var moving = Drawn();
        var resting = Drawn();
        var fresh = Make(Sprite);
        kept.Parent.Active = false;
        canvas.Add(fresh.Parent!);
        (fresh.Parent!.Position, fresh.Parent.Scale) = (kept.Parent.Position, kept.Parent.Scale);
        var made = Drawn();

        Assert.Equal(made.Runs, moving.Runs);
        Assert.Equal(made.Corners.Length, moving.Corners.Length);
        Assert.All(made.Corners.Zip(moving.Corners), pair =>
        {
            Assert.Equal(pair.First with { Position = default }, pair.Second with { Position = default });
            Assert.InRange(Vector3.Distance(pair.First.Position, pair.Second.Position), 0, 1e-3f);
        });
        Assert.Equal(made.Corners, resting.Corners);
        Assert.Equal(made.Runs, resting.Runs);
        Assert.NotEqual(still.Corners[0].Position, made.Corners[0].Position);
    }

    private static readonly Sprite Sprite = new(Picture);

    /// <summary>The frame's corners, and how each run of them is drawn, with the most texels it shows a pixel, rounded.</summary>
    private static (Vertex[] Corners, string Runs) Drawn()
    {
        Frames();
        var list = World.Current.Compose();
        var runs = list.Commands.ToArray().Select(run => (run.Texture.Width, run.Shading, run.FirstQuad, run.QuadCount,
            run.IsOpaque, run.Clip, run.MostTexelsAPixel.ToString("F4")));
        return (list.Vertices.ToArray(), string.Join(";", runs));
    }

    /// <summary>A picture and a label in one box, under a parent of their own.</summary>
    private static Box Make(Sprite? sprite = null)
    {
        var box = At(40, 60, 90, 70);
        box.With(new Image { Sprite = sprite ?? new Sprite(Texture.White) }, new Label { Text = "Kept", FontSize = 30 });
        At(0, 0, 400, 400).Add(box);
        return box;
    }

    /// <summary>
    /// The frame's quads, and how each run of them is drawn. Their corners are given to a thousandth of a pixel, as a moved
    /// graphic's may differ from a new one's in their last bits until it rests (see the test of a moving one).
    /// </summary>
    private static string Listed()
    {
        Frames();
        var list = World.Current.Compose();
        var runs = list.Commands.ToArray().Select(run => (run.Texture.Width, run.Shading, run.FirstQuad, run.QuadCount,
            run.IsOpaque, run.Clip));
        var corners = list.Vertices.ToArray().Select(corner =>
            $"{corner with { Position = default }} at {corner.Position.X:F3} {corner.Position.Y:F3} {corner.Position.Z:F3}");
        return string.Join(";", corners) + "|" + string.Join(";", runs);
    }
}
