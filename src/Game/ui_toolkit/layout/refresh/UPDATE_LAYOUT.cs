namespace Quorvel.Game;

/// <summary>Lets a button or a clip run every layout component on and under this object.</summary>
public class UPDATE_LAYOUT : Component
{
    public void UpdateLayout() => Node.GetAllBelow<BASE_EDITOR_SCRIPT>(includeInactive: false).RunPasses();
}
