namespace Quorvel.Game;

/// <summary>The tinted shapes that widgets are layered from. Each fills its parent until it is sized.</summary>
public static class Shapes
{
    /// <summary>In the halo sprite: the corner radius of the shape that casts it, and how far it spreads outside that.</summary>
    private const float HaloRadius = 52;
    private const float HaloSpread = 36;

    private static readonly int[] DrawnRadii = [16, 32, 48, 80];

    public static Image Solid(Gradient colors) => Make("Solid", new Image { Gradient = colors });

    public static Image Rounded(float radius, Gradient colors) => Sliced("Round", radius, colors);

    /// <summary>The outline of a rounded rectangle.</summary>
    public static Image Rim(float radius, Gradient colors) => Sliced("Rim", radius, colors).Hollow();

    /// <summary>A soft light around a rounded rectangle; put it behind one.</summary>
    public static Image Halo(float radius, Color color)
    {
        var scale = Math.Clamp(radius / HaloRadius, 0.4f, 1.3f);
        return Make("Halo", new Image { Sprite = "Halo", Color = color, SliceScale = scale }).Hollow().Fill(-HaloSpread * scale);
    }

    public static Image Shadow(float radius, float drop = 14)
    {
        var shadow = Halo(radius, Palette.Night.WithAlpha(0.55f));
        shadow.Box.AnchoredPosition -= new Vector2(0, drop);
        return shadow;
    }

    public static Image Disc(Gradient colors) => Stretched("Disc", colors);

    public static Image Stretched(Sprite sprite, Gradient colors) =>
        Make(sprite.Name, new Image { Sprite = sprite, Gradient = colors });

    /// <summary>A thin line, to divide a column.</summary>
    public static Image Divider(float width) => Solid(Palette.Rim.WithAlpha(0.35f)).Sized(width, 4);

    /// <summary>Darkens the screen and keeps the pointer from it.</summary>
    public static Image Shade() => Make("Shade", new Image { Color = Palette.Shade }).Blocking();

    /// <summary>Leaves out the middle, where something else covers it.</summary>
    public static Image Hollow(this Image image)
    {
        image.IsHollow = true;
        return image;
    }

    private static Image Sliced(string family, float radius, Gradient colors)
    {
        var drawn = DrawnRadii.MinBy(candidate => MathF.Abs(MathF.Log(candidate / radius)));
        return Make(family, new Image { Sprite = $"{family}{drawn}", Gradient = colors, SliceScale = radius / drawn });
    }

    private static Image Make(string name, Image image) => new Box(name).Fill().Attach(image);
}
