namespace Quorvel.Game;

/// <summary>Shows the last second's average frame rate, in development builds.</summary>
public class FPS_COMPONENT : Component
{
    public const float DELAY_BETWEEN_AVG_FPS = 1;

    public required Label label;

    private readonly FrameRateMeter meter = new(DELAY_BETWEEN_AVG_FPS);

    protected override void OnCreate() => Node.Active = GLOBAL.IS_DEVELOPMENT_BUILD();

    protected override void OnFrame()
    {
        meter.Count(Time.RealDelta);
        label.Text = $"{meter.Average:0}fps";
    }
}
