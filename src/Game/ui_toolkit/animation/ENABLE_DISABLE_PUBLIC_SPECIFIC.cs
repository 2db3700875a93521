namespace Quorvel.Game;

/// <summary>Lets a button or a clip show and hide one object of a list.</summary>
public class ENABLE_DISABLE_PUBLIC_SPECIFIC : Component
{
    public Node[]? target;

    public void Enable(int index) => target?[index].Active = true;

    public void Disable(int index) => target?[index].Active = false;
}
