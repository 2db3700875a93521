using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quorvel.Engine;

/// <summary>
/// A node, or a component standing for the node that carries it. Once destroyed it equals <c>null</c>, so a stale
/// reference reads as absent. <c>is null</c>, <c>?.</c> and <c>??</c> do not see that: use <c>== null</c> or <c>OrNull()</c>.
/// Outside the engine the build rejects those three on an element (Analyzers/DestroyedElementAnalyzer).
/// </summary>
public abstract class Element
{
    public bool IsDestroyed { get; internal set; }

    /// <summary>The node that this is, or sits on.</summary>
    public Node Node => Carrier;

    private protected abstract Node Carrier { get; }

    public static bool operator ==(Element? a, Element? b) => ReferenceEquals(a, b) || (IsAbsent(a) && IsAbsent(b));

    public static bool operator !=(Element? a, Element? b) => !(a == b);

    public override bool Equals([NotNullWhen(true)] object? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>The first component of a type on this node.</summary>
    public T? Get<T>() where T : class
    {
        var components = Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Node.Parent?.GetAbove<T>();

    /// <summary>The first component of a type on this node or below it, depth first.</summary>
    public T? GetBelow<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !Node.Active)
        {
            return null;
        }
        var found = Get<T>();
        for (var i = 0; found is null && i < Node.Children.Count; i++)
        {
            found = Node.Children[i].GetBelow<T>(includeInactive);
        }
        return found;
    }

    /// <summary>Every component of a type on this node and below it, depth first.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = true) where T : class
    {
        var found = new List<T>();
        Node.Collect(found, includeInactive);
        return found;
    }

    private static bool IsAbsent(Element? element) => element is null || element.IsDestroyed;
}
