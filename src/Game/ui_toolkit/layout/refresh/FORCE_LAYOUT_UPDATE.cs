namespace Quorvel.Game;

/// <summary>Runs a list of layout components in order, every frame.</summary>
public class FORCE_LAYOUT_UPDATE : UPDATE_LAYOUT_ORDERED
{
    protected override void OnFrame() => UpdateLayout();
}
