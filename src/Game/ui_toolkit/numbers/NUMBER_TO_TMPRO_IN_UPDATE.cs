namespace Quorvel.Game;

/// <summary>Writes a number between two texts into a label every frame, so that a clip can drive the number.</summary>
public class NUMBER_TO_TMPRO_IN_UPDATE : Component
{
    public Label? target;
    public string preString = "";
    public int number;
    public string postString = "";

    protected override void OnFrame()
    {
        if (target != null)
        {
            target.Text = FormattableString.Invariant($"{preString}{number}{postString}");
        }
    }
}
