namespace Quorvel.Engine;

/// <summary>
/// Names states that a behaviour plays on an animator: the one in the field or property that carries this, or, with
/// <see cref="On"/>, the one in the member that it names. On a field that holds names (a string or a list of them) with
/// <see cref="On"/>, those names are played too. Building a scene checks that the animator has each of them, so that a
/// misspelt clip fails at once, with its name, and not when it is first played. An empty name stands for none.
/// </summary>
/// <example><code>
/// [Plays(WIN_ANIM_NAME, On = nameof(animator))]
/// public class RELAY : MACHINE_BOARD_ITEM
///
/// [Plays(On = nameof(animator))]
/// public readonly List&lt;string&gt; disappear_anim = [];
/// </code></example>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class PlaysAttribute(params string[] states) : Attribute
{
    public IReadOnlyList<string> States { get; } = states;

    /// <summary>The field or property that holds the animator; it may be inherited.</summary>
    public string? On { get; init; }
}
