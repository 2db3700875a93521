namespace Quorvel.Engine;

public static class Easing
{
    private const float Overshoot = 1.7f;

    /// <summary>How far a change has come, a fraction of the way through its time.</summary>
    public static float At(this Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return ease switch
        {
            Ease.In => t * t * t,
            Ease.Out => 1 - Ease.In.At(1 - t),
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.InBack => t * t * (t + Overshoot * (t - 1)),
            Ease.OutBack => 1 - Ease.InBack.At(1 - t),
            Ease.OutBounce => 1 - (1 - t) * (1 - t) * MathF.Abs(float.CosPi(3.5f * t * t)),
            Ease.ThereAndBack => (1 - float.CosPi(2 * t)) / 2,
            _ => t,
        };
    }
}
