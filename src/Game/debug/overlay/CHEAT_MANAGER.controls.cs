namespace Quorvel.Game;

// The controls that commands are made of. They flow down the left of the screen.
public partial class CHEAT_MANAGER
{
    protected static readonly Color ON_COLOUR = new(0, 1, 0.5f);

    protected static ImmediateStyle button_style(float font_size) => new(font_size, Color.White);

    protected static ImmediateStyle flow_style(float font_size) => new(font_size, Color.White) { OnColor = ON_COLOUR };

    /// <summary>Takes the next place in the flow.</summary>
    protected virtual (Rect area, ImmediateStyle style) set_style() =>
        (gui.Flow(Screen.Width / 2, Screen.Height / 15), flow_style(Math.Min(Screen.Width, Screen.Height) / 10 * 0.5f));

    protected bool show_button(string text, Action? callback = null)
    {
        var (area, style) = set_style();
        bool pressed = gui.Button(area, text, style);
        if (pressed)
        {
            callback?.Invoke();
        }

        return pressed;
    }

    /// <summary>The callback runs when the flag has just been switched on.</summary>
    protected void show_toggle(ref bool flag, string text, Action? callback = null)
    {
        var (area, style) = set_style();
        bool was_on = flag;
        flag = gui.Toggle(area, flag, text, style);
        if (flag && !was_on)
        {
            callback?.Invoke();
        }
    }

    protected void show_textbox(ref int value, ref bool changed, string title)
    {
        var (area, style) = set_style();
        var half = new Vector2(area.Width / 2, area.Height);
        gui.Label(new Rect(area.Min, half), title, style);
        if (int.TryParse(gui.TextField(new Rect(area.Min + half with { Y = 0 }, half), $"{value}", style), out int typed) && typed != value)
        {
            (value, changed) = (typed, true);
        }
    }

    /// <summary>Each press steps to the next value; negative ones come last.</summary>
    protected void show_enum<T>(ref T value, string label, Action? callback = null) where T : struct, Enum
    {
        if (show_button(label == "" ? $"{value}" : $"{label}:{value}"))
        {
            T[] values = [.. Enum.GetValues<T>().Distinct()];
            value = values.ElementAtOrDefault(Array.IndexOf(values, value) + 1);
            callback?.Invoke();
        }
    }

    /// <summary>Dark text over a light shadow. Gives the height at which the next text can go.</summary>
    protected float draw_text(string text, float y, int factor = 16)
    {
        float line = Screen.Height / 50;
        var area = new Rect(0, y, Screen.Width, line);
        var style = new ImmediateStyle(Screen.Height / factor, DEFAULT_TEXT_BG, TextAlign.Top, Wraps: true);
        gui.Label(area, text, style);
        gui.Label(area with { Min = area.Min - new Vector2(Screen.Height / 400) }, text, style with { Color = DEFAULT_TEXT_FG });
        return y + line * 48 / factor;
    }
}
