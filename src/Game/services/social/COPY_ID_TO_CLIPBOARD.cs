namespace Quorvel.Game;

/// <summary>Makes the button beside it copy the user's id, to paste into a message to support.</summary>
public class COPY_ID_TO_CLIPBOARD : Component
{
    public required Label user_id_label;

    public void enable_copy() => Get<BASE_BUTTON>()?.Enabled = true;

    public void disable_copy() => Get<BASE_BUTTON>()?.Enabled = false;

    public void copy_button_pressed()
    {
        string? user_id = QUORVEL_SAVE_MANAGER.get_user_data().get_player_info()?.user_id;
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(!string.IsNullOrEmpty(user_id)))
        {
            Device.Clipboard = user_id_label.Text;
        }
    }
}
