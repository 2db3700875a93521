using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>
/// One vertex stage shared by several fragment stages, each linked on its own and switched alone. Text and the pictures
/// under it take turns a dozen times or more in a menu's frame, each turn a change of program; a software renderer pays
/// less on the drawing thread for a change of the fragment stage alone than for one of a whole program.
/// </summary>
internal sealed class ShaderStages
{
    private readonly GL gl;
    private readonly ProgramBinding programs;
    private readonly uint pipeline;
    private ShaderProgram? fragment;

    public ShaderStages(GL gl, ProgramBinding programs, ShaderProgram vertex)
    {
        (this.gl, this.programs, Vertex) = (gl, programs, vertex);
        pipeline = gl.GenProgramPipeline();
        gl.UseProgramStages(pipeline, UseProgramStageMask.VertexShaderBit, vertex.Handle);
        gl.BindProgramPipeline(pipeline);
    }

    public ShaderProgram Vertex { get; }

    /// <summary>Whether the context can switch stages alone, and its shaders can say where their outputs meet.</summary>
    public static bool AreOffered(GL gl) =>
        gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion) >= 41
            && Enumerable.Range(0, gl.GetInteger(GetPName.NumExtensions))
                .Any(index => gl.GetStringS(StringName.Extensions, (uint)index) == "GL_ARB_separate_shader_objects");

    /// <summary>Draws with the shared vertex stage and this fragment stage from here on.</summary>
    public void Use(ShaderProgram with)
    {
        programs.UseStages();
        if (with != fragment)
        {
            gl.UseProgramStages(pipeline, UseProgramStageMask.FragmentShaderBit, with.Handle);
            fragment = with;
        }
    }
}
