namespace Quorvel.Game;

/// <summary>The pause menu: a message box with two buttons, which waits for one of them.</summary>
public static class PauseMenu
{
    public const string Name = "PauseMenu";

    [Scene(Name)]
    public static PopupFrame Build()
    {
        var box = new MessageBox();
        box.Title.Text = "PAUSED";
        box.Body.Text = "The studio is waiting.\nIf you quit, nobody wins.";
        box.Confirm.Caption().Text = "RESUME";
        box.Cancel.Caption().Text = "QUIT";

        // A close button would mean quit, which nobody would expect of it.
        return box.Frame(new PAUSE_MENU
        {
            title_text = box.Title,
            body_text = box.Body,
            one_button_root = box.Ok.Hidden(),
            one_button_ok = box.Ok,
            two_buttons_root = box.Pair,
            two_buttons_ok = box.Confirm,
            two_buttons_cancel = box.Cancel,
            x_button = box.Close.Hidden(),
        });
    }
}
