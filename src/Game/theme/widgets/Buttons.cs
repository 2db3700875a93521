namespace Quorvel.Game;

/// <summary>
/// Glossy buttons. The plain forms make a <see cref="BASE_BUTTON"/>, which plays the press sound; the generic ones
/// make any other kind, and <see cref="Dress"/> takes one that is already made.
/// </summary>
public static class Buttons
{
    private const float Width = Metrics.ButtonWidth;
    private const float Height = Metrics.ButtonHeight;
    private const float Side = Metrics.IconButtonSide;

    /// <summary>The green main action.</summary>
    public static BASE_BUTTON Confirm(string text, float width = Width, float height = Height) =>
        Make(Tone.Green, text, width, height);

    /// <summary>Any other action, in blue.</summary>
    public static BASE_BUTTON Other(string text, float width = Width, float height = Height) =>
        Make(Tone.Blue, text, width, height);

    public static BASE_BUTTON Cancel(string text, float width = Width, float height = Height) =>
        Make(Tone.Red, text, width, height);

    public static BASE_BUTTON Make(Tone tone, string text, float width = Width, float height = Height) =>
        Make<BASE_BUTTON>(tone, text, width, height);

    public static T Make<T>(Tone tone, string text, float width = Width, float height = Height) where T : Button, new() =>
        Dress(new T(), tone, text, width, height);

    /// <summary>A square button with a sprite on it, named after that.</summary>
    public static BASE_BUTTON Icon(Tone tone, Sprite icon, float side = Side) => Icon<BASE_BUTTON>(tone, icon, side);

    public static T Icon<T>(Tone tone, Sprite icon, float side = Side) where T : Button, new() =>
        Dress(new T(), tone, "", side, side).Holding(Picture(icon, side * 0.66f)).Named(icon.Name);

    public static BASE_BUTTON Close() => Close<BASE_BUTTON>();

    public static T Close<T>() where T : Button, new() => Icon<T>(Tone.Red, "IconClose").Named("Close");

    /// <summary>Makes anything pressable: a card, an avatar, a bare icon. The button takes the size that it has now.</summary>
    public static BASE_BUTTON Around(Element contents) => Around(new BASE_BUTTON(), contents);

    public static T Around<T>(T control, Element contents) where T : Control
    {
        var holder = Group(contents);
        new Box(contents.Node.Name) { Size = ((Box)contents.Node).Size }.With(control, new SwellLook(holder)).Add(holder);
        return control;
    }

    /// <summary>Gives a control a box, a plate and a caption, and names it after the caption.</summary>
    /// <param name="radius">Of the corners; half the height makes a pill.</param>
    public static T Dress<T>(T control, Tone tone, string text = "", float width = Width, float height = Height,
        float? radius = null)
        where T : Control
    {
        var depth = Math.Clamp(height * 0.085f, 6, 15);
        var corner = MathF.Min(radius ?? MathF.Min(height * 0.33f, 60), (height - depth) / 2);
        var box = new Box(text == "" ? "Button" : RichText.Strip(text)) { Size = new Vector2(width, height) };
        var plate =
            new Plate(box, tone, corner, depth).Captioned(Text.Heading(text, MathF.Min(height * 0.48f, 120)), corner * 0.6f);
        box.With(control, new PlateLook(plate) { OffTone = control is Toggle ? Tone.Lerp(Tone.Dark, Tone.Violet, 0.25f) : null });
        return control;
    }

    /// <summary>Puts contents on a button's face, to sink with it.</summary>
    public static T Holding<T>(this T control, params IEnumerable<Element> contents) where T : Control
    {
        control.Plate().Face.Add(contents);
        return control;
    }

    /// <summary>Puts a sprite at the left of the caption.</summary>
    public static T WithIcon<T>(this T control, Sprite icon) where T : Control
    {
        var side = control.Box.Height * 0.62f;
        control.Caption().Fill(side * 1.4f, 4, side * 0.35f, 0);
        return control.Holding(Picture(icon, side).At(Anchor.Left, side * 0.3f));
    }

    public static T OnPress<T>(this T button, Action handler) where T : Button
    {
        button.Pressed += handler;
        return button;
    }

    public static Plate Plate(this Control control) =>
        control.Get<Plate>() ?? throw new InvalidOperationException($"{control} has no plate.");

    public static Label Caption(this Control control) => control.Plate().Caption!;
}
