namespace Quorvel.Playtest;

/// <summary>
/// Marks <c>static void Run(Player player, string rest)</c> as a script command. The usage starts with its name.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(string usage) : Attribute
{
    public string Name => usage.Split(' ')[0];

    public string Usage => usage;
}
