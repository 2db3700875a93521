using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>
/// Which program a context draws with. A whole program, once bound, is drawn with in place of the stages of the bound
/// pipeline until it is let go; so every program of the renderer's is bound here, and its stages are switched to here.
/// </summary>
internal sealed class ProgramBinding(GL gl)
{
    private ShaderProgram? whole;

    /// <summary>Draws with a whole program from here on.</summary>
    public void Use(ShaderProgram program)
    {
        gl.UseProgram(program.Handle);
        whole = program;
    }

    /// <summary>Draws with the bound pipeline's stages from here on, letting go of a whole program if one is bound.</summary>
    public void UseStages()
    {
        if (whole != null)
        {
            gl.UseProgram(0);
            whole = null;
        }
    }
}
