namespace Quorvel.Game;

/// <summary>Lets a button or a clip show and hide an object.</summary>
public class ENABLE_DISABLE_PUBLIC : Component
{
    public Node? target;

    public void EnableMe() => target.OrNull()?.Active = true;

    public void DisableMe() => target.OrNull()?.Active = false;
}
