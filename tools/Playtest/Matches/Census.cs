/*
 * Counts scene objects, static event listeners and heap bytes, so that two moments can be
 * compared. Take makes a census, and HasLeakedSince sets a later one against an earlier one, where
 * growth in any one of the three is enough.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvel.Playtest;

/// <summary>What the game holds on to at one moment. Two taken in the same place show whether it leaks.</summary>
internal sealed record Census(int Objects, int Listeners, long HeapBytes)
{
    private const double MostGrowth = 0.05;

    /// <summary>
    /// Found once by reflection and then read at each census. Open generic types are left out
    /// because their static fields have no single value to read.
    /// </summary>
    private static readonly FieldInfo[] StaticEvents =
    [
        .. from assembly in new[] { typeof(GLOBAL).Assembly, typeof(World).Assembly }
           from type in assembly.GetTypes()
           where !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute))
           from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           where field.FieldType.IsAssignableTo(typeof(Delegate))
           select field,
    ];

    public static Census Take()
    {
        // A node counts as one, plus one for each of its components.
        var objects = Scenes.AllRoots.SelectMany(root => root.Tree()).Sum(node => 1 + node.Components.Count);
        var listeners = StaticEvents.Sum(field => (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);
        // The forced collection keeps garbage that is merely waiting to be freed out of the
        // figure.
        return new Census(objects, listeners, GC.GetTotalMemory(forceFullCollection: true));
    }

    public bool HasLeakedSince(Census earlier) =>
        Grew(Objects, earlier.Objects) || Grew(Listeners, earlier.Listeners) || Grew(HeapBytes, earlier.HeapBytes);

    public override string ToString() => $"{Objects} objects, {Listeners} listeners, {HeapBytes / 1e6:0.0} MB of heap";

    /// <summary>
    /// From 1000, a rise to 1040 is allowed and one to 1060 is growth. From 0, any rise is growth.
    /// </summary>
    private static bool Grew(long now, long before) => now > before * (1 + MostGrowth);
}
