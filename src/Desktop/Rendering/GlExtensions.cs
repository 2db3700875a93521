/*
 * Sets a GL capability from a bool, sparing callers the choice between Enable and Disable.
 */
using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

internal static class GlExtensions
{
    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }
}
