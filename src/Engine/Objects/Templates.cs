namespace Quorvel.Engine;

/// <summary>A template is a function that builds a tree. What it builds remembers it, and so can be copied.</summary>
public static class Templates
{
    public static T Build<T>(Func<T> template) where T : Element
    {
        var built = template();
        built.Node.Template = template;
        return built;
    }

    /// <summary>Builds the original's template afresh, under a parent or else as a root of the active scene.</summary>
    public static T Copy<T>(this T original, Element? parent = null) where T : Element
    {
        var template = original.Node.Template
            ?? throw new InvalidOperationException($"{original.Node.Path} was not built from a template.");
        var copy = Build(template).Node;
        if (parent == null)
        {
            Scenes.Active.Add(copy);
        }
        else
        {
            copy.SetParent(parent.Node);
        }
        return copy as T ?? copy.Get<T>()!;
    }
}
