using Silk.NET.OpenGL;
using Texture = Quorvel.Engine.Texture;

namespace Quorvel.Desktop;

/// <summary>
/// Draws the engine's lists with OpenGL 3.3. Only meshes have hard edges, so only they pay for smoothing: a frame is
/// drawn on a surface of its own up to its last use of depth, and straight onto its target from there on. On a graphics
/// card that surface is multisampled. A software renderer pays for every sample of every pixel, several times over what a
/// pass costs that finds the edges in a plain picture and blends along them; so there the surface has one sample, and its
/// alpha, which nothing reads, keeps marks instead: solid meshes set it, and what is drawn over them in their pass, such
/// as text, wears it away, so that only the edges of the meshes themselves are smoothed on the way to the target.
/// </summary>
internal sealed class Renderer
{
    private const uint Window = 0;
    private const uint Samples = 4;
    private const int FramesBetweenSweeps = 60;

    /// <summary>The alpha of a pixel where no solid mesh is and nothing has been drawn over one: 128, exactly.</summary>
    private const float Unmarked = 128 / 255f;

    private readonly GL gl;
    private readonly ProgramBinding programs;
    private readonly GpuCache<Texture, GpuTexture> textures;
    private readonly GpuCache<Texture, Surface> cameraTargets;
    private readonly QuadPainter quads;
    private readonly DrawBatches batches = new();

    /// <summary>A flat frame's runs, gathered for each of its passes before any of them is drawn.</summary>
    private DrawBatches[] planned = [];
    private readonly MeshPainter meshes;
    private readonly Surface smooth;
    private readonly Surface snapshot;
    private readonly Lazy<ShaderProgram>? edgeSmoothing;
    private readonly Lazy<ShaderProgram>? copy;
    private readonly uint noVertices;
    private long frames;
    private Action? beforeWindow;

    public Renderer(GL gl)
    {
        (this.gl, programs) = (gl, new ProgramBinding(gl));
        var isSoftware = IsSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe");
        textures = new(_ => new GpuTexture(gl, isSoftware), texture => texture.IsReleased);
        cameraTargets = new(_ => new Surface(gl), texture => texture.IsReleased);
        (quads, meshes) = (new QuadPainter(gl, programs, textures, isSoftware && ShaderStages.AreOffered(gl), isSoftware),
            new MeshPainter(gl, programs, textures));
        (smooth, snapshot) = (new Surface(gl, isSoftware ? 0 : Samples), new Surface(gl));
        if (isSoftware)
        {
            SettledMemory.KeepRoomBetweenFrames();
            RasteriserThreads.GiveWay();
            edgeSmoothing = ShaderProgram.OnFirstUse(
                () => new(gl, Shaders.WholeScreenVertex, Shaders.EdgeSmoothingFragment));
            copy = ShaderProgram.OnFirstUse(() => new(gl, Shaders.WholeScreenVertex, Shaders.CopyFragment));
            noVertices = gl.GenVertexArray();
        }

        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>Whether the pixels are made by threads on the processor, which the swap of the window waits for.</summary>
    public bool IsSoftware { get; }

    /// <param name="beforeWindow">
    /// Called once, when the frame first draws on the window: after the passes to textures, and after the solid meshes and
    /// what is drawn among them, which go to a surface of their own first.
    /// </param>
    public void DrawToWindow(DrawList list, Vector2 size, Action? beforeWindow = null)
    {
        this.beforeWindow = beforeWindow;
        Draw(list, Window, size);
        CallBeforeWindow();
    }

    /// <summary>Hands the commands sent so far to the driver, without waiting for them.</summary>
    public void Flush() => gl.Flush();

    /// <summary>Draws a frame out of sight, and waits until it is finished.</summary>
    public void DrawUnseen(DrawList list, Vector2 size)
    {
        Draw(list, snapshot.Sized(size).Handle, size);
        gl.Finish();
    }

    /// <summary>Draws a frame and reads back what its last pass drew to.</summary>
    public Texture Capture(DrawList list, Vector2 size)
    {
        DrawUnseen(list, size);
        if (list.Passes is [.., { Camera.Target: { } target }])
        {
            return new Texture(target.Width, target.Height, cameraTargets[target].Read());
        }

        var rows = snapshot.Read().Chunk((int)size.X * 4).Reverse().ToList();
        var rgba = new byte[rows.Sum(row => row.Length)];
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].CopyTo(rgba, i * rows[i].Length);
        }

        return new Texture((int)size.X, (int)size.Y, rgba);
    }

    /// <summary>The last pass to the screen that has meshes, or -1.</summary>
    private static int LastPassWithMeshes(DrawList list)
    {
        var index = list.Passes.Length - 1;
        while (index >= 0 && list.Passes[index] is not { MeshCount: > 0, Camera.Target: null })
        {
            index--;
        }

        return index;
    }

    private static ReadOnlySpan<DrawCommand> CommandsOf(DrawList list, in DrawPass pass) =>
        list.Commands.Slice(pass.FirstCommand, pass.CommandCount);

    private void Draw(DrawList list, uint target, Vector2 size)
    {
        // For the list's next listing: a software renderer reads the runs that stay within the first level for less.
        list.FirstLevelTexelsAPixel = IsSoftware ? GpuTexture.MostTexelsAPixelOnFirstLevel : float.PositiveInfinity;
        GpuTexture.PrepareAll(list.Commands, textures);
        quads.Load(list.Vertices);
        foreach (var pass in list.Passes)
        {
            if (pass.Camera.OrNull()?.Target is { } texture)
            {
                DrawToTexture(list, pass, texture);
            }
        }

        DrawToScreen(list, target, size);
        if (++frames % FramesBetweenSweeps == 0)
        {
            textures.Sweep();
            cameraTargets.Sweep();
            meshes.Sweep();
        }
    }

    private void DrawToTexture(DrawList list, in DrawPass pass, Texture texture)
    {
        var size = pass.Camera!.PixelSize;
        Begin(cameraTargets[texture].Sized(size).Handle, size, Color.Clear);
        DrawCommands(list, CommandsOf(list, pass), BeginPass(list, pass, size), hasDepth: true, size);
        textures[texture].Bind(texture);
        gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, (uint)size.X, (uint)size.Y);
    }

    private void DrawToScreen(DrawList list, uint target, Vector2 size)
    {
        var lastSmooth = LastPassWithMeshes(list);
        meshes.ForgetSolids();
        var marksSolids = lastSmooth >= 0 && edgeSmoothing is not null;
        if (lastSmooth < 0)
        {
            // A flat frame draws nothing on the window before the last is shown, but gathers its runs before: the swap
            // waits for the rasteriser's threads to finish the last frame, and after it they idle until this one is sent.
            PlanPasses(list, size);
            CallBeforeWindow();
        }

        Begin(lastSmooth >= 0 ? smooth.Sized(size).Handle : target, size,
            marksSolids ? Color.Black.WithAlpha(Unmarked) : Color.Black);
        for (var i = 0; i < list.Passes.Length; i++)
        {
            var pass = list.Passes[i];
            if (pass.Camera.OrNull()?.Target is not null)
            {
                continue;
            }

            var view = BeginPass(list, pass, size, marksSolids && i <= lastSmooth);
            var commands = CommandsOf(list, pass);
            if (i == lastSmooth)
            {
                var flatFrom = commands.Length;
                while (flatFrom > 0 && !commands[flatFrom - 1].DepthTested)
                {
                    flatFrom--;
                }

                DrawCommands(list, commands[..flatFrom], view, hasDepth: true, size);
                CallBeforeWindow();
                Resolve(target, (int)size.X, (int)size.Y);
                commands = commands[flatFrom..];
            }

            DrawCommands(list, commands, view, hasDepth: i < lastSmooth && pass.MeshCount > 0, size,
                replaces: !marksSolids || i >= lastSmooth, plan: lastSmooth < 0 ? planned[i] : null);
        }
    }

    /// <summary>Gathers the runs of each pass to the screen, as <see cref="DrawCommands"/> would.</summary>
    private void PlanPasses(DrawList list, Vector2 size)
    {
        if (planned.Length < list.Passes.Length)
        {
            var grown = new DrawBatches[list.Passes.Length];
            planned.CopyTo(grown, 0);
            for (var i = planned.Length; i < grown.Length; i++)
            {
                grown[i] = new DrawBatches();
            }

            planned = grown;
        }

        for (var i = 0; i < list.Passes.Length; i++)
        {
            var pass = list.Passes[i];
            if (pass.Camera.OrNull()?.Target is null)
            {
                planned[i].Plan(list.Vertices, CommandsOf(list, pass), Viewpoint.Of(pass.Camera, size).ToClip, size);
            }
        }
    }

    private void CallBeforeWindow()
    {
        var call = beforeWindow;
        beforeWindow = null;
        call?.Invoke();
    }

    private void Begin(uint surface, Vector2 size, Color background)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface);
        gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        Clear(background);
    }

    private void Clear(Color color)
    {
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>
    /// Clears what the pass's camera asks for, and draws its solid meshes. Marking, the clear leaves the marks alone, the
    /// solids set them, and what comes after them in the same pass wears them away as much as it covers.
    /// </summary>
    private Viewpoint BeginPass(DrawList list, in DrawPass pass, Vector2 size, bool marksSolids = false)
    {
        var view = Viewpoint.Of(pass.Camera, size);
        gl.ColorMask(true, true, true, !marksSolids);
        if (pass.Camera.OrNull() is { Background: { } background } camera)
        {
            Clear(camera.Target is null ? background.WithAlpha(1) : background);
        }

        if (pass.MeshCount > 0 || pass.Camera.OrNull()?.Target is not null)
        {
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
            gl.ColorMask(true, true, true, true);
            meshes.DrawSolids(list.Meshes.Slice(pass.FirstMesh, pass.MeshCount), view, list.Lighting);
        }

        if (marksSolids)
        {
            var hasSolids = pass.MeshCount > 0;
            gl.ColorMask(true, true, true, hasSolids);
            gl.BlendFuncSeparate(
                BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, hasSolids ? BlendingFactor.Zero
                    : BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }

        return view;
    }

    /// <param name="replaces">Whether opaque quads may be drawn without blending: not while the solids' marks are kept.</param>
    /// <param name="plan">The commands' runs, if they have been gathered already.</param>
    private void DrawCommands(DrawList list, ReadOnlySpan<DrawCommand> commands, in Viewpoint view, bool hasDepth,
        Vector2 size, bool replaces = false, DrawBatches? plan = null)
    {
        var runs = plan ?? batches;
        if (plan is null)
        {
            runs.Plan(list.Vertices, commands, view.ToClip, size);
        }

        for (var i = 0; i < runs.Count; i++)
        {
            var group = runs.Group(i);
            ref readonly var command = ref commands[group[0]];
            gl.Switch(EnableCap.DepthTest, hasDepth && command.DepthTested);
            gl.Switch(EnableCap.ScissorTest, command.Clip is not null && !view.IsUpsideDown);
            if (command.Clip is { } clip)
            {
                var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
                gl.Scissor((int)min.X, (int)min.Y, (uint)Math.Max(0, max.X - min.X), (uint)Math.Max(0, max.Y - min.Y));
            }

            if (command.Mesh is { } index)
            {
                quads.ReadAllLevels();
                meshes.Draw(list.Meshes[index], view, list.Lighting);
            }
            else
            {
                quads.Draw(commands, group, view, replaces);
            }
        }

        quads.ReadAllLevels();
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// How much of the screen's width and height the last frame's smoothing pass covered; the whole where it has none.
    /// </summary>
    public (float Width, float Height) SmoothedShare { get; private set; } = (1, 1);

    /// <summary>
    /// The pixels that the smoothing pass can change, if they are not the whole screen: those of the solids and their
    /// neighbours. A software renderer pays for the whole pass on every pixel it is drawn on, edge or not, so elsewhere
    /// the picture is only copied.
    /// </summary>
    private (int X, int Y, int Width, int Height)? SmoothedArea(int width, int height)
    {
        const int Margin = 2;
        var (min, max) = meshes.SolidArea;
        int Pixel(float clip, int across, int outwards) =>
            Math.Clamp((int)(outwards < 0 ? MathF.Floor((clip + 1) / 2 * across) : MathF.Ceiling((clip + 1) / 2 * across))
                + outwards * Margin, 0, across);
        var (left, bottom) = (Pixel(min.X, width, -1), Pixel(min.Y, height, -1));
        var (right, top) = (Pixel(max.X, width, 1), Pixel(max.Y, height, 1));
        return left <= 0 && bottom <= 0 && right >= width && top >= height ? null
            : (left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }

    private void Resolve(uint target, int width, int height)
    {
        if (edgeSmoothing is not null)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
            gl.ColorMask(true, true, true, true);
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            gl.Disable(EnableCap.Blend);
            gl.Disable(EnableCap.DepthTest);
            smooth.BindPicture();
            gl.BindVertexArray(noVertices);
            var smoothed = SmoothedArea(width, height);
            SmoothedShare = smoothed is { } part ? ((float)part.Width / width, (float)part.Height / height) : (1, 1);
            if (smoothed is { } area)
            {
                programs.Use(copy!.Value);
                gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
                gl.Enable(EnableCap.ScissorTest);
                gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
            }

            programs.Use(edgeSmoothing.Value);
            edgeSmoothing.Value.Set("texel", new Vector2(1f / width, 1f / height));
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            gl.Disable(EnableCap.ScissorTest);
            gl.Enable(EnableCap.Blend);
            return;
        }

        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        gl.BlitFramebuffer(
            0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
    }
}
