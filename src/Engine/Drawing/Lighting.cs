namespace Quorvel.Engine;

/// <summary>The light of one frame. With no darkness there are no shadows.</summary>
public readonly record struct Lighting(Vector3 Direction, Color Color, Color Ambient, float ShadowDarkness)
{
    /// <summary>From above the viewer's left shoulder.</summary>
    public static Lighting Default { get; } =
        new(Vector3.Normalize(new(0.4f, -0.7f, 0.6f)), new(0.66f, 0.64f, 0.58f), new(0.5f, 0.48f, 0.58f), 0);
}
