namespace Quorvel.Game;

/// <summary>
/// The studio's wall and its sweeping beams, as shaded quads: untextured, they are cheap enough to fill the screen.
/// </summary>
public sealed class StudioLights : Graphic
{
    private const float BeamSpacing = 330;
    private const float BeamLength = 1500;
    private const float BeamFan = 38;
    private const float SweepDegrees = 7;

    /// <summary>A beam's half width at its lamp and at its far end.</summary>
    private const float BeamNear = 26, BeamFar = 200;

    /// <summary>How far from its centre, in the wall's width and height, the pool of light fades to the corners' dark.</summary>
    private const float PoolReach = 0.78f;

    private static readonly Vector2 PoolCentre = new(0.5f, 0.62f);


    /// <summary>The wall where the light falls.</summary>
    public Color Lit { get; set; } = Color.Hex(0x5A33D0);

    /// <summary>The wall in the corners.</summary>
    public Color Unlit { get; set; } = Color.Hex(0x0E0830);

    public Color Beam { get; set; } = Palette.Lilac.WithAlpha(0.3f);

    /// <summary>Lights the studio in a tone: red for a loss, gold for a win.</summary>
    public StudioLights In(Tone tone)
    {
        (Lit, Unlit, Beam) = (Color.Lerp(tone.Body, tone.Edge, 0.35f), Color.Lerp(tone.Edge, Palette.Night, 0.8f),
            tone.Light.WithAlpha(0.3f));
        return this;
    }

    protected override void Paint(Painter painter)
    {
        // One quad: a software renderer sets up and sorts into its tiles every triangle on the drawing thread.
        painter.Pool(Box.Rect, PoolCentre, PoolReach, Lit * Color, Unlit * Color);
        PaintBeams(painter);
    }

    private void PaintBeams(Painter painter)
    {
        var beams = Math.Clamp((int)MathF.Round(Box.Width / BeamSpacing / 2) * 2, 2, 8);
        for (var i = 0; i < beams; i++)
        {
            var across = (i + 0.5f) / beams;
            var sweep = SweepDegrees * MathF.Sin(Time.RealNow * (0.45f + 0.07f * i) + i * 2.1f);
            PaintBeam(painter, Box.Rect.At(new Vector2(across, 1)) + new Vector2(0, 40), (0.5f - across) * BeamFan + sweep);
        }
    }

    /// <summary>
    /// One quad, whose shading works out the beam's soft sides and its fading along it (<see cref="Shading.Beam"/>).
    /// </summary>
    private void PaintBeam(Painter painter, Vector2 lamp, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        var (along, side) = (new Vector2(sin, -cos) * MathF.Min(BeamLength, Box.Height), new Vector2(cos, sin));
        var color = Beam * Color;
        painter.Quad(Texture.White, Shading.Beam, At(-1, 0), At(-1, 1), At(1, 1), At(1, 0), BeamNear / BeamFar);

        // Across in the far end's half width, which the quad's two triangles both carry straight from corner to corner.
        Painter.Corner At(float edge, float reach)
        {
            var across = edge * float.Lerp(BeamNear, BeamFar, reach);
            return new(lamp + along * reach + side * across, color, new(across / BeamFar, reach));
        }
    }
}
