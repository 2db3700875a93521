namespace Quorvel.Engine;

/// <summary>What one camera sees. The last pass has no camera: it is the overlay, in pixels.</summary>
public record struct DrawPass(Camera? Camera, int FirstCommand, int CommandCount, int FirstMesh, int MeshCount);
