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

    /// <summary>A picture and a label in one box, under a parent of their own.</summary>
    private static Box Make()
    {
        var box = At(40, 60, 90, 70);
        box.With(new Image { Sprite = new Sprite(Texture.White) }, new Label { Text = "Kept", FontSize = 30 });
        At(0, 0, 400, 400).Add(box);
        return box;
    }

    /// <summary>The frame's quads, and how each run of them is drawn.</summary>
    private static string Listed()
    {
        Frames();
        var list = World.Current.Compose();
        var runs = list.Commands.ToArray().Select(run => (run.Texture.Width, run.Shading, run.FirstQuad, run.QuadCount,
            run.IsOpaque, run.Clip));
        return string.Join(";", list.Vertices.ToArray()) + "|" + string.Join(";", runs);
    }
}
