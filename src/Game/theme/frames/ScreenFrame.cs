namespace Quorvel.Game;

/// <summary>
/// A screen's canvas, with the parts and clips that a scene may add to. It can be returned as the scene's root.
/// </summary>
public class ScreenFrame : Component
{
    public Canvas Canvas => Get<Canvas>()!;

    /// <summary>The canvas's first child, which fills it and carries the behaviour and the animator.</summary>
    public required Box Root { get; init; }

    public Animator Animator => Root.Get<Animator>()!;

    /// <summary>"Appear" for a screen, "Show" for a popup.</summary>
    public required Clip Entrance { get; init; }

    /// <summary>"Disappear" for a screen, "Hide" for a popup.</summary>
    public required Clip Exit { get; init; }
}
