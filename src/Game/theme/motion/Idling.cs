namespace Quorvel.Game;

/// <summary>Endless small motions, so that a still screen breathes. Each owns the property that it moves.</summary>
public static class Idling
{
    /// <summary>A positive speed turns it anticlockwise; by default it turns slowly clockwise.</summary>
    public static T Spinning<T>(this T element, float degreesPerSecond = -14) where T : Element =>
        element.Looping(360 / MathF.Abs(degreesPerSecond), phase => element.Turned(phase * 360 * MathF.Sign(degreesPerSecond)));

    public static T Pulsing<T>(this T element, float growth = 0.05f, float seconds = 1.4f) where T : Element =>
        element.Looping(seconds, phase => element.Scaled(1 + growth * Ease.ThereAndBack.At(phase)));

    public static T Rocking<T>(this T element, float degrees = 4, float seconds = 2.6f) where T : Element =>
        element.Looping(seconds, phase => element.Turned(degrees * float.SinPi(2 * phase)));

    public static T Bobbing<T>(this T element, float height = 12, float seconds = 2.2f) where T : Element =>
        element.Looping(seconds, phase => ((Box)element.Node).Shift = new Vector2(0, height * float.SinPi(2 * phase)));

    /// <summary>Two hops, then a rest.</summary>
    public static T Hopping<T>(this T element, float height = 28, float seconds = 1.6f) where T : Element => element.Looping(
        seconds, phase =>
            ((Box)element.Node).Shift = new Vector2(0, height * MathF.Abs(float.SinPi(4 * phase)) * MathF.Max(0, 1 - 2 * phase)));

    /// <summary>Poses the element in each frame, with a phase that runs from 0 to 1 again and again.</summary>
    public static T Looping<T>(this T element, float seconds, Action<float> pose) where T : Element =>
        element.With(new Loop(seconds, pose));

    private sealed class Loop(float seconds, Action<float> pose) : Component
    {
        private float phase;

        protected override void OnFrame() => pose(phase = (phase + Time.RealDelta / seconds) % 1);
    }
}
