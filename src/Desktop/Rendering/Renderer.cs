using Silk.NET.OpenGL;
using Texture = Quorvel.Engine.Texture;

namespace Quorvel.Desktop;

/// <summary>
/// Draws the engine's lists with OpenGL 3.3. Only meshes have hard edges, so only they pay for multisampling: a frame is
/// drawn on a multisampled surface up to its last use of depth, and straight onto its target from there on.
/// </summary>
internal sealed class Renderer
{
    private const uint Window = 0;
    private const uint Samples = 4;
    private const int FramesBetweenSweeps = 60;

    private readonly GL gl;
    private readonly GpuCache<Texture, GpuTexture> textures;
    private readonly GpuCache<Texture, Surface> cameraTargets;
    private readonly QuadPainter quads;
    private readonly MeshPainter meshes;
    private readonly Surface smooth;
    private readonly Surface snapshot;
    private long frames;

    public Renderer(GL gl)
    {
        this.gl = gl;
        var isSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe");
        textures = new(_ => new GpuTexture(gl, isSoftware), texture => texture.IsReleased);
        cameraTargets = new(_ => new Surface(gl), texture => texture.IsReleased);
        (quads, meshes) = (new QuadPainter(gl, textures), new MeshPainter(gl, textures));
        (smooth, snapshot) = (new Surface(gl, Samples), new Surface(gl));
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public void DrawToWindow(DrawList list, Vector2 size) => Draw(list, Window, size);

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
        quads.Load(list.Vertices);
        foreach (var pass in list.Passes)
        {
            if (pass.Camera?.Target is { } texture)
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
        DrawCommands(list, CommandsOf(list, pass), BeginPass(list, pass, size), hasDepth: true);
        textures[texture].Bind(texture);
        gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, (uint)size.X, (uint)size.Y);
    }

    private void DrawToScreen(DrawList list, uint target, Vector2 size)
    {
        var lastSmooth = LastPassWithMeshes(list);
        Begin(lastSmooth >= 0 ? smooth.Sized(size).Handle : target, size, Color.Black);
        for (var i = 0; i < list.Passes.Length; i++)
        {
            var pass = list.Passes[i];
            if (pass.Camera?.Target is not null)
            {
                continue;
            }

            var view = BeginPass(list, pass, size);
            var commands = CommandsOf(list, pass);
            if (i == lastSmooth)
            {
                var flatFrom = commands.Length;
                while (flatFrom > 0 && !commands[flatFrom - 1].DepthTested)
                {
                    flatFrom--;
                }

                DrawCommands(list, commands[..flatFrom], view, hasDepth: true);
                Resolve(target, (int)size.X, (int)size.Y);
                commands = commands[flatFrom..];
            }

            DrawCommands(list, commands, view, hasDepth: i < lastSmooth && pass.MeshCount > 0);
        }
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

    /// <summary>Clears what the pass's camera asks for, and draws its solid meshes.</summary>
    private Viewpoint BeginPass(DrawList list, in DrawPass pass, Vector2 size)
    {
        var view = Viewpoint.Of(pass.Camera, size);
        if (pass.Camera?.Background is { } background)
        {
            Clear(pass.Camera.Target is null ? background.WithAlpha(1) : background);
        }

        if (pass.MeshCount > 0 || pass.Camera?.Target is not null)
        {
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
            meshes.DrawSolids(list.Meshes.Slice(pass.FirstMesh, pass.MeshCount), view, list.Lighting);
        }

        return view;
    }

    private void DrawCommands(DrawList list, ReadOnlySpan<DrawCommand> commands, in Viewpoint view, bool hasDepth)
    {
        foreach (ref readonly var command in commands)
        {
            gl.Switch(EnableCap.DepthTest, hasDepth && command.DepthTested);
            gl.Switch(EnableCap.ScissorTest, command.Clip is not null && !view.IsUpsideDown);
            if (command.Clip is { } clip)
            {
                var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
                gl.Scissor((int)min.X, (int)min.Y, (uint)Math.Max(0, max.X - min.X), (uint)Math.Max(0, max.Y - min.Y));
            }

            if (command.Mesh is { } index)
            {
                meshes.Draw(list.Meshes[index], view, list.Lighting);
            }
            else
            {
                quads.Draw(command, view);
            }
        }

        gl.Disable(EnableCap.ScissorTest);
    }

    private void Resolve(uint target, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        gl.BlitFramebuffer(
            0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
    }
}
