namespace Quorvel.Game;

// The controls that commands are made of. They flow down the left of the screen.
public partial class CHEAT_MANAGER
{
    protected static readonly Color ON_COLOUR = new(0, 1, 0.5f);

    protected static ImmediateStyle button_style(float font_size) => new(font_size, Color.White);

    protected static ImmediateStyle flow_style(float font_size) => new(font_size, Color.White) { OnColor = ON_COLOUR };

    /// <summary>Takes the next place in the flow.</summary>
    protected virtual (Rect area, ImmediateStyle style) set_style() =>
        (gui.Flow(Screen.Width / 2, flow_row_height), flow_style(Math.Min(Screen.Width, Screen.Height) / 10 * 0.5f));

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
        gui.Backing(area);
        gui.Label(new Rect(area.Min, half), title, style);
        if (int.TryParse(gui.TextField(new Rect(area.Min + half with { Y = 0 }, half), $"{value}", style), out int typed)
            && typed != value)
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

    /// <summary>
    /// A read-out on a plate. Over the game they stack down from the top; beside the commands, up from the bottom of the
    /// right half, clear of the command column.
    /// </summary>
    protected void draw_note(string text)
    {
        var style = new ImmediateStyle(text_size, Color.White);
        if (cheat_hud_enabled)
        {
            float ceiling = MathF.Min(MathF.Max(notes_ceiling, tools_bottom), notes_bottom);
            notes_bottom -= gui.Note(new Rect(Screen.Width / 2, ceiling, Screen.Width / 2, notes_bottom - ceiling), text, style,
                fromBottom: true);
        }
        else
        {
            notes_top += gui.Note(new Rect(0, notes_top, Screen.Width, Screen.Height - notes_top), text, style);
        }
    }
}
