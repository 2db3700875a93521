namespace Quorvel.Engine;

public enum CanvasMode
{
    /// <summary>Over all cameras. Its world units are pixels.</summary>
    Overlay,

    /// <summary>Fills its camera's view, at a distance in front of it. With no camera it is an overlay.</summary>
    Camera,

    /// <summary>Stays where it is put, hidden by meshes in front of it, and takes no hits.</summary>
    World,
}
