/*
 * Draws a pass's meshes in two ways that share one shader setup. The renderer calls ForgetSolids
 * once a frame, then DrawSolids at the start of a pass, then Draw for single meshes as they come
 * up among the other commands. DrawSolids writes depth and stencil numbers and finishes with the
 * shadows, which find their receivers again by those numbers. SolidArea grows over the passes and
 * later limits where the renderer smooths edges.
 */
using Silk.NET.OpenGL;
using Texture = Quorvel.Engine.Texture;

namespace Quorvel.Desktop;

/// <summary>Draws meshes and their shadows.</summary>
internal sealed class MeshPainter(GL gl, ProgramBinding programs, GpuCache<Texture, GpuTexture> textures)
{
    private readonly GpuCache<Mesh, Geometry> geometries = new(_ => new Geometry(gl, 3, 3, 2, 4));
    private readonly Lazy<ShaderProgram> plain = Program(gl, Shaders.MeshVertex);
    private readonly Lazy<ShaderProgram> textured = Program(gl, Shaders.MeshVertex, "TEXTURED");
    private readonly Lazy<ShaderProgram> shiny = Program(gl, Shaders.MeshVertex, "SHINY");
    private readonly Lazy<ShaderProgram> shinyTextured = Program(gl, Shaders.MeshVertex, "SHINY", "TEXTURED");
    private readonly Lazy<ShaderProgram> spots = Program(gl, Shaders.MeshVertex, "FACING");
    private readonly Lazy<ShaderProgram> shadow = Program(gl, Shaders.ShadowVertex);

    /// <summary>Where on the screen the solids drawn since <see cref="ForgetSolids"/> may lie, in clip space.</summary>
    public (Vector2 Min, Vector2 Max) SolidArea { get; private set; }

    public void Sweep() => geometries.Sweep();

    /// <summary>
    /// An inside-out area, from 1 down to -1, stands for none: the first solid's bounds replace
    /// both corners through Min and Max. With no solids it stays inverted, and the renderer gets a
    /// width and height of 0 from it.
    /// </summary>
    public void ForgetSolids() => SolidArea = (Vector2.One, -Vector2.One);

    /// <summary>Each receiver of shadows marks where it shows with its own number in the stencil.</summary>
    public void DrawSolids(ReadOnlySpan<MeshDraw> meshes, in Viewpoint view, in Lighting light)
    {
        var hasShadows = light.ShadowDarkness > 0;
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.Switch(EnableCap.StencilTest, hasShadows);
        gl.DepthMask(true);
        // Only a pixel that passes the depth test takes the number, so the mark left is that of
        // the nearest solid.
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        var receivers = 0;
        foreach (ref readonly var mesh in meshes)
        {
            if (!mesh.IsSolid)
            {
                continue;
            }

            // A receiver keeps its number even out of sight, so that the shadows find the same ones.
            var number = mesh.Shadow == ShadowRole.Receives ? ++receivers : 0;
            // Bounds without width or height mean nothing to draw, and such a mesh must not widen
            // SolidArea either.
            var (min, max) = mesh.ClipBounds(view.ToClip);
            if (min.X < max.X && min.Y < max.Y)
            {
                // Spots turn to the eye whatever the mesh's own turn.
                var mirrored = (!mesh.Mesh.FacesEye && mesh.ToWorld.GetDeterminant() < 0) != view.IsUpsideDown;
                // Each mirroring reverses the winding, so two cancel out: a mirrored mesh in an
                // upside-down view is wound CW again. The wrong choice would cull the faces
                // towards the eye.
                gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
                // Solids that receive nothing write 0, which erases the mark of a receiver they
                // hide, so no shadow falls on them.
                gl.StencilFunc(StencilFunction.Always, number, byte.MaxValue);
                DrawInSight(mesh, view, light);
                SolidArea = (Vector2.Min(SolidArea.Min, min), Vector2.Max(SolidArea.Max, max));
            }
        }

        // Depth stays readable but unwritten from here on: what is drawn later can be hidden by
        // solids but hides nothing itself. BeginPass turns writing on again before it clears
        // depth.
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.DepthTest);
        gl.Enable(EnableCap.Blend);
        if (hasShadows)
        {
            DrawShadows(meshes, view, light);
        }

        gl.Disable(EnableCap.StencilTest);
    }

    /// <summary>Draws a mesh unless it lies wholly off the screen, where it would only cost its vertices.</summary>
    public void Draw(in MeshDraw mesh, in Viewpoint view, in Lighting light)
    {
        if (mesh.IsInSight(view.ToClip))
        {
            DrawInSight(mesh, view, light);
        }
    }

    private void DrawInSight(in MeshDraw mesh, in Viewpoint view, in Lighting light)
    {
        var (material, picture) = (mesh.Material, mesh.Picture);
        var isShiny = material.Finish is Finish.Glossy or Finish.Metal;
        var isLit = material.Finish != Finish.Unlit;
        // Facing the eye outranks finish and picture. Otherwise a white texture counts as none: a
        // glossy mesh with a real picture takes shinyTextured, a matt one without takes plain.
        var program = (mesh.Mesh.FacesEye ? spots
            : picture.Texture == Texture.White ? isShiny ? shiny : plain : isShiny ? shinyTextured : textured).Value;
        Matrix4x4.Invert(mesh.ToWorld, out var fromWorld);
        programs.Use(program);
        program.Set("toWorld", mesh.ToWorld);
        // The inverse transpose keeps normals upright under uneven scaling. A mesh scaled to
        // nothing along an axis has no inverse, and Invert then fills the result with NaN, hence
        // the test and the identity instead.
        program.Set("normalToWorld", float.IsFinite(fromWorld.M11) ? Matrix4x4.Transpose(fromWorld) : Matrix4x4.Identity);
        program.Set("toClip", view.ToClip);
        program.Set("eye", view.Eye);
        program.Set("toLamp", -light.Direction);
        // An unlit mesh gets a black lamp and white ambient, so the scene's own light colours
        // never reach it.
        program.Set("lamp", isLit ? light.Color : Color.Black);
        program.Set("ambient", isLit ? light.Ambient : Color.White);
        program.Set("tint", material.Color.WithAlpha(material.Color.A * mesh.Opacity));
        program.Set("emission", material.Emission);
        program.Set("metal", material.Finish == Finish.Metal ? 1 : 0);
        program.Set("cover", material.Blend == Blend.Glow ? 0 : 1);
        program.Set("span", new Vector4(picture.Uv.Min, picture.Uv.Width, picture.Uv.Height));
        textures[picture.Texture].Bind(picture.Texture);
        DrawTriangles(mesh.Mesh);
    }

    // A shaded pixel clears its mark, so that overlapping triangles darken it only once.
    private void DrawShadows(ReadOnlySpan<MeshDraw> meshes, in Viewpoint view, in Lighting light)
    {
        var shadow = this.shadow.Value;
        programs.Use(shadow);
        shadow.Set("toClip", view.ToClip);
        shadow.Set("toLamp", -light.Direction);
        shadow.Set("tint", Color.Black.WithAlpha(light.ShadowDarkness));
        gl.Enable(EnableCap.ClipDistance0);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Zero);
        var receivers = 0;
        foreach (ref readonly var receiver in meshes)
        {
            if (receiver is not { IsSolid: true, Shadow: ShadowRole.Receives })
            {
                continue;
            }

            // Counted before the sight test, under the same conditions as in DrawSolids: if the
            // first receiver is off the screen, the second is still 2 in both loops.
            receivers++;
            if (receiver.IsInSight(view.ToClip))
            {
                shadow.Set("plane", receiver.TopPlane);
                gl.StencilFunc(StencilFunction.Equal, receivers, byte.MaxValue);
                DrawCasters(meshes, receiver, -light.Direction);
            }
        }

        gl.Disable(EnableCap.ClipDistance0);
    }

    // A caster whose shadow falls wide of the receiver would only be cut away by the stencil, after all its work.
    private void DrawCasters(ReadOnlySpan<MeshDraw> meshes, in MeshDraw receiver, Vector3 toLamp)
    {
        foreach (ref readonly var caster in meshes)
        {
            if (caster is { IsSolid: true, Shadow: ShadowRole.Casts } && caster.MayShade(receiver, toLamp))
            {
                // Relies on DrawShadows having bound the shadow program and set this receiver's
                // plane. The geometry drawn is the mesh's Caster, not the Mesh that is seen.
                shadow.Value.Set("toWorld", caster.ToWorld);
                DrawTriangles(caster.Caster);
            }
        }
    }

    private void DrawTriangles(Mesh mesh)
    {
        var geometry = geometries[mesh];
        // Buffers are uploaded again only when the version differs, so a mesh changed without a
        // new version would keep its old vertices on the card.
        if (geometry.Version != mesh.Version)
        {
            geometry.Version = mesh.Version;
            geometry.SetVertices(mesh.Vertices, BufferUsageARB.StaticDraw);
            geometry.SetIndices(mesh.Indices);
        }

        geometry.Draw(0, mesh.Indices.Length);
    }

    /// <summary>
    /// A variant is built when its Value is first read, so one that no mesh needs costs nothing.
    /// </summary>
    private static Lazy<ShaderProgram> Program(GL gl, string vertex, params string[] switches) =>
        ShaderProgram.OnFirstUse(() => new(gl, vertex, Shaders.MeshFragment, switches));
}
