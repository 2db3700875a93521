namespace Quorvel.Engine;

/// <summary>
/// Names states that a behaviour plays on an animator: the one in the field or property that carries this, or, on a
/// class, the one in the member named by <see cref="On"/>. Building a scene checks that the animator has each of them,
/// so that a misspelt clip fails at once, with its name, and not when it is first played.
/// </summary>
/// <example><code>
/// [Plays(WIN_ANIM_NAME, On = nameof(animator))]
/// public class RELAY : MACHINE_BOARD_ITEM
/// </code></example>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class PlaysAttribute(params string[] states) : Attribute
{
    public IReadOnlyList<string> States { get; } = states;

    /// <summary>On a class, the field or property that holds the animator; it may be inherited.</summary>
    public string? On { get; init; }
}
