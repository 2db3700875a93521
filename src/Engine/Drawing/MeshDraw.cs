namespace Quorvel.Engine;

/// <summary>One mesh as it is to be drawn in this frame.</summary>
public readonly record struct MeshDraw(
    Mesh Mesh, Material Material, SpriteRegion Picture, Matrix4x4 ToWorld, float Opacity, ShadowRole Shadow)
{
    public bool IsSolid => Material.Blend == Blend.Solid && Opacity >= 1;
}
