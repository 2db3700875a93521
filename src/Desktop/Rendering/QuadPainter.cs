using Silk.NET.OpenGL;
using Texture = Quorvel.Engine.Texture;

namespace Quorvel.Desktop;

/// <summary>
/// Draws the runs of flat quads that make up pictures and text. Where <paramref name="inStages"/>, the programs share one
/// vertex stage, that of text and pools of light, and differ in their fragment stage alone: the output that each of those
/// adds is left unread by the others.
/// </summary>
/// <param name="isSoftware">
/// Whether the pixels are made on the processor, which pays for choosing a level of a picture at every pixel: there a
/// picture that would be read from its first level alone is read through a sampler that has no others.
/// </param>
internal sealed class QuadPainter(
    GL gl, ProgramBinding programs, GpuCache<Texture, GpuTexture> textures, bool inStages, bool isSoftware)
{
    private const int CornersToAQuad = 6;
    private static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly Geometry geometry = new(gl, 3, 2, Geometry.PackedColor, 1);
    private readonly ShaderStages? stages = inStages
        ? new(gl, programs, ShaderProgram.Stage(gl, ShaderType.VertexShader, Shaders.QuadVertex, "GLYPH", "POOL"))
        : null;

    private readonly Lazy<ShaderProgram> plain = Program(gl, inStages);
    private readonly Lazy<ShaderProgram> textured = Program(gl, inStages, "TEXTURED");

    /// <summary>For opaque quads: a program that leaves nothing out, as a software renderer replaces pixels only so.</summary>
    private readonly Lazy<ShaderProgram> opaque = Program(gl, inStages, "TEXTURED", "OPAQUE");
    private readonly Lazy<ShaderProgram> glyphs = Program(gl, inStages, "GLYPH");
    private readonly Lazy<ShaderProgram> pools = Program(gl, inStages, "POOL");
    private readonly Lazy<ShaderProgram> rays = Program(gl, inStages, "RAYS");
    private readonly Lazy<ShaderProgram> halos = Program(gl, inStages, "HALO");
    private readonly Lazy<ShaderProgram> beams = Program(gl, inStages, "BEAM");
    private int capacity;

    /// <summary>Reads a picture's first level alone, filtered, as its own sampling does there; made when first wanted.</summary>
    private uint firstLevel;

    private bool readsFirstLevel;

    private static Lazy<ShaderProgram> Program(GL gl, bool inStages, params string[] switches) => ShaderProgram.OnFirstUse(
        () => inStages
            ? ShaderProgram.Stage(gl, ShaderType.FragmentShader, Shaders.QuadFragment, switches)
            : new(gl, Shaders.QuadVertex, Shaders.QuadFragment, switches));

    public void Load(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length / 4 > capacity)
        {
            capacity = Math.Max(vertices.Length / 2, 2048);
            var indices = Enumerable.Range(0, capacity * CornersToAQuad)
                .Select(i => i / CornersToAQuad * 4 + Corners[i % CornersToAQuad]);
            geometry.SetIndices([.. indices]);
        }

        geometry.SetVertices(vertices, BufferUsageARB.StreamDraw);
    }

    /// <summary>
    /// Draws a group of commands that are drawn alike, in its order, with one setting of the state. Where
    /// <paramref name="replaces"/>, opaque quads are drawn without blending, which gives the same picture: a software
    /// renderer then drops what it had still to draw under them in the blocks of the screen they cover wholly.
    /// </summary>
    public void Draw(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<int> group, in Viewpoint view, bool replaces)
    {
        ref readonly var first = ref commands[group[0]];
        var replacing = replaces && first.IsOpaque;
        var program = (first.Shading switch
        {
            Shading.Glyph => glyphs,
            Shading.Pool => pools,
            Shading.Rays => rays,
            Shading.Halo => halos,
            Shading.Beam => beams,
            _ => first.Texture == Texture.White ? plain : replacing ? opaque : textured,
        }).Value;
        if (replacing)
        {
            gl.Disable(EnableCap.Blend);
        }

        var uniforms = program;
        if (stages != null)
        {
            stages.Use(program);
            uniforms = stages.Vertex;
        }
        else
        {
            programs.Use(program);
        }

        uniforms.Set("toClip", view.ToClip);
        uniforms.Set("cover", first.Shading is Shading.Glow or Shading.Beam ? 0 : 1);
        textures[first.Texture].Bind(first.Texture);
        if (isSoftware && WantsFirstLevel(commands, group) is { } wanted)
        {
            ReadFirstLevel(wanted);
        }

        var (from, count) = (first.FirstQuad, first.QuadCount);
        foreach (var index in group[1..])
        {
            ref readonly var next = ref commands[index];
            if (next.FirstQuad != from + count)
            {
                geometry.Draw(from * CornersToAQuad, count * CornersToAQuad);
                from = next.FirstQuad;
                count = 0;
            }

            count += next.QuadCount;
        }

        geometry.Draw(from * CornersToAQuad, count * CornersToAQuad);
        if (replacing)
        {
            gl.Enable(EnableCap.Blend);
        }
    }

    /// <summary>Lets each picture be read as its own sampling says again, as anything but these quads expects.</summary>
    public void ReadAllLevels() => ReadFirstLevel(false);

    /// <summary>
    /// Whether a group is to be read from its picture's first level alone: where every quad of it would read only that
    /// one anyway; never from a picture that repeats, whose wrapping the sampler does not share; and either way where no
    /// level is chosen, as from a picture without smaller levels, which the untextured quads' blank one is.
    /// </summary>
    private static bool? WantsFirstLevel(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<int> group)
    {
        var texture = commands[group[0]].Texture;
        if (texture.Repeats)
        {
            return false;
        }

        if (!texture.HasLevels)
        {
            return null;
        }

        foreach (var index in group)
        {
            if (!(commands[index].MostTexelsAPixel <= GpuTexture.MostTexelsAPixelOnFirstLevel))
            {
                return false;
            }
        }

        return true;
    }

    private void ReadFirstLevel(bool only)
    {
        if (only == readsFirstLevel)
        {
            return;
        }

        if (only && firstLevel == 0)
        {
            firstLevel = gl.GenSampler();
            gl.SamplerParameter(firstLevel, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
            gl.SamplerParameter(firstLevel, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
            gl.SamplerParameter(firstLevel, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
            gl.SamplerParameter(firstLevel, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        }

        gl.BindSampler(0, only ? firstLevel : 0);
        readsFirstLevel = only;
    }
}
