namespace Quorvel.Game;

/// <summary>
/// The sunburst's rays and the round glow, each as one untextured quad whose shading works out its light at each pixel
/// (<see cref="LightShapes"/>), instead of a picture from an atlas page: a software renderer shades such a pixel for much
/// less than a textured one, leaves the clear room round the light unblended, and sets up six triangles where a fan of
/// wedges had taken dozens. The shapes are those of the Sunburst and Glow pictures, light for light.
/// </summary>
public sealed class SoftLight : Graphic
{
    /// <summary>Turning rays, or a soft round glow.</summary>
    public bool IsRays { get; init; }

    protected override void Paint(Painter painter)
    {
        if (Box.Rect.IsEmpty)
        {
            return;
        }

        // The rays' picture fills the square on the box's shorter side, the glow reaches its edges; each is drawn over the
        // octagon round its circle of light, in three quads, which leaves out a sixth of the square's pixels.
        var (middle, half) = (Box.Rect.Centre, MathF.Min(Box.Width, Box.Height) / 2);
        var (shading, reach) = IsRays ? (Shading.Rays, LightShapes.RayReach) : (Shading.Halo, 1f);
        var side = MathF.Tan(MathF.PI / 8);
        var (right, top) = (At(1, side), At(side, 1));
        var (left, bottom) = (At(-1, -side), At(-side, -1));
        painter.Quad(Texture.White, shading, right, top, At(-side, 1), At(-1, side));
        painter.Quad(Texture.White, shading, At(-1, side), left, At(1, -side), right);
        painter.Quad(Texture.White, shading, left, bottom, At(side, -1), At(1, -side));

        Painter.Corner At(float x, float y) => new(middle + new Vector2(x, y) * reach * half, Color, new Vector2(x, y) * reach);
    }
}
