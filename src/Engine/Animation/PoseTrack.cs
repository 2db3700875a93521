namespace Quorvel.Engine;

internal sealed class PoseTrack(Action<float> apply) : ITrack
{
    public void Apply(float time) => apply(time);
}
