/*
 * Describes a block by its support point: the corner farthest along a given direction.
 */
namespace Quorvel.Engine;

/// <summary>A block.</summary>
public sealed class BoxShape(float width, float height, float depth) : Shape
{
    public Vector3 Size { get; } = new(width, height, depth);

    internal override Vector3 Farthest(Vector3 direction) => Vector3.CopySign(Size / 2, direction);
}
