namespace Quorvel.Engine;

/// <summary>A solid mesh's part in the light's shadows.</summary>
public enum ShadowRole
{
    None,
    Casts,

    /// <summary>Shadows fall on the mesh's top, which must be flat.</summary>
    Receives,
}
