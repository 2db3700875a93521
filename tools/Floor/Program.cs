using System.Diagnostics;
using System.Globalization;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quorvel.Floor;

/// <summary>
/// What a frame costs with nothing of the game in it: a window with the game's kind of context, cleared, two layers that
/// cover it, and so many small textured quads in so many draw calls. The bench sets the game's figures beside these.
/// </summary>
internal static unsafe class Program
{
    private const string Vertex = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 inUv;
        out vec2 uv;
        void main() { gl_Position = vec4(position, 0.0, 1.0); uv = inUv; }
        """;

    private const string Fragment = """
        #version 330 core
        uniform sampler2D picture;
        in vec2 uv;
        out vec4 result;
        void main() { result = texture(picture, uv) * vec4(1.0, 1.0, 1.0, 0.9); }
        """;

    private const int QuadSide = 24;
    private const int WarmUpFrames = 20;

    /// <summary>
    /// <c>first-frame WxH</c> prints the seconds from the start of the process to its first presented frame;
    /// <c>frames WxH QUADS CALLS SAMPLES COUNT</c> prints each frame's milliseconds, then the resident megabytes.
    /// </summary>
    private static int Main(string[] arguments)
    {
        var size = arguments[1].Split('x').Select(int.Parse).ToArray();
        var window = Open(size[0], size[1]);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        SDL_GL_SetSwapInterval(0);
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (arguments[0] == "first-frame")
        {
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            SDL_GL_SwapWindow(window);
            Console.WriteLine(Format((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds));
            return 0;
        }

        var (quads, calls, samples, count) =
            (int.Parse(arguments[2]), Math.Max(1, int.Parse(arguments[3])), uint.Parse(arguments[4]), int.Parse(arguments[5]));
        var scene = new Scene(gl, width, height, quads, calls, samples);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            scene.Draw(window);
        }

        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            scene.Draw(window);
            Console.WriteLine(Format(Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        }

        Console.WriteLine("resident " + Format(Environment.WorkingSet / 1e6));
        return 0;
    }

    private static string Format(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);

    private static SDL_Window* Open(int width, int height)
    {
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new InvalidOperationException($"There is no display: {SDL_GetError()}");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_OPENGL;
        var window = SDL_CreateWindow("Floor", width, height, flags);
        if (window is null || SDL_GL_CreateContext(window) is null)
        {
            throw new InvalidOperationException($"No window with OpenGL 3.3: {SDL_GetError()}");
        }

        return window;
    }

    /// <summary>The layers and quads of one frame, and the multisampled surface they go through if samples are asked for.</summary>
    private sealed class Scene
    {
        private readonly GL gl;
        private readonly int width;
        private readonly int height;
        private readonly int quads;
        private readonly int calls;
        private readonly uint multisampled;

        public Scene(GL gl, int width, int height, int quads, int calls, uint samples)
        {
            (this.gl, this.width, this.height, this.quads, this.calls) = (gl, width, height, quads, calls);
            var program = Link();
            gl.UseProgram(program);
            gl.BindVertexArray(gl.GenVertexArray());
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
            gl.BufferData<float>(BufferTargetARB.ArrayBuffer, Vertices(), BufferUsageARB.StaticDraw);
            gl.EnableVertexAttribArray(0);
            gl.VertexAttribPointer(0, 2, GLEnum.Float, false, 4 * sizeof(float), (void*)0);
            gl.EnableVertexAttribArray(1);
            gl.VertexAttribPointer(1, 2, GLEnum.Float, false, 4 * sizeof(float), (void*)(2 * sizeof(float)));
            gl.BindTexture(TextureTarget.Texture2D, gl.GenTexture());
            var pixels = Enumerable.Range(0, 64 * 64 * 4).Select(i => (byte)(i * 7)).ToArray();
            gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 64, 64, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
            gl.Enable(EnableCap.Blend);
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            if (samples > 0)
            {
                multisampled = gl.GenFramebuffer();
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisampled);
                Attach(samples, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
                Attach(samples, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
            }
        }

        public void Draw(SDL_Window* window)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisampled);
            gl.Viewport(0, 0, (uint)width, (uint)height);
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit | (multisampled > 0 ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0));
            gl.DrawArrays(PrimitiveType.Triangles, 0, 6);
            gl.DrawArrays(PrimitiveType.Triangles, 6, 6);
            for (var call = 0; call < calls; call++)
            {
                var (first, last) = (quads * call / calls, quads * (call + 1) / calls);
                gl.DrawArrays(PrimitiveType.Triangles, 12 + first * 6, (uint)(last - first) * 6);
            }

            if (multisampled > 0)
            {
                gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
                gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            }

            SDL_GL_SwapWindow(window);
        }

        private void Attach(uint samples, InternalFormat format, FramebufferAttachment place)
        {
            var buffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
        }

        /// <summary>Two quads over the whole screen, then the small ones in rows across it.</summary>
        private float[] Vertices()
        {
            var vertices = new List<float>();
            Quad(vertices, -1, -1, 1, 1);
            Quad(vertices, -1, -1, 1, 1);
            var across = Math.Max(1, width / QuadSide);
            for (var i = 0; i < quads; i++)
            {
                var (x, y) = (i % across * QuadSide, i / across * QuadSide % Math.Max(QuadSide, height - QuadSide));
                Quad(vertices, x * 2f / width - 1, y * 2f / height - 1, (x + QuadSide) * 2f / width - 1, (y + QuadSide) * 2f / height - 1);
            }

            return [.. vertices];
        }

        private static void Quad(List<float> vertices, float left, float bottom, float right, float top) => vertices.AddRange(
            [left, bottom, 0, 0, right, bottom, 1, 0, right, top, 1, 1, left, bottom, 0, 0, right, top, 1, 1, left, top, 0, 1]);

        private uint Link()
        {
            var program = gl.CreateProgram();
            foreach (var (type, source) in new[] { (ShaderType.VertexShader, Vertex), (ShaderType.FragmentShader, Fragment) })
            {
                var shader = gl.CreateShader(type);
                gl.ShaderSource(shader, source);
                gl.CompileShader(shader);
                gl.AttachShader(program, shader);
            }

            gl.LinkProgram(program);
            return program;
        }
    }
}
