namespace Quorvel.Game;

/// <summary>Lets a button or a clip run a list of layout components in order.</summary>
public class UPDATE_LAYOUT_ORDERED : Component
{
    public BASE_EDITOR_SCRIPT[] targets = [];

    public void UpdateLayout() => targets.RunPasses();
}
