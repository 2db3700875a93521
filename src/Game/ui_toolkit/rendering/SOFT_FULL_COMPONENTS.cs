namespace Quorvel.Game;

/// <summary>Hides what was meant only for the soft launch, and shows what belongs to the full one.</summary>
public class SOFT_FULL_COMPONENTS : Component
{
    public Node[] soft_launch_components = [];
    public Node[] full_launch_components = [];

    protected override void OnCreate()
    {
        soft_launch_components.SetActive(false);
        full_launch_components.SetActive(true);
    }
}
