namespace Quorvel.Game;

/// <summary>Keeps a camera on its shot whichever way up the screen is, or part of the way to a second shot.</summary>
public sealed class CameraDolly(CameraShot from, CameraShot to, DYNAMIC_CAMERA_PROPERTIES lens) : Component
{
    /// <summary>From 0 at the first shot to 1 at the second.</summary>
    public float Progress { get; set; }

    /// <summary>Makes the first shot another one, with the lens that it gives at every screen shape.</summary>
    public void StartFrom(CameraShot shot)
    {
        from = shot;
        lens.newReferenceValues = [.. lens.baseValues.Select(shot.FieldOfView)];
    }

    protected override void OnActivate() => OnLateFrame();

    protected override void OnLateFrame()
    {
        Node.Position = Vector3.Lerp(from.Current.Eye, to.Current.Eye, Progress);
        Node.LookAt(Vector3.Lerp(from.Current.Target, to.Current.Target, Progress));
        lens.animatedBias = Progress;
        lens.force_update();
    }
}
