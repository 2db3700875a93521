namespace Quorvel.Engine;

/// <summary>
/// Where a sprite lies in a texture. <c>Uv.Min</c> is the sprite's top left and <c>Uv.Max</c> its bottom right.
/// </summary>
/// <param name="Corners">How far its clear corners reach, where the content build found any.</param>
public readonly record struct SpriteRegion(Texture Texture, Rect Uv, ClearCorners? Corners = null);
