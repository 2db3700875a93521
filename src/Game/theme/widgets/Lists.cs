namespace Quorvel.Game;

/// <summary>
/// Scroll views that clip their content and show a thin position mark. Each fills its parent until it is sized.
/// </summary>
public static class Lists
{
    /// <summary>
    /// The content (a column, cells, or a box of some height) is stretched to the view's width and hangs from its top.
    /// </summary>
    public static ScrollView Vertical(Element content) => Vertical(new ScrollView(), content);

    public static T Vertical<T>(T view, Element content) where T : ScrollView =>
        Make(view, content.At(Anchor.Top).FillWidth(), vertical: true);

    /// <summary>The content is stretched to the view's height and starts at its left.</summary>
    public static ScrollView Horizontal(Element content) => Horizontal(new ScrollView(), content);

    public static T Horizontal<T>(T view, Element content) where T : ScrollView =>
        Make(view, content.At(Anchor.Left).FillHeight(), vertical: false);

    private static T Make<T>(T view, Element content, bool vertical) where T : ScrollView
    {
        (view.Content, view.Vertical, view.Horizontal) = ((Box)content.Node, vertical, !vertical);
        var mark = Shapes.Rounded(ScrollMark.Thickness / 2, Palette.Lilac.WithAlpha(0.55f)).Named("ScrollMark")
            .With(new ScrollMark(view));
        Group(Group(content).Named("Viewport").Clipped(), mark).Named("List").With(view);
        return view;
    }
}
