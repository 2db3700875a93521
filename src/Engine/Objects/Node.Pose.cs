/*
 * Holds a node's local position, rotation and scale, and derives its world pose from them and its
 * ancestors. Setters only mark the cached matrix stale, through Moved; ToWorld rebuilds it on the
 * next read, asking the parent for its own first. World setters convert the value into the
 * parent's space and store it as a local one.
 */
namespace Quorvel.Engine;

// Space is left-handed: looking along +z, +x is right and +y is up.
public partial class Node
{
    private Vector3 position;
    private Matrix4x4 toWorld;
    private bool toWorldIsStale = true;

    /// <summary>The position in the parent's space.</summary>
    public virtual Vector3 Position
    {
        get => position;
        set
        {
            position = value;
            Moved();
        }
    }

    public Quaternion Rotation
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    } = Quaternion.Identity;

    /// <summary>May be zero or negative.</summary>
    public Vector3 Scale
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    } = Vector3.One;

    /// <summary>The rotation as degrees about x, y and z.</summary>
    public Vector3 Angles
    {
        get => Rotations.ToDegrees(Rotation);
        set => Rotation = Rotations.FromDegrees(value);
    }

    public Matrix4x4 ToWorld
    {
        get
        {
            if (toWorldIsStale)
            {
                // Vectors are rows, so the order is scale, rotation, translation, then parent.
                // With scale 2, position x = 3 and an unrotated, unscaled parent at x = 10, local
                // x = 1 becomes 2, 5, then 15.
                toWorld = Matrix4x4.CreateScale(Scale);
                if (!Rotation.IsIdentity)
                {
                    toWorld *= Matrix4x4.CreateFromQuaternion(Rotation);
                }
                // Reads the virtual property, not the field, so that a Box supplies its layout
                // position.
                toWorld.Translation = Position;
                if (Parent is not null)
                {
                    toWorld *= Parent.ToWorld;
                }
                toWorldIsStale = false;
            }
            return toWorld;
        }
    }

    public Vector3 WorldPosition
    {
        get => ToWorld.Translation;
        // Under a parent scaled to nothing, PointFromWorld gives zero, so the node lands on the
        // parent's origin.
        set => Position = Parent?.PointFromWorld(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        get => Parent is null ? Rotation : Parent.WorldRotation * Rotation;
        // Undoes the parent's turn: under a parent at 90 degrees about y, a world turn of 120 is
        // stored as 30.
        set => Rotation = Parent is null ? value : Quaternion.Inverse(Parent.WorldRotation) * value;
    }

    /// <summary>
    /// Multiplies axis by axis and leaves rotation out.
    /// </summary>
    public Vector3 WorldScale => Parent is null ? Scale : Parent.WorldScale * Scale;

    /// <summary>
    /// The directions come from rotation alone, so scale does not change their length or flip them.
    /// </summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, WorldRotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, WorldRotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldRotation);

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, ToWorld);

    /// <summary>A world point in this node's space; the origin where the node is scaled to nothing.</summary>
    public Vector3 PointFromWorld(Vector3 point) =>
        Matrix4x4.Invert(ToWorld, out var fromWorld) ? Vector3.Transform(point, fromWorld) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint) => WorldRotation = Rotations.Facing(worldPoint - WorldPosition);

    /// <summary>
    /// A stale node has only stale descendants, because rebuilding a child rebuilds its parent
    /// first. The walk can therefore stop at a stale node, and repeated moves between reads cost
    /// one walk. A change of parent must also call this, or the child would keep its old matrix.
    /// </summary>
    private protected void Moved()
    {
        if (!toWorldIsStale)
        {
            toWorldIsStale = true;
            foreach (var child in children)
            {
                child.Moved();
            }
        }
    }
}
