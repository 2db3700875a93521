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
        body = Shapes.Rounded(radius, Gradient.None);
        lip = Shapes.Rounded(radius, Gradient.None).Fill(0, depth, 0, 0).Hollow();
        var gloss = Gloss(radius, MathF.Max(box.Height - depth, 2 * radius));
        Face = Group(body, gloss, Shapes.Rim(radius, Whites(0.55f, 0.16f))).Named("Face").Fill(0, 0, 0, depth);
        box.With(this).Add(Shapes.Shadow(radius, depth * 0.7f), lip, Face);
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
            Repaint();
        }
    }

    /// <summary>Turns the plate's own tone into the one that is shown for the moment.</summary>
    public Func<Tone, Tone>? Lighting { get; set; }

    /// <summary>Centres a label on the face, to shrink if it is too long.</summary>
    public Plate Captioned(Label label, float margin)
    {
        Face.Add((Caption = label).Fill(margin, 4, margin, 0));
        Repaint();
        return this;
    }

    public void Repaint()
    {
        var tone = Lighting?.Invoke(Tone) ?? Tone;
        (body.Gradient, lip.Gradient) = (tone.Gradient, tone.Edge);
        if (Caption != null && Caption.Style.OutlineColor != tone.Edge)
        {
            Caption.Style = Caption.Style.Edged(tone.Edge);
        }
    }

    private static Gradient Whites(float top, float bottom) => new(Color.White.WithAlpha(top), Color.White.WithAlpha(bottom));

    private static Image Gloss(float radius, float faceHeight)
    {
        // The gloss has tighter corners than the face, so it is drawn in from the sides to stay inside them.
        var top = Math.Clamp(radius * 0.16f, 5, 9);
        var side = top + 0.55f * MathF.Max(0, radius - faceHeight * GlossShare / 2);
        var gloss = Shapes.Rounded(radius - top, Whites(0.4f, 0.12f)).Fill(side, top, side, 0);
        gloss.Box.AnchorMin = new Vector2(0, 1 - GlossShare);
        return gloss;
    }
}
