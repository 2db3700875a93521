/*
 * Edits the text of a label at a caret. Type turns keys into calls of Replace, for edits, or
 * Change, for caret moves; Replace ends in Change too, which stores the text, clamps the caret and
 * restarts its blinking. Which field has the keyboard is kept in the pointer's dispatcher, not
 * here. OnLateFrame then places the caret box from the label's layout.
 */
using System.Text;

namespace Quorvel.Engine;

/// <summary>One line of text that the player types. Enter, Escape or a press elsewhere ends the editing.</summary>
public class TextField : Control
{
    private const float BlinkSeconds = 1;

    /// <summary>Counted in characters, not in UTF-16 units.</summary>
    private int caretIndex;
    private float caretMovedAt;

    public event Action<string>? Changed;

    public event Action<string>? EditingEnded;

    /// <summary>Shows the text; tags in it are not read.</summary>
    public required Label Label
    {
        get;
        init
        {
            field = value;
            (value.ReadsTags, value.Wraps) = (false, false);
        }
    }

    /// <summary>A child of the label's box, kept at the typing position.</summary>
    public Box? Caret { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    public int MaxLength { get; set; } = 256;

    /// <summary>
    /// Null becomes empty, and the huge index is clamped to put the caret at the end. MaxLength is
    /// not applied here, only to what Replace inserts.
    /// </summary>
    public string Text { get => Label.Text; set => Change(value ?? "", int.MaxValue); }

    public bool IsFocused => ReferenceEquals(Pointer.Dispatcher.Focused, this);

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (IsRunning && !IsFocused)
        {
            // Must come before SetFocus, since the other field raises EditingEnded only while it
            // still has the focus.
            Pointer.Dispatcher.Focused.OrNull()?.EndEditing();
            SetFocus(this);
            Change(Text, int.MaxValue);
        }
    }

    public void EndEditing()
    {
        if (IsFocused)
        {
            // Cleared before the handlers run, so they find the field unfocused and may focus it
            // again.
            SetFocus(null);
            Log.Guard(EditingEnded, Text);
        }
    }

    internal void Type(InputEvent input)
    {
        switch (input.Key)
        {
            case Key.None: Replace(caretIndex, caretIndex, input.Text); break;
            case Key.Paste: Replace(caretIndex, caretIndex, World.Current.Host.Display.Clipboard); break;
            // With the caret at 0 the range -1 to 0 is clamped to nothing, so no character goes.
            case Key.Backspace: Replace(caretIndex - 1, caretIndex, ""); break;
            case Key.Delete: Replace(caretIndex, caretIndex + 1, ""); break;
            case Key.Left: Change(Text, caretIndex - 1); break;
            case Key.Right: Change(Text, caretIndex + 1); break;
            case Key.Home: Change(Text, 0); break;
            case Key.End: Change(Text, int.MaxValue); break;
            case Key.Enter or Key.Escape or Key.Tab: EndEditing(); break;
        }
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        Focus();
        var x = Label.Box.PixelToLocal(pointer.Position).X;
        // Counts the characters whose middle lies left of the press: with three of width 10 from
        // 0, a press at 17 passes the middles 5 and 15, giving caret 2.
        Change(Text, Label.Layout.Places.ToArray().Count(place => place.Origin.X + place.Advance / 2 < x));
    }

    protected override void OnDeactivate()
    {
        if (IsFocused)
        {
            // Gives up the keyboard without raising EditingEnded.
            SetFocus(null);
        }
    }

    protected override void OnLateFrame()
    {
        Placeholder?.Active = Text.Length == 0;
        if (Caret is not null)
        {
            var places = Label.Layout.Places;
            // The layout may hold fewer places than the caret's index; -1 means that no character
            // precedes it.
            var before = Math.Min(caretIndex, places.Length) - 1;
            var x = before < 0 ? Label.TextRect.Left : places[before].Origin.X + places[before].Advance;
            Caret.Position = Caret.Position with { X = x };
            Caret.Opacity = IsFocused && (Time.RealNow - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;
        }
    }

    private static void SetFocus(TextField? field)
    {
        Pointer.Dispatcher.Focused = field;
        World.Current.Host.Display.TakesText = field is not null;
    }

    private void Replace(int start, int end, string typed)
    {
        var characters = Text.EnumerateRunes().ToList();
        (start, end) = (Math.Clamp(start, 0, characters.Count), Math.Clamp(end, 0, characters.Count));
        characters.RemoveRange(start, end - start);
        // Dropping control characters keeps pasted text on one line. With MaxLength 5, pasting
        // "x", a line break and "y" after "abcd" gives "abcdx". If the text is already too long,
        // the count is negative and nothing is taken.
        var taken = typed.EnumerateRunes()
            .Where(character => !Rune.IsControl(character))
            .Take(MaxLength - characters.Count)
            .ToList();
        characters.InsertRange(start, taken);
        Change(string.Concat(characters), start + taken.Count);
    }

    private void Change(string text, int caret)
    {
        // Compared before the label is written, because Text reads the label.
        var changed = text != Text;
        Label.Text = text;
        caretIndex = Math.Clamp(caret, 0, text.EnumerateRunes().Count());
        caretMovedAt = Time.RealNow;
        Log.Guard(changed ? Changed : null, text);
    }
}
