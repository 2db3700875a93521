/*
 * Drives a hint through the active flag of its animator's node: the node starts off, the first
 * show_message switches it on, and later shows and hides play named animations on it.
 */
namespace Quorvel.Game;

/// <summary>A small hint beside a button, hidden until it is asked for.</summary>
public class BASE_HELP_MESSAGE : Component
{
    public const string HELP_MESSAGE_SHOW_ANIM = "Appear";
    public const string HELP_MESSAGE_HIDE_ANIM = "Disappear";

    [Plays(HELP_MESSAGE_SHOW_ANIM, HELP_MESSAGE_HIDE_ANIM)]
    public required Animator message_animator;

    protected override void OnActivate() => message_animator.Node.Active = false;

    public void show_message()
    {
        if (message_animator.Node.Active)
        {
            message_animator.Play(HELP_MESSAGE_SHOW_ANIM);
        }
        else
        {
            message_animator.Node.Active = true;
        }
    }

    public void hide_message()
    {
        // Hiding leaves the node active, so the next show_message takes the Play branch. Before
        // the first show there is nothing to hide.
        if (message_animator.Node.Active)
        {
            message_animator.Play(HELP_MESSAGE_HIDE_ANIM);
        }
    }
}
