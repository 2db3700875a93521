using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>
/// Somewhere to draw other than the window, with depth and stencil. A surface with no samples keeps its colour in a
/// texture, so that a later pass can read it.
/// </summary>
internal sealed class Surface(GL gl, uint samples = 0) : IDisposable
{
    private readonly uint color = samples > 0 ? gl.GenRenderbuffer() : gl.GenTexture();
    private readonly uint depth = gl.GenRenderbuffer();
    private Vector2 size;

    public uint Handle { get; } = gl.GenFramebuffer();

    /// <summary>Gives the surface a size. It loses its picture if that is a new one.</summary>
    public Surface Sized(Vector2 wanted)
    {
        if (size != wanted)
        {
            size = wanted;
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
            if (samples > 0)
            {
                Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            }
            else
            {
                AttachTexture();
            }

            Attach(depth, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        }

        return this;
    }

    /// <summary>Binds the picture for reading, if the surface has no samples.</summary>
    public void BindPicture() => gl.BindTexture(TextureTarget.Texture2D, color);

    /// <summary>Reads the pixels back, in the order in which they are stored: bottom row first.</summary>
    public byte[] Read()
    {
        var rgba = new byte[(int)size.X * (int)size.Y * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        gl.ReadPixels(0, 0, (uint)size.X, (uint)size.Y, PixelFormat.Rgba, PixelType.UnsignedByte, rgba.AsSpan());
        return rgba;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        if (samples > 0)
        {
            gl.DeleteRenderbuffer(color);
        }
        else
        {
            gl.DeleteTexture(color);
        }

        gl.DeleteRenderbuffer(depth);
    }

    private unsafe void AttachTexture()
    {
        gl.BindTexture(TextureTarget.Texture2D, color);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)size.X, (uint)size.Y, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, null);
        foreach (var (parameter, value) in new[]
        {
            (GLEnum.TextureMinFilter, GLEnum.Linear), (GLEnum.TextureMagFilter, GLEnum.Linear),
            (GLEnum.TextureWrapS, GLEnum.ClampToEdge), (GLEnum.TextureWrapT, GLEnum.ClampToEdge),
        })
        {
            gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
        }

        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D,
            color, 0);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment place)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)size.X, (uint)size.Y);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}
