namespace Quorvel.Engine;

/// <summary>How letters are painted. Widths and offsets are shares of the font size, so one style serves every size.</summary>
public sealed record TextStyle
{
    public static TextStyle Plain { get; } = new();

    public Font Font { get; init; } = Font.Bold;

    /// <summary>Tints the letters from their top to their baseline; it multiplies the label's colour.</summary>
    public Gradient? Gradient { get; init; }

    /// <summary>Up to 0.2.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = new(0, 0, 0);

    /// <summary>Where the shadow falls, y up; zero for none.</summary>
    public Vector2 ShadowOffset { get; init; }

    public Color ShadowColor { get; init; } = new(0, 0, 0, 0.5f);

    /// <summary>The names of the sprites that sprite tags stand for, by number.</summary>
    public IReadOnlyDictionary<int, string>? Sprites { get; init; }

    public float LineHeight { get; init; } = 1.2f;
}
