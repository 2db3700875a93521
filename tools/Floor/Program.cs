using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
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

    private const string WholeScreenVertex = """
        #version 330 core
        void main()
        {
            gl_Position = vec4(float((gl_VertexID & 1) << 2) - 1.0, float((gl_VertexID & 2) << 1) - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>Copies the picture where the smoothing pass is not drawn.</summary>
    private const string CopyFragment = """
        #version 330 core
        uniform sampler2D picture;
        out vec4 result;

        void main()
        {
            result = vec4(texelFetch(picture, ivec2(gl_FragCoord.xy), 0).rgb, 1.0);
        }
        """;

    /// <summary>
    /// The usual way to smooth a picture drawn with one sample a pixel: where the pixel and its four diagonal neighbours
    /// differ enough in brightness, blend along the edge from four filtered reads, within the neighbourhood's brightness.
    /// </summary>
    private const string SmoothingFragment = """
        #version 330 core
        uniform sampler2D picture;
        uniform vec2 texel;
        out vec4 result;

        float brightness(vec4 color) { return dot(color.rgb, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            vec2 uv = gl_FragCoord.xy * texel;
            ivec2 at = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(picture, 0) - 1;
            vec4 middle = texelFetch(picture, at, 0);
            float m = brightness(middle);
            float nw = brightness(texelFetch(picture, max(at - 1, 0), 0));
            float ne = brightness(texelFetch(picture, ivec2(min(at.x + 1, last.x), max(at.y - 1, 0)), 0));
            float sw = brightness(texelFetch(picture, ivec2(max(at.x - 1, 0), min(at.y + 1, last.y)), 0));
            float se = brightness(texelFetch(picture, min(at + 1, last), 0));
            float low = min(m, min(min(nw, ne), min(sw, se)));
            float high = max(m, max(max(nw, ne), max(sw, se)));
            if (high - low < max(0.0312, high * 0.125))
            {
                result = vec4(middle.rgb, 1.0);
                return;
            }

            vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 0.0078);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), -8.0, 8.0) * texel;
            vec4 near = 0.5 * (texture(picture, uv - along / 6.0) + texture(picture, uv + along / 6.0));
            vec4 far = 0.5 * near + 0.25 * (texture(picture, uv - along * 0.5) + texture(picture, uv + along * 0.5));
            float farBrightness = brightness(far);
            result = vec4((farBrightness < low || farBrightness > high ? near : far).rgb, 1.0);
        }
        """;

    private const int QuadSide = 24;
    private const int WarmUpFrames = 20;

    /// <summary>
    /// <c>first-frame WxH</c> prints the seconds from the start of the process to its first presented frame;
    /// <c>frames WxH QUADS CALLS MESHES COUNT TEXTURES</c> prints each frame's milliseconds, then the resident megabytes.
    /// MESHES is 1 or 0; TEXTURES lists every texture the scene draws from as <c>WxH:LEVELS:QUADS</c>, separated by commas,
    /// the one it draws most from first, LEVELS being how many smaller levels it has and QUADS how many quads show it.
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

        // "0" for a scene without meshes, else how much of the screen's width and height the smoothing pass covers.
        var (quads, calls, count) = (int.Parse(arguments[2]), Math.Max(1, int.Parse(arguments[3])), int.Parse(arguments[5]));
        var smoothed = arguments[4] == "0" ? ((float, float)?)null : (Share(arguments[4], 0), Share(arguments[4], 1));
        var pictures = arguments[6].Split(',').Select(Picture.Parse).ToArray();
        var scene = new Scene(gl, (width, height), quads, calls, smoothed, pictures);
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

    /// <summary>A texture that the scene draws from, and how many of its quads show it.</summary>
    private readonly record struct Picture(int Width, int Height, int Levels, int Quads)
    {
        public static Picture Parse(string text)
        {
            var parts = text.Split(':');
            var size = parts[0].Split('x').Select(int.Parse).ToArray();
            return new(size[0], size[1], int.Parse(parts[1]), int.Parse(parts[2]));
        }
    }

    private static string Format(double value) => value.ToString("0.000", CultureInfo.InvariantCulture);

    /// <summary>One of the two shares in "WIDTH:HEIGHT".</summary>
    private static float Share(string shares, int which) => float.Parse(shares.Split(':')[which], CultureInfo.InvariantCulture);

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
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_OPENGL;
        var window = SDL_CreateWindow("Floor", width, height, flags);
        if (window is null || SDL_GL_CreateContext(window) is null)
        {
            throw new InvalidOperationException($"No window with OpenGL 3.3: {SDL_GetError()}");
        }

        return window;
    }

    /// <summary>
    /// The layers and quads of one frame, and the surface they go through where the scene has meshes: as in the game, a
    /// multisampled one on a graphics card, and on a software renderer one with a single sample that a smoothing pass over
    /// as much of the screen as the game's draws to the window, as a program must there to have smooth edges, the rest of
    /// the picture copied. Each of the scene's textures
    /// is held at its size and levels, and shows as many quads as in the scene, in its share of the calls.
    /// </summary>
    private sealed class Scene
    {
        private const float LevelBias = -0.4f;

        private readonly GL gl;
        private readonly int width;
        private readonly int height;
        private readonly uint program;
        private readonly uint layout;
        private readonly (uint Handle, int Quads, int Calls)[] pictures;
        private readonly uint surface;
        private readonly uint surfacePicture;
        private readonly uint smoothing;
        private readonly uint copy;
        private readonly (uint Width, uint Height) smoothedArea;
        private readonly uint noVertices;

        /// <param name="smoothed">Null where the scene has no meshes.</param>
        public Scene(
            GL gl, (int Width, int Height) size, int quads, int calls, (float Width, float Height)? smoothed, Picture[] textures)
        {
            var meshes = smoothed.HasValue;
            (this.gl, width, height) = (gl, size.Width, size.Height);
            var isSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe");
            var shares = Shares(textures, quads, calls);
            program = Link(Vertex, Fragment);
            layout = gl.GenVertexArray();
            gl.BindVertexArray(layout);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
            gl.BufferData<float>(BufferTargetARB.ArrayBuffer, Vertices(textures, shares), BufferUsageARB.StaticDraw);
            gl.EnableVertexAttribArray(0);
            gl.VertexAttribPointer(0, 2, GLEnum.Float, false, 4 * sizeof(float), (void*)0);
            gl.EnableVertexAttribArray(1);
            gl.VertexAttribPointer(1, 2, GLEnum.Float, false, 4 * sizeof(float), (void*)(2 * sizeof(float)));
            var length = textures.Max(texture => (nuint)texture.Width * (nuint)texture.Height * 4);
            var pixels = (byte*)NativeMemory.Alloc(length);
            try
            {
                pictures = [.. textures.Select((texture, i) =>
                    (Upload(texture, Paint(pixels, texture), isSoftware), shares[i].Quads, shares[i].Calls))];
            }
            finally
            {
                NativeMemory.Free(pixels);
            }

            gl.Enable(EnableCap.Blend);
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            if (!meshes)
            {
                return;
            }

            surface = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface);
            if (isSoftware)
            {
                surfacePicture = gl.GenTexture();
                gl.BindTexture(TextureTarget.Texture2D, surfacePicture);
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba,
                    PixelType.UnsignedByte, null);
                gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
                gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
                gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
                gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
                gl.FramebufferTexture2D(
                    FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D,
                    surfacePicture, 0);
                Attach(0, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
                smoothing = Link(WholeScreenVertex, SmoothingFragment);
                gl.UseProgram(smoothing);
                gl.Uniform2(gl.GetUniformLocation(smoothing, "texel"), 1f / width, 1f / height);
                noVertices = gl.GenVertexArray();
                var (across, up) = smoothed!.Value;
                smoothedArea = ((uint)MathF.Round(across * width), (uint)MathF.Round(up * height));
                if (smoothedArea.Width < width || smoothedArea.Height < height)
                {
                    copy = Link(WholeScreenVertex, CopyFragment);
                }
            }
            else
            {
                Attach(4, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
                Attach(4, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
            }
        }

        public void Draw(SDL_Window* window)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface);
            gl.Viewport(0, 0, (uint)width, (uint)height);
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit | (surface > 0
                ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0));
            gl.UseProgram(program);
            gl.BindVertexArray(layout);
            gl.BindTexture(TextureTarget.Texture2D, pictures[0].Handle);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 6);
            gl.DrawArrays(PrimitiveType.Triangles, 6, 6);
            var first = 2;
            foreach (var (handle, quads, calls) in pictures)
            {
                gl.BindTexture(TextureTarget.Texture2D, handle);
                for (var call = 0; call < calls; call++)
                {
                    var (from, to) = (quads * call / calls, quads * (call + 1) / calls);
                    gl.DrawArrays(PrimitiveType.Triangles, (first + from) * 6, (uint)(to - from) * 6);
                }

                first += quads;
            }

            if (smoothing > 0)
            {
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
                gl.Disable(EnableCap.Blend);
                gl.UseProgram(smoothing);
                gl.BindTexture(TextureTarget.Texture2D, surfacePicture);
                gl.BindVertexArray(noVertices);
                if (copy > 0)
                {
                    gl.UseProgram(copy);
                    gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
                    gl.UseProgram(smoothing);
                    gl.Enable(EnableCap.ScissorTest);
                    gl.Scissor((int)(width - smoothedArea.Width) / 2, (int)(height - smoothedArea.Height) / 2,
                        smoothedArea.Width, smoothedArea.Height);
                }

                gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
                gl.Disable(EnableCap.ScissorTest);
                gl.Enable(EnableCap.Blend);
            }
            else if (surface > 0)
            {
                gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
                gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit,
                    BlitFramebufferFilter.Nearest);
            }

            SDL_GL_SwapWindow(window);
        }

        /// <summary>
        /// How many of the quads and calls each texture has: as many quads as in the scene, and at least one, so that each
        /// is sampled; the calls in proportion, at least one each, the first texture taking what is left of both.
        /// </summary>
        private static (int Quads, int Calls)[] Shares(Picture[] textures, int quads, int calls)
        {
            var shares = textures.Select(texture => (Quads: Math.Max(1, texture.Quads), Calls: 0)).ToArray();
            var total = Math.Max(1, textures.Sum(texture => texture.Quads));
            for (var i = 1; i < shares.Length; i++)
            {
                shares[i].Calls = Math.Max(1, (int)((long)calls * textures[i].Quads / total));
            }

            shares[0].Quads = Math.Max(1, quads - shares.Skip(1).Sum(share => share.Quads));
            shares[0].Calls = Math.Max(1, calls - shares.Skip(1).Sum(share => share.Calls));
            return shares;
        }

        private void Attach(uint samples, InternalFormat format, FramebufferAttachment place)
        {
            var buffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
        }

        /// <summary>
        /// Paints a texture's pixels into the shared buffer: gentle ramps that wrap every 85 texels, with hard edges there
        /// and where one quad meets the next, as a picture has them along its shapes, and smooth in between.
        /// </summary>
        private static byte* Paint(byte* pixels, Picture picture)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                var row = pixels + (nuint)y * (nuint)picture.Width * 4;
                for (var x = 0; x < picture.Width; x++)
                {
                    (row[4 * x], row[4 * x + 1], row[4 * x + 2], row[4 * x + 3]) =
                        ((byte)(x * 3), (byte)(y * 3), (byte)((x + y) * 3), byte.MaxValue);
                }
            }

            return pixels;
        }

        /// <summary>
        /// A texture of the scene's, sampled as the game samples it there; as the game does on a software renderer, which
        /// makes their smaller levels itself, each level is sent on its own there. The pixels come from one buffer
        /// outside the collected heap that is large enough for every texture, made once and freed once they are sent.
        /// </summary>
        private uint Upload(Picture picture, byte* pixels, bool isSoftware)
        {
            var handle = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, handle);
            var (levelWidth, levelHeight) = (picture.Width, picture.Height);
            for (var level = 0; level <= (isSoftware ? picture.Levels : 0); level++)
            {
                gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)levelWidth, (uint)levelHeight, 0,
                    PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
                (levelWidth, levelHeight) = (Math.Max(1, levelWidth / 2), Math.Max(1, levelHeight / 2));
            }

            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
            if (picture.Levels == 0)
            {
                gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
                return handle;
            }

            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, picture.Levels);
            if (!isSoftware)
            {
                gl.GenerateMipmap(TextureTarget.Texture2D);
            }

            var levels = isSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)levels);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, LevelBias);
            return handle;
        }

        /// <summary>
        /// Two quads over the whole screen, then the small ones in rows across it, each texture's after the one before's,
        /// each showing its texture a texel to a pixel, as sprites are drawn.
        /// </summary>
        private float[] Vertices(Picture[] textures, (int Quads, int Calls)[] shares)
        {
            var vertices = new List<float>();
            var (screenU, screenV) = (Math.Min(1, (float)width / textures[0].Width), Math.Min(1,
                (float)height / textures[0].Height));
            Quad(vertices, (-1, -1, 1, 1), (0, 0, screenU, screenV));
            Quad(vertices, (-1, -1, 1, 1), (0, 0, screenU, screenV));
            var across = Math.Max(1, width / QuadSide);
            var placed = 0;
            for (var t = 0; t < textures.Length; t++)
            {
                var texture = textures[t];
                var (spanU, spanV) = (Math.Min(1, (float)QuadSide / texture.Width), Math.Min(1,
                    (float)QuadSide / texture.Height));
                for (var i = 0; i < shares[t].Quads; i++, placed++)
                {
                    var (x, y) = (placed % across * QuadSide,
                        placed / across * QuadSide % Math.Max(QuadSide, height - QuadSide));
                    var (u, v) = (i * spanU % Math.Max(spanU, 1 - spanU), i / 7 * spanV % Math.Max(spanV, 1 - spanV));
                    Quad(
                        vertices,
                        (x * 2f / width - 1, y * 2f / height - 1, (x + QuadSide) * 2f / width - 1,
                            (y + QuadSide) * 2f / height - 1),
                        (u, v, u + spanU, v + spanV));
                }
            }

            return [.. vertices];
        }

        private static void Quad(List<float> vertices, (float Left, float Bottom, float Right, float Top) place,
            (float Left, float Bottom, float Right, float Top) uv)
        {
            var ((l, b, r, t), (ul, ub, ur, ut)) = (place, uv);
            vertices.AddRange([l, b, ul, ub, r, b, ur, ub, r, t, ur, ut, l, b, ul, ub, r, t, ur, ut, l, t, ul, ut]);
        }

        private uint Link(string vertexSource, string fragmentSource)
        {
            var linked = gl.CreateProgram();
            foreach (var (type, source) in new[] { (ShaderType.VertexShader, vertexSource),
                (ShaderType.FragmentShader, fragmentSource) })
            {
                var shader = gl.CreateShader(type);
                gl.ShaderSource(shader, source);
                gl.CompileShader(shader);
                gl.AttachShader(linked, shader);
            }

            gl.LinkProgram(linked);
            return linked;
        }
    }
}
