namespace Quorvel.Game;

/// <summary>The look of the message box. A subclass of it that wants the same look takes its parts from one of these.</summary>
public sealed class MessageBox
{
    public const string Name = SCENE_STYLE.GENERIC_POPUP_SCENE;
    private const float PairedButtonWidth = 400;

    public MessageBox() => Pair = Row(32, Cancel, Confirm);

    public Label Title { get; } = Text.Title();

    public Label Body { get; } = Text.Body(size: 52);

    public BASE_BUTTON Ok { get; } = Buttons.Confirm("OK").Named("MessageOk");

    public BASE_BUTTON Confirm { get; } = Buttons.Confirm("YES", PairedButtonWidth).Named("MessageConfirm");

    public BASE_BUTTON Cancel { get; } = Buttons.Cancel("NO", PairedButtonWidth).Named("MessageCancel");

    public BASE_BUTTON Close { get; } = Buttons.Close();

    public Stack Pair { get; }

    [Scene(Name)]
    public static PopupFrame Build()
    {
        var box = new MessageBox();
        var frame = box.Frame(new GENERIC_POPUP
        {
            title_text = box.Title,
            body_text = box.Body,
            one_button_root = box.Ok,
            one_button_ok = box.Ok,
            two_buttons_root = box.Pair,
            two_buttons_ok = box.Confirm,
            two_buttons_cancel = box.Cancel,
            x_button = box.Close,
        });
        frame.Root.With(new SET_PARENT_CANVAS_CAMERA());
        return frame;
    }

    /// <summary>
    /// Wires the buttons to the popup, and puts it all in a frame that lies in front of everything once it is shown. Until
    /// then it lies with the other popups, behind the black of a change of scene, which it would show through while its
    /// scene is being loaded.
    /// </summary>
    public PopupFrame Frame(GENERIC_POPUP popup)
    {
        Ok.OnPress(popup.ok_button_pressed);
        Confirm.OnPress(popup.ok_button_pressed);
        Cancel.OnPress(popup.cancel_button_pressed);
        Close.OnPress(popup.x_button_pressed);

        return Popups.Frame(popup, Title, Column(56, Column(0, Body).Padded(0, 20), Ok, Pair)).Closable(Close);
    }
}
