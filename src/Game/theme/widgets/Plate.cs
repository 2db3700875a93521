namespace Quorvel.Game;

/// <summary>A chunky glossy slab in a tone: a shadow, a lip, and a face that carries a caption or other contents.</summary>
public sealed class Plate : Component
{
    private const float GlossShare = 0.46f;

    private readonly Image lip;
    private readonly Image body;

    /// <summary>Makes the plate on a box, beside whatever control is there.</summary>
    public Plate(Box box, Tone tone, float radius, float depth)
    {
        Depth = depth;
        var inset = Math.Clamp(radius * 0.2f, 5, 11);
        Face = Group(
            Shapes.Rounded(radius, Gradient.None).As(out body),
            Shapes.Rounded(radius - inset * 0.8f, new Gradient(Color.White.WithAlpha(0.42f), Color.White.WithAlpha(0.1f)))
                .Fill(inset, inset * 0.8f, inset, 0).As(out var gloss),
            Shapes.Rim(radius, new Gradient(Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.16f))))
            .Named("Face").Fill(0, 0, 0, depth);
        gloss.Box.AnchorMin = new Vector2(0, 1 - GlossShare);
        box.With(this).Add(Shapes.Shadow(radius, depth * 0.7f), Shapes.Rounded(radius, Gradient.None).Fill(0, depth, 0, 0).Hollow().As(out lip), Face);
        Tone = tone;
    }

    /// <summary>The top, which sinks on a button. Add contents to it.</summary>
    public Box Face { get; }

    /// <summary>The height of the lip.</summary>
    public float Depth { get; }

    /// <summary>A label whose outline follows the tone.</summary>
    public Label? Caption { get; private set; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Paint(value);
        }
    }

    /// <summary>Centres a label on the face, to shrink if it is too long.</summary>
    public Plate Captioned(Label label, float margin)
    {
        Face.Add((Caption = label).Fill(margin, 4, margin, 0));
        Paint(Tone);
        return this;
    }

    /// <summary>Shows a tone for the moment, without making it the plate's own.</summary>
    public void Paint(Tone tone)
    {
        (body.Gradient, lip.Gradient) = (tone.Gradient, tone.Edge);
        if (Caption is not null && Caption.Style.OutlineColor != tone.Edge)
        {
            Caption.Style = Caption.Style.Edged(tone.Edge);
        }
    }
}
