namespace Quorvel.Game;

/// <summary>Smooths the frame time, and averages the frame rate over a span.</summary>
public sealed class FrameRateMeter(float seconds)
{
    private float elapsed;
    private float total;
    private int frames;

    public float FrameSeconds { get; private set; }

    /// <summary>Of the last whole span; 0 during the first.</summary>
    public int Average { get; private set; }

    public void Count(float frameSeconds)
    {
        FrameSeconds = FrameSeconds == 0 ? frameSeconds : float.Lerp(FrameSeconds, frameSeconds, 0.1f);
        if ((elapsed += frameSeconds) >= seconds)
        {
            Average = (int)(total / Math.Max(1, frames));
            (elapsed, total, frames) = (0, 0, 0);
        }
        else if (FrameSeconds > 0)
        {
            (total, frames) = (total + 1 / FrameSeconds, frames + 1);
        }
    }
}
