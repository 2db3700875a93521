namespace Quorvel.Game;

/// <summary>One picture of the studio, composed for each way up of the screen.</summary>
public readonly record struct CameraShot(CameraView Portrait, CameraView Landscape)
{
    public CameraView Current => Screen.IsPortrait ? Portrait : Landscape;

    public static implicit operator CameraShot(CameraView view) => new(view, view);

    public float FieldOfView(float aspect) => (aspect <= 1 ? Portrait : Landscape).FieldOfView(aspect);
}
