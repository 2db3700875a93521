namespace Quorvel.Game;

/// <summary>
/// The usual entrances, exits and accents, added to a clip from a moment on. Each is cut short by the clip's end.
/// </summary>
public static class StockClips
{
    private const float Entrance = 0.3f;
    private const float Exit = 0.2f;

    public static Clip FadeIn(this Clip clip, Element target, float at = 0, float seconds = Exit) =>
        clip.Part(at, seconds, () => clip.Fade(target, 0, 1));

    public static Clip FadeOut(this Clip clip, Element target, float at = 0, float seconds = Exit) =>
        clip.Part(at, seconds, () => clip.Fade(target, 0));

    /// <summary>Springs up from small.</summary>
    public static Clip PopIn(this Clip clip, Element target, float at = 0, float seconds = Entrance) =>
        clip.Part(at, seconds, () => clip.Scale(target, 0.6f, 1, Ease.OutBack)).FadeIn(target, at, seconds / 2);

    /// <summary>Springs the targets up one after another.</summary>
    public static Clip PopInTurn(this Clip clip, IEnumerable<Element> targets, float at = 0, float interval = 0.06f) =>
        targets.Index().Aggregate(clip, (_, each) => clip.PopIn(each.Item, at + each.Index * interval));

    public static Clip PopOut(this Clip clip, Element target, float at = 0, float seconds = Exit) =>
        clip.Part(at, seconds, () => clip.Scale(target, 0.7f, Ease.InBack)).FadeOut(target, at + seconds / 2, seconds / 2);

    /// <summary>Drops from large, like a rubber stamp.</summary>
    public static Clip Stamp(this Clip clip, Element target, float at = 0, float seconds = Exit) =>
        clip.Part(at, seconds, () => clip.Scale(target, 2.4f, 1, Ease.In)).FadeIn(target, at, seconds / 2);

    /// <summary>Arrives at its place from an offset.</summary>
    public static Clip SlideIn(this Clip clip, Element target, float x, float y, float at = 0, float seconds = Entrance) =>
        clip.Part(at, seconds, () => clip.Slide(target, new Vector2(x, y), Vector2.Zero, Ease.Out))
            .FadeIn(target, at, seconds / 2);

    public static Clip SlideOut(this Clip clip, Element target, float x, float y, float at = 0, float seconds = Exit) =>
        clip.Part(at, seconds, () => clip.Slide(target, Vector2.Zero, new Vector2(x, y), Ease.In)).FadeOut(target, at, seconds);

    /// <summary>Swells and settles.</summary>
    public static Clip Punch(this Clip clip, Element target, float at = 0, float scale = 1.2f, float seconds = Entrance) =>
        clip.Part(at, seconds, () => clip.Scale(target, 1, scale, Ease.ThereAndBack));

    /// <summary>Shakes its head.</summary>
    public static Clip Shake(this Clip clip, Element target, float at = 0, float reach = 24, float seconds = 0.4f) => clip.Part(
        at, seconds, () =>
            clip.Drive(t => ((Box)target.Node).Shift = new Vector2(reach * (1 - t) * float.SinPi(7 * t), 0), 0, 1));

    /// <summary>Blends a plate to another tone.</summary>
    public static Clip Retone(this Clip clip, Plate plate, Tone from, Tone to, float at = 0, float seconds = Exit) =>
        clip.Part(at, seconds, () => clip.Drive(t => plate.Tone = Tone.Lerp(from, to, t), 0, 1));

    private static Clip Part(this Clip clip, float at, float seconds, Action addChanges)
    {
        clip.During(MathF.Min(at, clip.Length), MathF.Min(at + seconds, clip.Length));
        addChanges();
        return clip.During(0, clip.Length);
    }
}
