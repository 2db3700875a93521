namespace Quorvel.Game;

/// <summary>Shows the screen's pixel density.</summary>
public class PPI_VIEWER : Component
{
    public required Label text;

    protected override void OnActivate() => text.Text = $"{Screen.Density} PPI";
}
