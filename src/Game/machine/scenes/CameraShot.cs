namespace Quorvel.Game;

/// <summary>One picture of the studio, composed for each way up of the screen.</summary>
public readonly record struct CameraShot(CameraView Portrait, CameraView Landscape)
{
    public CameraView Current => Screen.IsPortrait ? Portrait : Landscape;

    public static implicit operator CameraShot(CameraView view) => new(view, view);

    /// <summary>
    /// The same shot, taking in whole or leaving out what stands beside it on a wide screen. An upright one keeps the machine
    /// as large as it can, since taking in the stands beside it would shrink the lanes out of reading on a tablet.
    /// </summary>
    public CameraShot Besides(Flank[] boxes) => new(Portrait, Landscape with { Beside = boxes });

    public float FieldOfView(float aspect) => (aspect <= 1 ? Portrait : Landscape).FieldOfView(aspect);
}
