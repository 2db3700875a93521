namespace Quorvel.Game;

/// <summary>The base of every full screen, of the menus and of a match.</summary>
public class BASE_SCREEN : Component
{
    /// <summary>The screen may take input again.</summary>
    public virtual void enable_all_interaction()
    {
    }

    /// <summary>
    /// The second step of hiding. The canvas went off in the frame that asked; it is switched on again for next time.
    /// </summary>
    private protected void hide_if_ready(ref bool is_ready_to_hide)
    {
        if (is_ready_to_hide)
        {
            Node.Active = false;
            UTILITIES.get().enable_canvas(this);
            is_ready_to_hide = false;
        }
    }
}
