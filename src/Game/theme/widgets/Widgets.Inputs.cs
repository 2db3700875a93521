/*
 * Builds the controls that a player sets or types into. Switch, Field and Slider make their
 * pictures first, hand them to the control or its look, attach the control to the outer box, and
 * return the control instead of the box. Tab leaves its dressing to Buttons.Dress, and Tabs lays
 * finished tabs in a row over a well.
 */
namespace Quorvel.Game;

public static partial class Widgets
{
    /// <summary>An on/off switch: a tick on green, or a cross on dark.</summary>
    public static Toggle Switch(bool isOn = false)
    {
        const float Width = 190, Height = 96, Knob = 80;
        var track = Shapes.Rounded(Height / 2 - 4, new Gradient(Tone.Green.Body, Tone.Green.Light)).Fill(4)
            .Add(Picture("IconTick", 56).Pin(Anchor.Left, 52));
        var knob =
            Group(Shapes.Disc(Palette.Night.WithAlpha(0.4f)).Fill(0, 6, 0, -6), Shapes.Disc(Tone.Silver.Gradient)).Sized(Knob);
        var toggle = new Toggle { IsOn = isOn };
        // The track is added after the cross so that it covers it when on; SwitchLook fades the
        // track out to uncover the cross when off. The travel is 190 - 96 = 94, so the knob sits
        // 47 to either side of the middle.
        Panels.Well(Height / 2).Sized(Width, Height).Named("Switch")
            .Add(Picture("IconCross", 48).Tinted(Tone.Muted.Light).Pin(Anchor.Right, -54), track, knob)
            .With(toggle, new SwitchLook(track, knob, Width - Height));
        return toggle;
    }

    /// <summary>One of a group's choices: bright while it is chosen, dark otherwise. The first made starts chosen.</summary>
    public static Toggle Tab(ToggleGroup group, string text, float width = 320) =>
        Buttons.Dress(new Toggle { Group = group, IsOn = group.Chosen == null }, Tone.Blue, text, width, 110);

    /// <summary>Tabs side by side in a well.</summary>
    public static Stack Tabs(params IEnumerable<Element> tabs) => Row(12, tabs.Prepend(Panels.Well(48))).Padded(14).Named("Tabs");

    /// <summary>
    /// Returns the toggle as its own type, so that calls can be chained.
    /// </summary>
    public static T OnChange<T>(this T toggle, Action<bool> handler) where T : Toggle
    {
        toggle.Changed += handler;
        return toggle;
    }

    public static TextField Field(string placeholder = "", float width = 760, int maxLength = 16, float height = 130)
    {
        var caret = Shapes.Solid(Palette.Yellow).Sized(5, height * 0.5f);
        var label = Text.Body("", height * 0.44f).Aligned(TextAlign.Left).Fill(36, 0, 36, 0).Add(caret);
        var hint = Text.Note(placeholder, height * 0.38f).Aligned(TextAlign.Left).Fill(48, 0, 36, 0).Faded(0.55f);
        var field = new TextField { Label = label, Caret = caret.Box, Placeholder = hint.Node, MaxLength = maxLength };
        Panels.Make("Field", 36, new Gradient(Palette.Night, Tone.Dark.Body), Palette.Rim).Sized(width, height).Add(hint, label)
            .With(field);
        return field;
    }

    public static Slider Slider(float width = 600, float value = 0)
    {
        const float Knob = 72, Track = 32;
        // Negative insets reach past the box: the well by 16 at each end, the filling by 12. With
        // heights of 32 and 24, that leaves the same margin of 4 on every side.
        var filling = Shapes.Rounded(Track / 2, Tone.Teal.Gradient).Tall(Track - 8).FillWidth(-Track / 2 + 4);
        var handle = Group(Shapes.Disc(Tone.Gold.Edge).Fill(0, 6, 0, -6), Shapes.Disc(Tone.Gold.Gradient)).Sized(Knob);
        var slider = new Slider { Filling = filling.Box, Handle = handle, Value = value };
        Group(Panels.Well(Track / 2).Tall(Track).FillWidth(-Track / 2), filling, handle).Sized(width, Knob).Named("Slider")
            .With(slider);
        return slider;
    }
}
