namespace Quorvel.Game;

/// <summary>Fluent calls that place and dress an element's box. Lengths are canvas units, and y is up.</summary>
public static class Placing
{
    /// <summary>Puts the box's own anchor point on the same point of its parent, then moves it.</summary>
    public static T At<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element =>
        element.Place(anchor, anchor, x, y);

    /// <summary>Moves the box's centre from its parent's centre.</summary>
    public static T At<T>(this T element, float x, float y) where T : Element => element.At(Anchor.Centre, x, y);

    /// <summary>Puts the box's centre on a point of its parent, then moves it. A stack leaves it there.</summary>
    public static T Pin<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element =>
        element.Place(anchor, Anchor.Centre, x, y).Floating();

    public static T Sized<T>(this T element, float width, float height) where T : Element => element.Tall(height).Wide(width);

    public static T Sized<T>(this T element, float side) where T : Element => element.Sized(side, side);

    /// <summary>Fixes the width. A label's height still follows its text, and a stack's its children.</summary>
    public static T Wide<T>(this T element, float width) where T : Element => element.SetLength(0, width);

    public static T Tall<T>(this T element, float height) where T : Element => element.SetLength(1, height);

    public static T Fill<T>(this T element, float margin = 0) where T : Element => element.Fill(margin, margin, margin, margin);

    public static T Fill<T>(this T element, float left, float top, float right, float bottom) where T : Element =>
        element.Stretch(1, bottom, top).Stretch(0, left, right);

    /// <summary>Stretches across the parent, and leaves the height and the vertical place alone.</summary>
    public static T FillWidth<T>(this T element, float margin = 0) where T : Element => element.Stretch(0, margin, margin);

    public static T FillHeight<T>(this T element, float margin = 0) where T : Element => element.Stretch(1, margin, margin);

    /// <summary>Fills a part of the parent, given in fractions from its bottom left.</summary>
    public static T Span<T>(this T element, float left, float bottom, float right, float top, float margin = 0) where T : Element
    {
        BoxOf(element.Fill(margin)).SetAnchors(new(left, bottom), new(right, top));
        return element;
    }

    /// <summary>Fills the screen between the menus' top and bottom bars.</summary>
    public static T BetweenBars<T>(this T element) where T : Element =>
        element.Fill(0, Metrics.TopBarHeight, 0, Metrics.BottomBarHeight);

    /// <summary>Runs now and at each turn of the screen, if it is upright. Set in it whatever its twin sets.</summary>
    public static T Portrait<T>(this T element, Action<T> place) where T : Element =>
        element.With(new OrientationRule(() => place(element), null));

    public static T Landscape<T>(this T element, Action<T> place) where T : Element =>
        element.With(new OrientationRule(null, () => place(element)));

    /// <summary>Runs now and at each turn of the screen, with true for portrait.</summary>
    public static T ByOrientation<T>(this T element, Action<T, bool> place) where T : Element =>
        element.With(new OrientationRule(() => place(element, true), () => place(element, false)));

    /// <summary>Scales the box down whenever it is too large for its parent. Its own scale is then not for clips.</summary>
    public static T ShrunkToFit<T>(this T element, float margin = 0) where T : Element =>
        element.With(new ShrinkToFit(new(margin)));

    public static T Padded<T>(this T arranger, float across, float? down = null) where T : Arranger
    {
        arranger.Padding = new Vector2(across, down ?? across);
        arranger.Arrange();
        return arranger;
    }

    /// <summary>
    /// Where a stack's children lie in its spare room: <see cref="Anchor.Left"/> lines up a column's left edges.
    /// </summary>
    public static Stack Aligned(this Stack stack, Vector2 anchor)
    {
        stack.Alignment = anchor;
        return stack;
    }

    /// <summary>Keeps the box out of its parent's stack or grid.</summary>
    public static T Floating<T>(this T element) where T : Element =>
        element.Get<Floating>() is null ? element.With(new Floating()) : element;

    /// <summary>Stops the pointer from reaching what lies behind.</summary>
    public static T Blocking<T>(this T element) where T : Element => element.With(new InputBlocker());

    public static T Clipped<T>(this T element) where T : Element => element.With(new Clipper());

    /// <summary>
    /// Adds a nested canvas, whose <see cref="Canvas.OverridesSorting"/> lifts the box above a tutorial's shade.
    /// </summary>
    public static T Raisable<T>(this T element, int order = Layers.TutorialTarget) where T : Element =>
        element.With(new Canvas { SortingOrder = order });

    public static T Scaled<T>(this T element, float scale) where T : Element
    {
        element.Node.Scale = new Vector3(scale, scale, 1);
        return element;
    }

    /// <summary>Degrees anticlockwise.</summary>
    public static T Turned<T>(this T element, float degrees) where T : Element
    {
        element.Node.Angles = new Vector3(0, 0, degrees);
        return element;
    }

    public static T Faded<T>(this T element, float opacity) where T : Element
    {
        element.Node.Opacity = opacity;
        return element;
    }

    public static T Tinted<T>(this T graphic, Color color) where T : ITinted
    {
        graphic.Color = color;
        return graphic;
    }

    private static Box BoxOf(Element element) => (Box)element.Node;

    private static T Place<T>(this T element, Vector2 anchor, Vector2 pivot, float x, float y) where T : Element
    {
        var box = BoxOf(element);
        box.SetAnchors(anchor, anchor);
        (box.Pivot, box.AnchoredPosition) = (pivot, new Vector2(x, y));
        return element;
    }

    private static T SetLength<T>(this T element, int axis, float length) where T : Element
    {
        var box = StopHugging(element, axis);
        if (box.AnchorMin[axis] != box.AnchorMax[axis])
        {
            box.SetAnchors(box.AnchorMin.WithElement(axis, 0.5f), box.AnchorMax.WithElement(axis, 0.5f));
            box.AnchoredPosition = box.AnchoredPosition.WithElement(axis, 0);
        }

        box.SizeDelta = box.SizeDelta.WithElement(axis, length);
        return Refitted(element);
    }

    private static T Stretch<T>(this T element, int axis, float lowMargin, float highMargin) where T : Element
    {
        var box = StopHugging(element, axis);
        box.SetAnchors(box.AnchorMin.WithElement(axis, 0), box.AnchorMax.WithElement(axis, 1));
        box.SetOffsets(box.OffsetMin.WithElement(axis, lowMargin), box.OffsetMax.WithElement(axis, -highMargin));
        return Refitted(element);
    }

    private static Box StopHugging(Element element, int axis)
    {
        if (element.Get<Label>() is { Sizing: not LabelSizing.Fixed } label)
        {
            label.Sizing = axis == 0 ? LabelSizing.Height : LabelSizing.Fixed;
        }

        if (element.Get<Arranger>() is { } arranger)
        {
            arranger.HugsWidth &= axis != 0;
            arranger.HugsHeight &= axis != 1;
        }

        return BoxOf(element);
    }

    /// <summary>A tree that is being built gets no resize hooks, but its parents want true sizes.</summary>
    private static T Refitted<T>(T element) where T : Element
    {
        element.Get<Label>()?.FitBox();
        return element;
    }
}
