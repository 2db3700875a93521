using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>
/// A linked pair of shaders, with its uniforms by name, bound through <see cref="ProgramBinding"/>; or a single stage
/// linked on its own, to be used in <see cref="ShaderStages"/>.
/// </summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly bool isStage;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource, params string[] switches)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        var preamble = "#version 330 core\n#define AT(location)\n"
            + string.Concat(switches.Select(name => $"#define {name}\n"));
        Link(Attach(ShaderType.VertexShader, preamble + vertexSource),
            Attach(ShaderType.FragmentShader, preamble + fragmentSource));
    }

    private ShaderProgram(GL gl, ShaderType stage, string source, string[] switches)
    {
        (this.gl, isStage) = (gl, true);
        handle = gl.CreateProgram();
        gl.ProgramParameter(handle, ProgramParameterPName.Separable, 1);
        // Stages linked apart meet by the places of what passes between them, which AT gives.
        Link(Attach(stage, "#version 330 core\n#extension GL_ARB_separate_shader_objects : require\n"
            + "#define AT(place) layout(location = place)\n"
            + string.Concat(switches.Select(name => $"#define {name}\n")) + source));
    }

    public uint Handle => handle;

    /// <summary>
    /// A program made the first time it is drawn with. A software renderer holds some 0.3 to 1.4 MB for each program
    /// it has linked, however small, so one that a screen does not draw with is not made for it.
    /// </summary>
    public static Lazy<ShaderProgram> OnFirstUse(Func<ShaderProgram> make) => new(make, LazyThreadSafetyMode.None);

    /// <summary>One stage of a program, linked alone, so that it can be switched without the others.</summary>
    public static ShaderProgram Stage(GL gl, ShaderType stage, string source, params string[] switches) =>
        new(gl, stage, source, switches);

    public void Set(string name, float value)
    {
        if (isStage)
        {
            gl.ProgramUniform1(handle, Locate(name), value);
        }
        else
        {
            gl.Uniform1(Locate(name), value);
        }
    }

    public void Set(string name, Matrix4x4 value)
    {
        if (isStage)
        {
            gl.ProgramUniformMatrix4(handle, Locate(name), 1, false, (float*)&value);
        }
        else
        {
            gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);
        }
    }

    /// <summary>
    /// Links the program and lets go of its shaders, deleted already, which the driver then frees: attached, each kept
    /// what its compiling made, which a linked program no longer needs.
    /// </summary>
    private void Link(params uint[] shaders)
    {
        gl.LinkProgram(handle);
        foreach (var shader in shaders)
        {
            gl.DetachShader(handle, shader);
        }

        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new DisplayException(
                $"The graphics driver refused a shader: {gl.GetProgramInfoLog(handle).ReplaceLineEndings(" ")}");
        }
    }

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, Color value) => gl.Uniform4(Locate(name), value.R, value.G, value.B, value.A);

    private int Locate(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = gl.GetUniformLocation(handle, name);

    private uint Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
        return shader;
    }
}
