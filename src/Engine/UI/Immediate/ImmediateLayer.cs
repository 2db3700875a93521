namespace Quorvel.Engine;

/// <summary>
/// Controls for development tools, declared afresh in each frame, above everything else. Rectangles are in pixels with
/// y down: (x, y) is the top left corner. Behind it are ordinary controls, reused in the order in which they are asked for.
/// </summary>
public sealed class ImmediateLayer : Component
{
    private static readonly Color Plate = new(0.12f, 0.12f, 0.16f, 0.88f);
    private static readonly Color LitPlate = new(0.28f, 0.28f, 0.38f, 0.95f);

    private readonly Action<ImmediateLayer> declare;
    private readonly List<Slot> slots = [];
    private int used;
    private Box? scrollContent;
    private Vector2 flowPen;
    private (int Count, float Height) flow;
    private float flowGap;

    private ImmediateLayer(Action<ImmediateLayer> declare) => this.declare = declare;

    private enum Kind
    {
        Label,
        Button,
        Field,
        Scroll,
        Plate,
        Note,
    }

    /// <summary>Makes a layer that calls back once a frame. Add it to a scene, or under a node that has no canvas.</summary>
    public static ImmediateLayer Create(Action<ImmediateLayer> declare)
    {
        var canvas = Canvas.Create("Overlay", int.MaxValue).With(new CanvasScaler());
        canvas.SortingLayer = SortingLayer.MaxSorting;
        return canvas.Node.Attach(new ImmediateLayer(declare));
    }

    /// <summary>The next place in a flow that spreads down the screen, and goes on in a new column when it is full.</summary>
    public Rect Flow(float width, float height)
    {
        if (flowPen.Y + height > Screen.Height + 1)
        {
            flowPen = new Vector2(flowPen.X + width, 0);
        }

        var place = new Rect(flowPen.X, flowPen.Y + flowGap, width, height);
        flowPen.Y += flowGap + height;
        flow = (flow.Count + 1, flow.Height + height);
        return place;
    }

    public void Label(Rect area, string text, ImmediateStyle style) => Show(Kind.Label, area, style).Label.Text = text;

    /// <summary>A backing for the controls declared after it.</summary>
    public void Backing(Rect area) => Show(Kind.Plate, area, default);

    /// <summary>
    /// Wrapped text on a plate as tall as the text needs, at the top of the area, or at its bottom when
    /// <paramref name="fromBottom"/>. Text too long for the area shrinks. Gives the plate's height, so that notes can be stacked.
    /// </summary>
    public float Note(Rect area, string text, ImmediateStyle style, bool fromBottom = false)
    {
        var plate = Show(Kind.Plate, area, style);
        var margin = style.FontSize / 2;
        var words = Show(Kind.Note, new Rect(area.Min + new Vector2(margin), area.Size - new Vector2(2 * margin)),
            style with { Wraps = true });
        words.Label.Text = text;
        var height = MathF.Min(words.Label.PreferredSize.Y + 2 * margin, area.Size.Y);
        var top = fromBottom ? area.Min.Y + area.Size.Y - height : area.Min.Y;
        (plate.Box.AnchoredPosition, plate.Box.Size) = (new Vector2(area.Min.X, -top), new Vector2(area.Size.X, height));
        (words.Box.AnchoredPosition, words.Box.Height) = (new Vector2(area.Min.X + margin, -top - margin), height - 2 * margin);
        return height;
    }

    /// <summary>True once for each click.</summary>
    public bool Button(Rect area, string text, ImmediateStyle style)
    {
        var slot = Show(Kind.Button, area, style);
        slot.Box.Name = slot.Label.Text = text;
        return slot.TakeUse();
    }

    /// <summary>Gives back the value, flipped if it was clicked.</summary>
    public bool Toggle(Rect area, bool value, string text, ImmediateStyle style) =>
        value ^ Button(area, text, value ? style with { Color = style.OnColor } : style);

    /// <summary>Gives back the text as the player has typed it.</summary>
    public string TextField(Rect area, string text, ImmediateStyle style)
    {
        var slot = Show(Kind.Field, area, style);
        if (!slot.TakeUse() && !slot.Box.Get<TextField>()!.IsFocused)
        {
            slot.Label.Text = text;
        }

        return slot.Label.Text;
    }

    /// <summary>
    /// The controls up to <see cref="EndScroll"/> lie in a view that keeps its place for as long as it is shown.
    /// </summary>
    public void BeginScroll(Rect area, float contentHeight)
    {
        scrollContent = Show(Kind.Scroll, area, default).Box.Get<ScrollView>()!.Content;
        scrollContent.Size = new Vector2(area.Width, contentHeight);
    }

    public void EndScroll() => scrollContent = null;

    protected override void OnFrame()
    {
        var scaler = Get<CanvasScaler>()!;
        scaler.ReferenceSize = Screen.Size;
        flowGap = MathF.Max(0, Screen.Height - flow.Height) / (flow.Count + 1);
        (used, scrollContent, flowPen, flow) = (0, null, default, default);
        declare(this);
        DropSlotsFrom(used);
    }

    private static Box TopLeftBox() => new() { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY };

    private Slot Show(Kind kind, Rect area, ImmediateStyle style)
    {
        var parent = scrollContent ?? Box;
        if (used < slots.Count && (slots[used].Kind != kind || slots[used].Box.Parent != parent))
        {
            DropSlotsFrom(used);
        }

        if (used == slots.Count)
        {
            slots.Add(new Slot(kind));
            parent.Add(slots[used].Box);
        }

        var slot = slots[used++];
        (slot.Box.AnchoredPosition, slot.Box.Size) = (new Vector2(area.Min.X, -area.Min.Y), area.Size);
        (slot.Label.FontSize, slot.Label.Color, slot.Label.Align, slot.Label.Wraps) = (style.FontSize, style.Color, style.Align,
            style.Wraps);
        slot.Box.Get<Image>()?.Color =
            slot.Box.Get<Control>() is { IsHovered: true } or TextField { IsFocused: true } ? LitPlate : Plate;
        return slot;
    }

    private void DropSlotsFrom(int first)
    {
        for (; slots.Count > first; slots.RemoveAt(slots.Count - 1))
        {
            slots[^1].Box.Active = false;
            slots[^1].Box.Destroy();
        }
    }

    private sealed class Slot
    {
        private bool wasUsed;

        public Slot(Kind kind)
        {
            Kind = kind;
            if (kind is not (Kind.Label or Kind.Note))
            {
                Box.Attach(new Image { Gradient = new Gradient(Color.White, new Color(0.6f, 0.6f, 0.6f)) });
            }

            if (kind != Kind.Label)
            {
                Label.ShrinkLimit = 0.4f;
            }

            Box.Attach(Label);
            switch (kind)
            {
                case Kind.Button:
                    Box.Attach(new Button()).Pressed += () => wasUsed = true;
                    break;
                case Kind.Field:
                    Box.Attach(new TextField { Label = Label }).Changed += _ => wasUsed = true;
                    break;
                case Kind.Scroll:
                    Box.Add(TopLeftBox().As(out var content)).With(new Clipper(), new ScrollView { Content = content });
                    break;
            }
        }

        public Kind Kind { get; }

        public Box Box { get; } = TopLeftBox();

        public Label Label { get; } = new() { ReadsTags = false };

        public bool TakeUse()
        {
            var result = wasUsed;
            wasUsed = false;
            return result;
        }
    }
}
