namespace Quorvel.Playtest;

/// <summary>
/// Marks <c>static bool Run(PlayOptions options, string[] arguments)</c> as a verb. It prints its figures last and returns
/// whether it met its marks. One with no help is only for the tool's own child processes.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class VerbAttribute(string usage, string? help = null) : Attribute
{
    public string Name => usage.Split(' ')[0];

    public string Usage => usage;

    public string? Help => help;
}
