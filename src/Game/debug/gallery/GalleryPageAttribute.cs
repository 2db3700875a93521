namespace Quorvel.Game;

/// <summary>
/// Marks a static method that takes nothing and builds an element as a page of the gallery. Pages are shown by order, then
/// by name.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryPageAttribute(string name) : Attribute
{
    public string Name => name;

    public int Order { get; init; } = 100;

    /// <summary>For a page that brings a camera, whose picture the backdrop would hide.</summary>
    public bool HasOwnBackdrop { get; init; }
}
