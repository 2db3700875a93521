namespace Quorvel.Engine;

/// <summary>A sprite or a texture in a box; with neither, a plain colour.</summary>
public class Image : Graphic
{
    private const int SquareWedges = 8;
    private const int RoundWedges = 48;

    /// <summary>
    /// The wedges of a round or a radially filled picture, in the box's space: its centre and the corners of its rim, each
    /// wedge running from one to the next. They are worked out again only when what they are made of changes, as a round
    /// portrait in a scrolling list would otherwise cost 48 sines and their colours a frame.
    /// </summary>
    private FanShape? fanShape;

    private Painter.Corner fanCentre;

    /// <summary>Made when the picture becomes round or radially filled, so that no frame allocates it.</summary>
    private Painter.Corner[] fanRim = [];

    private int fanWedges;

    /// <summary>What it painted last, and all of its own that decided it.</summary>
    private Painter.Memo painted;

    private Look paintedLook;

    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>Multiplies the colour, from the top of the picture to its bottom.</summary>
    public Gradient Gradient { get; set; } = Gradient.None;

    /// <summary>Adds its light to what lies behind.</summary>
    public bool Glows { get; set; }

    /// <summary>Cuts the picture to the ellipse inside it.</summary>
    public bool IsRound
    {
        get;
        set
        {
            field = value;
            MakeRoomForFan();
        }
    }

    /// <summary>Scales the slice borders. They also shrink by themselves, evenly, in a box too small for them.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>Leaves out the middle slice, which saves drawing a frame's empty or covered centre.</summary>
    public bool IsHollow { get; set; }

    public ImageFill Fill
    {
        get;
        set
        {
            field = value;
            MakeRoomForFan();
        }
    }

    /// <summary>How much is shown, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    private Shading Shading => Glows ? Shading.Glow : Shading.Picture;

    protected internal override void Paint(Painter painter)
    {
        var region = Painter.Solid;
        if (Box.Rect.IsEmpty || FillAmount == 0 || (Sprite is not null && !Sprite.TryGetRegion(out region)))
        {
            return;
        }

        var look = new Look(Box.Rect, region, region.Texture.KnowsWhereOpaque, Sprite, Fit, Gradient, Color, Glows, IsRound,
            SliceScale, IsHollow, Fill, FillAmount);
        if (look == paintedLook && painter.Repeats(ref painted))
        {
            return;
        }

        var first = painter.QuadsListed;
        PaintAnew(painter, region);
        paintedLook = look;
        painter.Painted(ref painted, first);
    }

    private void PaintAnew(Painter painter, SpriteRegion region)
    {
        var area = PictureArea();
        var shown = area.Intersect(Box.Rect);
        if (IsRound || (FillAmount < 1 && Fill >= ImageFill.Clockwise))
        {
            PaintWedges(painter, region, area, shown);
        }
        else if (Fit == ImageFit.Stretch && Sprite is not null && Sprite.Slice != Vector4.Zero)
        {
            PaintSlices(painter, region, Sprite, Filled(shown));
        }
        else
        {
            PaintPart(painter, region, area, Filled(shown));
        }
    }

    private static Vector2 UvAt(Rect uv, Rect area, Vector2 point) =>
        uv.At(new Vector2(point.X - area.Left, area.Top - point.Y) / area.Size);

    private Rect PictureArea()
    {
        var box = Box.Rect;
        if (Fit == ImageFit.Stretch || Sprite is null)
        {
            return box;
        }

        var ratios = box.Size / Sprite.Size;
        var size = Sprite.Size * (Fit == ImageFit.Contain ? MathF.Min(ratios.X, ratios.Y) : MathF.Max(ratios.X, ratios.Y));
        return new Rect(box.Centre - size / 2, size);
    }

    private Rect Filled(Rect whole) =>
        Part(whole, whole.Size * (Fill <= ImageFill.Leftwards ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount)));

    private Rect Part(Rect whole, Vector2 size) =>
        new(Fill is ImageFill.Leftwards or ImageFill.Downwards ? whole.Max - size : whole.Min, size);

    private void PaintSlices(Painter painter, SpriteRegion region, Sprite sprite, Rect shown)
    {
        var (box, slice, uv) = (Box.Rect, sprite.Slice, region.Uv);
        var edge = slice * MathF.Min(SliceScale, MathF.Min(box.Width / (slice.X + slice.Z), box.Height / (slice.Y + slice.W)));
        if (FillAmount < 1)
        {
            // A part-filled bar keeps its far end's cap.
            box = Part(box, Vector2.Max(shown.Size, new Vector2(edge.X + edge.Z, edge.Y + edge.W)));
        }

        var uvEdge = slice * new Vector4(uv.Size / sprite.Size, uv.Width / sprite.Size.X, uv.Height / sprite.Size.Y);
        ReadOnlySpan<float> xs = [box.Left, box.Left + edge.X, box.Right - edge.Z, box.Right];
        ReadOnlySpan<float> ys = [box.Top, box.Top - edge.Y, box.Bottom + edge.W, box.Bottom];
        ReadOnlySpan<float> us = [uv.Min.X, uv.Min.X + uvEdge.X, uv.Max.X - uvEdge.Z, uv.Max.X];
        ReadOnlySpan<float> vs = [uv.Min.Y, uv.Min.Y + uvEdge.Y, uv.Max.Y - uvEdge.W, uv.Max.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column += IsHollow && row == 1 ? 2 : 1)
            {
                var cell = Rect.Between(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row]));
                var cellUv = Rect.Between(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                PaintPart(painter, region with { Uv = cellUv }, cell, shown, row * 3 + column);
            }
        }
    }

    /// <summary>Paints as much as is shown of a picture that would cover an area, or of one of its slices.</summary>
    private void PaintPart(Painter painter, SpriteRegion region, Rect area, Rect shown, int slice = -1)
    {
        var part = area.Intersect(shown);
        if (part.IsEmpty)
        {
            return;
        }

        var uv = Rect.Between(UvAt(region.Uv, area, new(part.Left, part.Top)),
            UvAt(region.Uv, area, new(part.Right, part.Bottom)));
        var colors = new Gradient(ColorAt(part.Top), ColorAt(part.Bottom));
        if (slice >= 0 && part == area)
        {
            painter.Slice(region with { Uv = uv }, part, colors, Shading, slice);
        }
        else
        {
            painter.Picture(region with { Uv = uv }, part, colors, Shading);
        }
    }

    private void PaintWedges(Painter painter, SpriteRegion region, Rect area, Rect shown)
    {
        var shape = new FanShape(Box.Rect, area, region.Uv, FillAmount, Fill, IsRound, Gradient, Color);
        if (shape != fanShape)
        {
            var wedges = IsRound ? RoundWedges : SquareWedges;
            (fanShape, fanCentre, fanRim[0], fanWedges) = (shape, CornerAt(shown.Centre), OnRim(0), 0);
            for (var i = 0; i < FillAmount * wedges; i++)
            {
                fanRim[++fanWedges] = OnRim(MathF.Min(FillAmount, (i + 1f) / wedges));
            }
        }

        painter.Fan(region.Texture, Shading, fanCentre, fanRim.AsSpan(0, fanWedges + 1));

        Painter.Corner CornerAt(Vector2 point) => new(point, ColorAt(point.Y), UvAt(region.Uv, area, point));

        Painter.Corner OnRim(float turn)
        {
            var (x, y) = float.SinCosPi(Fill == ImageFill.Anticlockwise ? -2 * turn : 2 * turn);
            var reach = IsRound ? 1 : 1 / MathF.Max(MathF.Abs(x), MathF.Abs(y));
            return CornerAt(shown.Centre + new Vector2(x, y) * reach * shown.Size / 2);
        }
    }

    /// <summary>All of its own that its quads are worked out from, with its sprite's place and what its page knows.</summary>
    private readonly record struct Look(Rect Box, SpriteRegion Region, bool KnowsWhereOpaque, Sprite? Sprite, ImageFit Fit,
        Gradient Gradient, Color Color, bool Glows, bool IsRound, float SliceScale, bool IsHollow, ImageFill Fill,
        float FillAmount);

    /// <summary>All that the wedges' corners are worked out from.</summary>
    private readonly record struct FanShape(
        Rect Box, Rect Area, Rect Uv, float FillAmount, ImageFill Fill, bool IsRound, Gradient Gradient, Color Color);

    private void MakeRoomForFan()
    {
        if (fanRim.Length == 0 && (IsRound || Fill >= ImageFill.Clockwise))
        {
            fanRim = new Painter.Corner[RoundWedges + 1];
        }
    }

    private Color ColorAt(float y) => Gradient.At((y - Box.Rect.Bottom) / Box.Height) * Color;
}
