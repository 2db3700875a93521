namespace Quorvel.Engine;

/// <summary>
/// A named timeline of changes and events. Changes span the whole clip unless <see cref="During"/> narrows them.
/// One with no <c>from</c> starts at whatever value it finds. A clip that has ended stops writing.
/// </summary>
/// <example><code>
/// new Clip("Hide", 0.25f).Scale(panel, to: 0.8f, Ease.InBack).Fade(shade, to: 0).AtEnd(popup.closed)
/// </code></example>
public sealed partial class Clip(string name, float seconds = 0)
{
    private static readonly (float Time, Action Call)[] NoEvents = [];

    private readonly List<ITrack> tracks = [];

    /// <summary>Made with the first event: most clips have none, and a scene holds thousands of clips.</summary>
    private List<(float Time, Action Call)>? events;
    private (float Start, float End) window = (0, seconds);

    public string Name { get; } = name;

    public float Length { get; } = seconds;

    public bool Loops { get; private set; }

    internal string? Next { get; private set; }

    internal IReadOnlyList<(float Time, Action Call)> Events => events is null ? NoEvents : events;

    public Clip Looping()
    {
        Loops = Length > 0;
        return this;
    }

    /// <summary>Goes on to another state, in the frame after this one has ended.</summary>
    public Clip Then(string state)
    {
        Next = state;
        return this;
    }

    /// <summary>Gives the changes that follow their start and end, in seconds.</summary>
    public Clip During(float start, float end)
    {
        window = (start, end);
        return this;
    }

    /// <summary>An event: it fires exactly once each time the clip passes the moment.</summary>
    public Clip At(float seconds, Action call)
    {
        var time = Math.Min(seconds, Length);
        events ??= [];
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, (time, call));
        return this;
    }

    public Clip AtStart(Action call) => At(0, call);

    public Clip AtEnd(Action call) => At(Length, call);

    /// <summary>Part of the pose, not an event: set whenever the clip is shown, wherever it is started.</summary>
    public Clip Set(Action pose) => Add(new SetTrack(pose));

    /// <summary>Drives anything by a curve over the clip's seconds.</summary>
    public Clip Drive(Action<float> write, Curve curve) => Add(new PoseTrack(time => write(curve.At(time))));

    /// <summary>Activates a node from a moment on.</summary>
    public Clip Show(Element target, float at = 0) => Switch(target, true, at);

    /// <summary>Deactivates a node from a moment on.</summary>
    public Clip Hide(Element target, float at = 0) => Switch(target, false, at);

    public Clip Switch(Element target, bool active, float at = 0)
    {
        var track = tracks.OfType<SwitchTrack>().FirstOrDefault(other => other.Node == target.Node);
        if (track is null)
        {
            Add(track = new SwitchTrack(target.Node));
        }
        track.Add(Math.Min(at, Length), active);
        return this;
    }

    internal void Rewind()
    {
        foreach (var track in tracks)
        {
            track.Rewind();
        }
    }

    internal void Pose(float time)
    {
        foreach (var track in tracks)
        {
            track.Apply(time);
        }
    }

    private Clip Add(ITrack track)
    {
        tracks.Add(track);
        return this;
    }
}
