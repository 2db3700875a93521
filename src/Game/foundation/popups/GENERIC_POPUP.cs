namespace Quorvel.Game;

/// <summary>The message box: a title, a body, and no, one or two buttons.</summary>
public class GENERIC_POPUP : QUORVEL_POPUP
{
    private const int MAX_SORTING_ORDER = short.MaxValue;

    public required Element one_button_root;
    public required Element two_buttons_root;
    public required BASE_BUTTON one_button_ok;
    public required BASE_BUTTON two_buttons_ok;
    public required BASE_BUTTON two_buttons_cancel;
    public required BASE_BUTTON x_button;
    public required Label title_text;
    public required Label body_text;

    /// <summary>For a layout that draws its title twice.</summary>
    public Label? title_text2;

    protected Action? ok_callback;
    protected Action? cancel_callback;
    protected Action? disappear_callback;
    protected bool callbacks_on_disappear;
    protected bool force_not_dismissable;

    /// <summary>
    /// Without an ok text the box has only its X; with an ok text alone it has one button and the X; with both texts, two
    /// buttons and no X. The chosen callback runs at the press, or with <paramref name="callbacks_on_disappear"/> once the
    /// box has gone.
    /// </summary>
    public void show_popup_with_callback(
        string title,
        string body,
        Action? ok_callback = null,
        Action? cancel_callback = null,
        string? ok_text = GLOBAL.OK_STRING,
        string? cancel_text = null,
        bool callbacks_on_disappear = false,
        bool hides_x_button = false)
    {
        title_text.Text = title;
        title_text2.OrNull()?.Text = title;
        body_text.Text = string.IsNullOrWhiteSpace(body) || char.IsPunctuation(body[^1]) ? body : body + GLOBAL.DOT_STRING;
        set_buttons(ok_text ?? "", cancel_text ?? "", hides_x_button);

        this.ok_callback = ok_callback;
        this.cancel_callback = cancel_callback;
        this.callbacks_on_disappear = callbacks_on_disappear;
        disappear_callback = null;

        show();
        GetAbove<SET_PARENT_CANVAS_CAMERA>()?.update_canvas();
        set_max_sorting();
    }

    public override void show()
    {
        set_max_sorting();
        base.show();
    }

    /// <summary>From now on the buttons run their callbacks and the box stays.</summary>
    public void set_force_not_dismissable() => force_not_dismissable = true;

    public void set_max_sorting()
    {
        if (Node.Parent.OrNull()?.Get<Canvas>() is not { } canvas)
        {
            return;
        }

        // Overlays, the black fade among them, cover everything that a camera draws.
        canvas.Mode = CanvasMode.Overlay;
        canvas.SortingLayer = SortingLayer.MaxSorting;
        canvas.SortingOrder = MAX_SORTING_ORDER;
    }

    public override void ok_button_pressed() => choose(ok_callback);

    public override void cancel_button_pressed() => choose(cancel_callback);

    public void x_button_pressed()
    {
        if (x_button.Node.Active)
        {
            cancel_button_pressed();
        }
    }

    /// <summary>The callback still sees this box as open.</summary>
    public override void disappear_anim_finished()
    {
        Action? callback = disappear_callback;
        disappear_callback = null;
        callback?.Invoke();
        base.disappear_anim_finished();
    }

    private void choose(Action? callback)
    {
        if (is_closing)
        {
            return;
        }

        button_pressed(also_hide: !force_not_dismissable);
        if (callbacks_on_disappear && !force_not_dismissable)
        {
            disappear_callback = callback;
        }
        else
        {
            callback?.Invoke();
        }
    }

    private void set_buttons(string ok_text, string cancel_text, bool hides_x_button)
    {
        bool has_two_buttons = ok_text != "" && cancel_text != "";
        one_button_root.Node.Active = ok_text != "" && !has_two_buttons;
        two_buttons_root.Node.Active = has_two_buttons;
        x_button.Node.Active = !has_two_buttons && !hides_x_button;
        (has_two_buttons ? two_buttons_ok : one_button_ok).GetBelow<Label>()?.Text = ok_text;
        two_buttons_cancel.GetBelow<Label>()?.Text = cancel_text;
    }
}
