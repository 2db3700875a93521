namespace Quorvel.Game;

/// <summary>Holds atlases in a scene, so that a developer can look them over.</summary>
public class ATLAS_CHECKER : Component
{
    public List<Atlas> atlases = [];
}
