using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>Somewhere to draw other than the window, with depth and stencil.</summary>
internal sealed class Surface(GL gl, uint samples = 0) : IDisposable
{
    private readonly uint color = gl.GenRenderbuffer();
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
            Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            Attach(depth, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        }

        return this;
    }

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
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment place)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)size.X, (uint)size.Y);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}
