namespace Quorvel.Engine;

internal sealed class PoseTrack(Action<float> apply) : ITrack
{
    public void Apply(float time) => apply(time);
}

/// <summary>A pose that does not depend on the time, held as it is given rather than wrapped in a function of the time.</summary>
internal sealed class SetTrack(Action pose) : ITrack
{
    public void Apply(float time) => pose();
}
