namespace Quorvel.Game;

/// <summary>Lets a layout rule be written once for both directions.</summary>
public enum Axis
{
    X,
    Y,
}

/// <summary>Reads and writes one coordinate of a box.</summary>
public static class AxisExtensions
{
    public static float Along(this Vector2 pair, Axis axis) => pair[(int)axis];

    public static Vector2 With(this Vector2 pair, Axis axis, float value) => pair.WithElement((int)axis, value);

    public static float SizeAlong(this Box box, Axis axis) => axis == Axis.X ? box.Width : box.Height;

    /// <summary>The room that a box takes in its parent: none at scale 0.</summary>
    public static float ScaledSizeAlong(this Box box, Axis axis) => box.SizeAlong(axis) * box.Scale[(int)axis];

    /// <summary>Pins both anchors to one fraction of the parent, on one axis.</summary>
    public static void AnchorAt(this Box box, Axis axis, float fraction)
    {
        box.AnchorMin = box.AnchorMin.With(axis, fraction);
        box.AnchorMax = box.AnchorMax.With(axis, fraction);
    }
}
