namespace Quorvel.Engine;

/// <summary>Marks a static method as the builder of a scene. It returns one root, or a sequence of them.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
