/*
 * Builds the tracks that take a property from one value to another. Each public method picks a
 * target, a property name, and a way to read and write it, and all end in Change, which adds a
 * ChangeTrack over the current window. The pair of target and name identifies what is driven, so
 * changes to one property must share the same name. Tracks apply in the order they were added, so
 * where two write the same property, the later added wins.
 */
namespace Quorvel.Engine;

public sealed partial class Clip
{
    /// <summary>Drives anything from one number to another.</summary>
    public Clip Drive(Action<float> write, float from, float to, Ease ease = Ease.Linear) =>
        Change(write, "", () => from, write, float.Lerp, from, to, ease);

    /// <summary>Fades a node with all below it.</summary>
    public Clip Fade(Element target, float to, Ease ease = Ease.Linear) => Opacity(target.Node, null, to, ease);

    public Clip Fade(Element target, float from, float to, Ease ease = Ease.Linear) => Opacity(target.Node, from, to, ease);

    public Clip Scale(Element target, float to, Ease ease = Ease.Linear) => Scaling(target.Node, null, Evenly(target, to), ease);

    public Clip Scale(Element target, float from, float to, Ease ease = Ease.Linear) =>
        Scaling(target.Node, Evenly(target, from), Evenly(target, to), ease);

    public Clip Scale(Element target, Vector3 from, Vector3 to, Ease ease = Ease.Linear) => Scaling(target.Node, from, to, ease);

    /// <summary>Moves a box's anchored position.</summary>
    public Clip Move(Element target, Vector2 to, Ease ease = Ease.Linear) => Anchored((Box)target.Node, null, to, ease);

    /// <summary>Shifts a box away from where its layout puts it, so that it works in either orientation.</summary>
    public Clip Slide(Element target, Vector2 from, Vector2 to, Ease ease = Ease.Linear)
    {
        // The cast runs while the clip is built, so a target whose node is not a Box throws here
        // and not during play.
        var box = (Box)target.Node;
        return Change(box, "shift", () => box.Shift, value => box.Shift = value, Vector2.Lerp, from, to, ease);
    }

    /// <summary>Turns about z, in degrees, anticlockwise on the screen.</summary>
    public Clip Turn(Element target, float from, float to, Ease ease = Ease.Linear) =>
        Turn(target, new Vector3(0, 0, from), new Vector3(0, 0, to), ease);

    /// <summary>
    /// The reader is only called when there is no starting value, so here it merely fills the
    /// parameter. Angles are mixed as plain numbers: 0 to 360 is a full turn, not a standstill.
    /// </summary>
    public Clip Turn(Element target, Vector3 from, Vector3 to, Ease ease = Ease.Linear) =>
        Change(target.Node, "angles", () => from, value => target.Node.Angles = value, Vector3.Lerp, from, to, ease);

    public Clip Tint(ITinted target, Color to, Ease ease = Ease.Linear) => Tinting(target, null, to, ease);

    public Clip Tint(ITinted target, Color from, Color to, Ease ease = Ease.Linear) => Tinting(target, from, to, ease);

    /// <summary>
    /// A box keeps a z scale of 1; other nodes scale on all three axes.
    /// </summary>
    private static Vector3 Evenly(Element target, float scale) => new(scale, scale, target.Node is Box ? 1 : scale);

    /// <summary>
    /// The clamp is for eases that leave the range 0 to 1: fading from 1 to 0 at an eased progress
    /// of -0.1 gives 1.1, which is written as 1.
    /// </summary>
    private Clip Opacity(Node node, float? from, float to, Ease ease) =>
        Change(node, "opacity", () => node.Opacity, value => node.Opacity = Math.Clamp(value, 0, 1), float.Lerp, from, to, ease);

    private Clip Scaling(Node node, Vector3? from, Vector3 to, Ease ease) =>
        Change(node, "scale", () => node.Scale, value => node.Scale = value, Vector3.Lerp, from, to, ease);

    private Clip Anchored(Box box, Vector2? from, Vector2 to, Ease ease) =>
        Change(box, "position", () => box.AnchoredPosition, value => box.AnchoredPosition = value, Vector2.Lerp, from, to, ease);

    private Clip Tinting(ITinted target, Color? from, Color to, Ease ease) =>
        Change(target, "colour", () => target.Color, value => target.Color = value, Color.Lerp, from, to, ease);

    /// <summary>
    /// Drives is evaluated before Add, so the new track does not find itself. Take a fade from 0 to
    /// 1 over 0 to 0.4 s, then one from 1 to 0 over 0.6 to 1 s: at 0.2 s the first writes 0.5, and
    /// the second, if it held its start, would overwrite that with 1.
    /// </summary>
    private Clip Change<T>(object target, string property, Func<T> read, Action<T> write, Func<T, T, float, T> mix, T? from, T to,
        Ease ease)
        where T : struct =>
        Add(new ChangeTrack<T>((target, property), read, write, mix, from, to, ease, window,
            holdsBeforeStart: !Drives(target, property)));

    /// <summary>Whether an earlier change of this clip drives the property: only the first holds it until its start.</summary>
    private bool Drives(object target, string property)
    {
        foreach (var track in tracks)
        {
            // Equals, not ==, which would compare references here: two Drive calls given equal
            // delegates count as driving the same thing.
            if (track is IChangeTrack { Driven: var (otherTarget, otherProperty) } && Equals(otherTarget, target)
                && otherProperty == property)
            {
                return true;
            }
        }

        return false;
    }
}
