namespace Quorvel.Engine;

/// <summary>A flat, unlit picture in the world, centred on its node and facing -z. With no sprite it is a plain quad.</summary>
public sealed class WorldSprite(Sprite? sprite = null, Vector2? size = null) : Drawable, ITinted
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>In the node's units; at first the sprite's natural size.</summary>
    public Vector2 Size { get; set; } = size ?? sprite?.Size ?? Vector2.One;

    public Color Color { get; set; } = Color.White;
    public Shading Shading { get; set; }

    /// <summary>Turns to whichever camera draws it, as a halo should.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>Whether meshes in front hide it.</summary>
    public bool DepthTested { get; set; } = true;

    protected internal override bool IsSeenBy(Camera? camera) => camera is not null && camera.Covers(Node);

    protected internal override void Draw(DrawList list, Camera? camera)
    {
        var picture = new SpriteRegion(Texture.White, Rect.Unit);
        var alpha = Color.A * OpacityInTree;
        if (alpha <= 0 || (Sprite is not null && !Sprite.TryGetRegion(out picture)))
        {
            return;
        }

        var toWorld = Node.ToWorld;
        var (right, up) = (toWorld.X.AsVector3() * (Size.X / 2), toWorld.Y.AsVector3() * (Size.Y / 2));
        if (FacesCamera)
        {
            (right, up) = (camera!.Node.Right * right.Length(), camera.Node.Up * up.Length());
        }

        var (centre, uv, color) = (toWorld.Translation, picture.Uv, Color.WithAlpha(alpha).Pack());
        list.DepthTested = DepthTested;
        list.AddQuad(picture.Texture, Shading,
            new(centre - right - up, uv.At(Vector2.UnitY), color), new(centre - right + up, uv.Min, color),
            new(centre + right + up, uv.At(Vector2.UnitX), color), new(centre + right - up, uv.Max, color));
    }
}
