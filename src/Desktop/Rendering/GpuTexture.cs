using Silk.NET.OpenGL;
using PixelArea = Quorvel.Engine.PixelArea;
using DrawCommand = Quorvel.Engine.DrawCommand;
using Texture = Quorvel.Engine.Texture;

namespace Quorvel.Desktop;

/// <summary>
/// The graphics card's copy of a texture. A software renderer's own making of the smaller levels costs several times what
/// averaging each four pixels here does, most of all the first time, so there they are made here.
/// </summary>
internal sealed unsafe class GpuTexture(GL gl, bool isSoftware) : IDisposable
{
    /// <summary>Beyond this level the sprites of an atlas would bleed into each other.</summary>
    private const int CoarsestAtlasLevel = 3;

    /// <summary>Leans towards the sharper of two levels.</summary>
    private const float LevelBias = -0.4f;

    /// <summary>
    /// How many texels a pixel a software renderer, which reads the nearest level, still reads from the first: it rounds
    /// the level that the texels a pixel and the bias reckon to, and a tenth is left for its reckoning of them.
    /// </summary>
    public static float MostTexelsAPixelOnFirstLevel { get; } = 0.9f * MathF.Pow(2, 0.5f - LevelBias);

    private int version = -1;

    public uint Handle { get; } = gl.GenTexture();

    /// <summary>How many times any texture has been sent or dropped.</summary>
    public static int Changes { get; private set; }

    /// <summary>
    /// Begins decoding, side by side, every picture kept as a file that a frame will send before it draws, where there are
    /// several: one alone is decoded where it is used, as it would wait for its decoding anyway.
    /// </summary>
    public static void PrepareAll(ReadOnlySpan<DrawCommand> commands, GpuCache<Texture, GpuTexture> textures)
    {
        if (ToSend(commands, textures, begin: false) > 1)
        {
            ToSend(commands, textures, begin: true);
        }
    }

    /// <summary>
    /// How many of the commands' pictures are kept as files and are still to be sent; begins their decoding if asked.
    /// </summary>
    private static int ToSend(ReadOnlySpan<DrawCommand> commands, GpuCache<Texture, GpuTexture> textures, bool begin)
    {
        var (count, previous) = (0, (Texture?)null);
        foreach (ref readonly var command in commands)
        {
            // Only looked up: a released picture's copy, made again here, would be dropped again at every sweep.
            var texture = command.Texture;
            if (texture != previous && texture.IsFile && !texture.IsReleased
                && (!textures.TryGet(texture, out var copy) || copy.version != texture.Version))
            {
                count++;
                if (begin)
                {
                    texture.BeginDecoding();
                }
            }

            previous = texture;
        }

        return count;
    }

    public void Bind(Texture texture)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        if (version != texture.Version)
        {
            if (!texture.HasMipmaps && texture.TryGetChangedSince(version, out var area))
            {
                UploadArea(texture, area);
            }
            else
            {
                Upload(texture);
            }

            version = texture.Version;
        }
    }

    public void Dispose()
    {
        gl.DeleteTexture(Handle);
        Changes++;
    }

    private void Upload(Texture texture)
    {
        Changes++;
        // A single channel is sent as it is kept, and the levels made here are of four.
        var hasLevels = texture.HasLevels;
        var coarsest = texture.Repeats ? int.Log2(Math.Max(texture.Width, texture.Height)) : CoarsestAtlasLevel;

        // Set before the pixels are sent, so that the driver makes room for the smaller levels with the first: set after,
        // a software renderer moves the whole picture to larger room as each of them arrives.
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        var levels = isSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        Set(GLEnum.TextureWrapS, (int)wrap);
        Set(GLEnum.TextureWrapT, (int)wrap);
        Set(GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        Set(GLEnum.TextureMinFilter, (int)(hasLevels ? levels : GLEnum.Linear));
        if (hasLevels)
        {
            Set(GLEnum.TextureMaxLevel, coarsest);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, LevelBias);
        }

        texture.UsePixels(pixels =>
        {
            if (texture.IsSingleChannel)
            {
                // Read back as the one byte in all four channels, as the shaders expect of any picture.
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R8, (uint)texture.Width, (uint)texture.Height, 0,
                    PixelFormat.Red, PixelType.UnsignedByte, pixels);
                Set(GLEnum.TextureSwizzleG, (int)GLEnum.Red);
                Set(GLEnum.TextureSwizzleB, (int)GLEnum.Red);
                Set(GLEnum.TextureSwizzleA, (int)GLEnum.Red);
                return;
            }

            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            if (hasLevels && isSoftware)
            {
                UploadLevels(pixels, texture.Width, texture.Height, coarsest);
            }
        });
        if (hasLevels && !isSoftware)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }

    /// <summary>Sends one changed area of a texture that has been sent before, and has no smaller levels to make again.</summary>
    private void UploadArea(Texture texture, PixelArea area)
    {
        Changes++;
        if (area.IsEmpty)
        {
            return;
        }

        var (format, size) = texture.IsSingleChannel ? (PixelFormat.Red, 1) : (PixelFormat.Rgba, 4);
        fixed (byte* pixels = texture.ReadPixels())
        {
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, texture.Width);
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, area.X, area.Y, (uint)area.Width, (uint)area.Height, format,
                PixelType.UnsignedByte, pixels + ((long)area.Y * texture.Width + area.X) * size);
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        }
    }

    /// <summary>
    /// Each level after the first, made by averaging each two by two pixels of the one before, as a driver does. Each is
    /// sized first and then sent a band of rows at a time, as the bands are made: whole levels made before they are sent
    /// had cost as much again in the first touch of their new memory as in the averaging.
    /// </summary>
    private void UploadLevels(ReadOnlySpan<byte> full, int width, int height, int coarsest)
    {
        var (levelWidth, levelHeight) = (width, height);
        for (var level = 1; level <= coarsest && (levelWidth > 1 || levelHeight > 1); level++)
        {
            (levelWidth, levelHeight) = Halving.Below(levelWidth, levelHeight);
            gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)levelWidth, (uint)levelHeight, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }

        Halving.HalveInBands(full, width, height, coarsest, SendRows);
    }

    private void SendRows(int level, int width, int firstRow, int rows, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* pixels = rgba)
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, level, 0, firstRow, (uint)width, (uint)rows, PixelFormat.Rgba,
                PixelType.UnsignedByte, pixels);
        }
    }

    private void Set(GLEnum parameter, int value) => gl.TexParameter(GLEnum.Texture2D, parameter, value);
}
