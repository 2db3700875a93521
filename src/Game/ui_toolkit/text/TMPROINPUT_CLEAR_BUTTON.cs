namespace Quorvel.Game;

/// <summary>Shows a text field's clear button only while there is something to clear.</summary>
public class TMPROINPUT_CLEAR_BUTTON : Component
{
    public TextField? input_field;
    public Node? clear_button;

    /// <summary>Bind it to the field's change.</summary>
    public void check_clear_button()
    {
        if (input_field != null && clear_button != null)
        {
            clear_button.Active = input_field.Text != "";
        }
    }

    protected override void OnFirstFrame() => check_clear_button();
}
