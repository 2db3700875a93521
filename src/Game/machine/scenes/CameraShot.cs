namespace Quorvel.Game;

/// <summary>One picture of the studio, composed for each way up of the screen.</summary>
public readonly record struct CameraShot(CameraView Portrait, CameraView Landscape)
{
    public CameraView Current => Screen.IsPortrait ? Portrait : Landscape;

    public static implicit operator CameraShot(CameraView view) => new(view, view);

    /// <summary>The same shot, taking in whole or leaving out what stands beside it.</summary>
    public CameraShot Besides(Flank[] boxes) => new(Portrait with { Beside = boxes }, Landscape with { Beside = boxes });

    public float FieldOfView(float aspect) => (aspect <= 1 ? Portrait : Landscape).FieldOfView(aspect);
}
