namespace Quorvel.Game;

/// <summary>A screen with one field for a name, empty each time it is shown.</summary>
public class NAME_CHANGE_SCREEN : MENU_SCREEN_WITH_MENU_BARS
{
    public required TextField name_input_field;
    public required Element prompt;

    protected override void OnActivate()
    {
        base.OnActivate();
        name_input_field.Text = "";
        update_prompt();
    }

    public void update_prompt()
    {
        if (name_input_field.Text == "")
        {
            prompt.Node.Active = true;
        }
    }

    public void name_input_field_changed() => update_prompt();

    public void activate_name_input_field() => name_input_field.Focus();

    public virtual void name_input_field_finished()
    {
    }
}
