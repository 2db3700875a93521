namespace Quorvel.Engine;

/// <summary>Plays a run of pictures in an image, round and round.</summary>
public sealed class VideoPlayer(Image screen, IReadOnlyList<Sprite> frames) : Component
{
    private float position;

    public float FramesPerSecond { get; set; } = 24;

    public int FrameCount => frames.Count;

    /// <summary>The picture on show. Writing it seeks, at most to the last one.</summary>
    public int Frame
    {
        get => (int)position;
        set => position = Math.Max(0, Math.Min(value, FrameCount - 1));
    }

    protected override void OnLateFrame()
    {
        if (FrameCount > 0)
        {
            screen.Sprite = frames[Frame];
            position = (position + FramesPerSecond * Time.Delta) % FrameCount;
        }
    }
}
