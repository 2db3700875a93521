namespace Quorvel.Game;

/// <summary>Runs every layout component on and under this object, every frame.</summary>
public class FORCE_LAYOUT_UPDATE_RECURSIVE : UPDATE_LAYOUT
{
    protected override void OnFrame() => UpdateLayout();
}
