namespace Quorvel.Game;

/// <summary>Gives its object's label one text in portrait and another in landscape.</summary>
public class DYNAMIC_ORIENTATION_TMPRO : ORIENTATION_SWITCH
{
    public string portraitValues = "";
    public string landscapeValues = "";

    protected override void update_body()
    {
        if (Get<Label>() is { } label)
        {
            label.Text = is_landscape ? landscapeValues : portraitValues;
        }
    }
}
