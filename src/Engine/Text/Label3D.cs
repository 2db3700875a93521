namespace Quorvel.Engine;

/// <summary>A label that stands in the world, facing -z, and is hidden by meshes in front of it.</summary>
public sealed class Label3D : Label
{
    private Label3D() { }

    /// <summary>Sets its sorting, and the one camera that sees it, if not all do.</summary>
    public Canvas Canvas { get; } = new() { Mode = CanvasMode.World };

    /// <summary>Makes a label that shrinks to fit its area.</summary>
    /// <param name="area">In text units, like the font size and the lengths in tags.</param>
    /// <param name="worldPerUnit">The length of a text unit in the parent's space.</param>
    public static Label3D Create(string text, TextStyle style, float fontSize, Vector2 area, float worldPerUnit)
    {
        var label = new Label3D { Text = text, Style = style, FontSize = fontSize, Wraps = false, ShrinkLimit = 0.1f };
        new Box("Label") { Size = area, Scale = new Vector3(worldPerUnit) }.With(label.Canvas, label);
        return label;
    }
}
