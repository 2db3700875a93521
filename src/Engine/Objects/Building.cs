namespace Quorvel.Engine;

/// <summary>Fluent calls for building trees. Each gives back what it was called on.</summary>
public static class Building
{
    /// <summary>Attaches components to the element's node.</summary>
    public static T With<T>(this T element, params ReadOnlySpan<Component> components) where T : Element
    {
        foreach (var component in components)
        {
            element.Node.Attach(component);
        }
        return element;
    }

    /// <summary>Adds children, in drawing order.</summary>
    public static T Add<T>(this T element, params IEnumerable<Element> children) where T : Element
    {
        foreach (var child in children)
        {
            child.Node.SetParent(element.Node);
        }
        return element;
    }

    public static T Named<T>(this T element, string name) where T : Element
    {
        element.Node.Name = name;
        return element;
    }

    /// <summary>Starts the element's node inactive.</summary>
    public static T Hidden<T>(this T element) where T : Element
    {
        element.Node.Active = false;
        return element;
    }

    /// <summary>Names an element in the middle of a tree, so that it can be wired further down.</summary>
    public static T As<T>(this T element, out T name) where T : Element => name = element;

    /// <summary>A true null for a destroyed element, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? element) where T : Element => element is { IsDestroyed: false } ? element : null;
}
