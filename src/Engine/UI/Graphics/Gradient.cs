namespace Quorvel.Engine;

/// <summary>A blend of two colours from top to bottom.</summary>
public readonly record struct Gradient(Color Top, Color Bottom)
{
    public static Gradient None => Color.White;

    public static implicit operator Gradient(Color color) => new(color, color);

    public static Gradient operator *(Gradient gradient, Color tint) => new(gradient.Top * tint, gradient.Bottom * tint);

    /// <summary>The colour at a height: 0 is the bottom and 1 the top.</summary>
    public Color At(float height) => Color.Lerp(Bottom, Top, Math.Clamp(height, 0, 1));

    /// <summary>The part of the blend between two heights.</summary>
    public Gradient Between(float bottom, float top) => Top == Bottom ? this : new(At(top), At(bottom));
}
