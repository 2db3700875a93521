namespace Quorvel.Game.Tests;

public sealed class HelperTests : ToolkitTest
{
    [Theory]
    [InlineData(0, 600)]
    [InlineData(600, 0)]
    [InlineData(5_000_000_001, 5_000_000_101)]
    public void ACountTakesItsTimeFreezesWhenPausedAndEndsExactly(long from, long to)
    {
        var drawn = new List<(long Value, bool Finished)>();
        var counter = Show(new COUNTING_NUMBER());
        counter.init_with(from);
        counter.set_update_label_function((value, finished) => drawn.Add((value, finished)));
        counter.start_counting_to(to);

        Frames(30);
        Assert.InRange(drawn[^1].Value - (from + to) / 2, -1, 1);
        Time.Scale = 0;
        Frames(60);
        Assert.Equal(30, drawn.Count);
        Time.Scale = 1;
        Frames(40);
        Assert.Equal((to, true), Assert.Single(drawn, call => call.Finished));
        Assert.Equal((to, true), drawn[^1]);
    }

    [Fact]
    public void TheDisablerFollowsTheScrollAndTheViewportAndSurvivesAnEmptyList()
    {
        var content = new Box { AnchorMin = new(0, 1), AnchorMax = Vector2.One, Pivot = new(0.5f, 1), SizeDelta = new(0, 2000) };
        var view = new ScrollView { Content = content };
        Show(new ScrollRectDisablerAdvancedVertical { scroll_rect = view }, Sized(300, 500).With(view).Add(content));

        content.Add(Enumerable.Range(0, 20).Select(_ => new Box()));
        Show(new SCROLL_CONTROLLER { scroll_rect = view }).scroll_to(0.5f, instant_scroll: false);
        Frames(30);
        Assert.Equal(Enumerable.Range(7, 9), content.Children.Where(entry => entry.Active).Select(entry => entry.SiblingIndex));

        view.Box.Height = 2048;
        Frames();
        Assert.All(content.Children, entry => Assert.True(entry.Active));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ARandomSequenceRepeatsAnAnimatorOnlyWhenItIsTheOnlyOne(int count)
    {
        var played = new List<int>();
        Animator[] animators = [.. Enumerable.Range(0, count).Select(i =>
            Show(new Animator(new Clip("Rest", 0.1f), new Clip("Blink", 0.1f).AtEnd(() => played.Add(i)))))];
        Show(new PLAY_ANIM_GROUP_SEQUENCE { animators = animators, anim_name = "Blink", random_order = true });
        Frames(200);

        Assert.True(played.Count > 20);
        Assert.Equal(count, played.Distinct().Count());
        Assert.Equal(count == 1, played.Zip(played.Skip(1)).Any(pair => pair.First == pair.Second));
    }

    [Fact]
    public void ASheetCellLiesInsideItsGutter()
    {
        var shared = Mesh.Quad();
        var view = new MeshView(shared, new Material { Texture = new Texture(256, 256, new byte[256 * 256 * 4]) });
        Show(new MESH_SET_UVS { update = true, texSize = (50, 50), texIndex = 6 }, new Box().With(view));
        Assert.Equal([new(52, 102), new Vector2(102, 52)],
            view.Mesh.Vertices.ToArray().Take(2).Select(vertex => vertex.Uv * 256));
        Assert.Equal(Mesh.Quad().Vertices, shared.Vertices);
    }
}
