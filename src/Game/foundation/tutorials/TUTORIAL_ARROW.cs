namespace Quorvel.Game;

/// <summary>An arrow placed in a screen, which a tutorial popup switches on to point at something.</summary>
public class TUTORIAL_ARROW : Component
{
    public const string SHOW_ANIM_NAME = "Appear";
    public const string HIDE_ANIM_NAME = "Disappear";

    /// <summary>The animator on the arrow's own object.</summary>
    public required Animator tutorial_arrow;

    public Animator animator => tutorial_arrow;
}
