namespace Quorvel.Game;

/// <summary>Resume or quit. The choice takes effect when the popup has gone, so its animations run in real time.</summary>
public class PAUSE_MENU : GENERIC_POPUP
{
    public void show(Action new_ok_callback, Action new_cancel_callback)
    {
        ok_callback = new_ok_callback;
        cancel_callback = new_cancel_callback;
        callbacks_on_disappear = true;
        show();
    }
}
