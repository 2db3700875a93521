using Silk.NET.OpenGL;
using Texture = Quorvel.Engine.Texture;

namespace Quorvel.Desktop;

/// <summary>The graphics card's copy of a texture.</summary>
internal sealed class GpuTexture(GL gl, bool isSoftware) : IDisposable
{
    /// <summary>Beyond this level the sprites of an atlas would bleed into each other.</summary>
    private const int CoarsestAtlasLevel = 3;

    /// <summary>Leans towards the sharper of two levels.</summary>
    private const float LevelBias = -0.4f;

    private int version = -1;

    public uint Handle { get; } = gl.GenTexture();

    public void Bind(Texture texture)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        if (version != texture.Version)
        {
            version = texture.Version;
            Upload(texture);
        }
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private void Upload(Texture texture)
    {
        texture.UsePixels(rgba => gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width,
            (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, rgba));
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        var hasLevels = texture.HasMipmaps && texture.Width * texture.Height > 1;
        var levels = isSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        Set(GLEnum.TextureWrapS, (int)wrap);
        Set(GLEnum.TextureWrapT, (int)wrap);
        Set(GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        Set(GLEnum.TextureMinFilter, (int)(hasLevels ? levels : GLEnum.Linear));
        if (hasLevels)
        {
            Set(GLEnum.TextureMaxLevel, texture.Repeats ? int.Log2(Math.Max(texture.Width, texture.Height)) : CoarsestAtlasLevel);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, LevelBias);
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }

    private void Set(GLEnum parameter, int value) => gl.TexParameter(GLEnum.Texture2D, parameter, value);
}
