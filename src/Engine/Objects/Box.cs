namespace Quorvel.Engine;

/// <summary>
/// A node with a rectangle, y up. Its anchors are fractions of the parent's rectangle; <see cref="SizeDelta"/> is its
/// size beyond the span of the anchors, and <see cref="AnchoredPosition"/> the offset of its pivot from them.
/// The rectangle is right at once after any write, active or not.
/// </summary>
public class Box(string name = "Box") : Node(name)
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta;
    private float depth;

    /// <summary>When false, the pointer passes through this box and all below it.</summary>
    public bool TakesHits { get; set; } = true;

    /// <summary>When false, controls on and below this box still stop the pointer but do not answer it.</summary>
    public bool Interactive { get; set; } = true;

    public Vector2 AnchorMin { get => anchorMin; set => Reshape(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Reshape(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Reshape(ref pivot, value); }

    public Vector2 SizeDelta { get => sizeDelta; set => Reshape(ref sizeDelta, value); }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            Moved();
        }
    }

    /// <summary>An offset on top of the layout, for clips that slide a box in and out.</summary>
    public Vector2 Shift
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    }

    /// <summary>The bottom left corner, measured from the lower anchor.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The top right corner, measured from the upper anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The real size. Writing it keeps the anchors.</summary>
    public Vector2 Size { get => Rect.Size; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => Size.X; set => SizeDelta = sizeDelta with { X = value - AnchorSpan.X }; }

    public float Height { get => Size.Y; set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The rectangle in the box's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The smallest upright rectangle in the world that holds the box.</summary>
    public Rect WorldRect
    {
        get
        {
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (var i = 0; i < 4; i++)
            {
                var corner = WorldCorner(i).AsVector2();
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
            }
            return Rect.Between(min, max);
        }
    }

    public override Vector3 Position
    {
        get => new(AnchorPoint + anchoredPosition + Shift, depth);
        set
        {
            depth = value.Z;
            AnchoredPosition = value.AsVector2() - AnchorPoint - Shift;
        }
    }

    private Rect ParentRect => (Parent as Box)?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => ParentRect.At(anchorMin + (anchorMax - anchorMin) * pivot);

    /// <summary>Corners run clockwise from the bottom left (0).</summary>
    public Vector3 WorldCorner(int index) => PointToWorld(new(Rect.At(new(index / 2, (index + 1) / 2 % 2)), 0));

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (anchorMin, anchorMax) = (min, max);
        Measure();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Measure();
    }

    private protected override void OnParentChanged() => Measure();

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            Measure();
        }
    }

    private void Measure()
    {
        Moved();
        var size = AnchorSpan + sizeDelta;
        var before = Rect;
        Rect = new Rect(-size * pivot, size);
        if (Rect == before)
        {
            return;
        }
        for (var i = 0; i < Children.Count; i++)
        {
            (Children[i] as Box)?.Measure();
        }
        for (var i = 0; size != before.Size && i < Components.Count; i++)
        {
            if (Components[i].IsRunning)
            {
                Components[i].Send(Hook.Resize);
            }
        }
    }
}
