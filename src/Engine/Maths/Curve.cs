namespace Quorvel.Engine;

/// <summary>A value over time, given by keys in rising order of time.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    /// <summary>The pace from each key to the next.</summary>
    public Ease Ease { get; init; } = Ease.InOut;

    /// <summary>Whether the keys repeat. If not, the first and last values hold.</summary>
    public bool Loops { get; init; }

    public float Length => keys[^1].Time - keys[0].Time;

    public static Curve Constant(float value) => new((0, value));

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys) { Ease = Ease.Linear };

    public float At(float time)
    {
        if (Loops && Length > 0)
        {
            time -= MathF.Floor((time - keys[0].Time) / Length) * Length;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var (from, to) = (keys[i - 1], keys[i]);
                return float.Lerp(from.Value, to.Value, Ease.At((time - from.Time) / (to.Time - from.Time)));
            }
        }
        return keys[^1].Value;
    }
}
