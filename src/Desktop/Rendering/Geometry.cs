/*
 * Holds one vertex array with its vertex and index buffers. The constructor records the vertex
 * layout, SetVertices and SetIndices replace the buffers' whole contents, and Draw draws a range
 * of the indices. The calls need the GL context to be current.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>Vertices and the triangles between them, on the graphics card.</summary>
internal sealed unsafe class Geometry : IDisposable
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;

    /// <param name="fields">A vertex's fields in order: so many floats each, or <see cref="PackedColor"/>.</param>
    public Geometry(GL gl, params int[] fields)
    {
        this.gl = gl;
        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // Bound first, because the vertex array records the index buffer and the attribute
        // pointers set while it is bound.
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        // Fields of 2, 2 and PackedColor take 8, 8 and 4 bytes: a stride of 20, with offsets 0, 8
        // and 16.
        var (stride, offset) = ((uint)fields.Sum(SizeOf), 0);
        for (var i = 0u; i < fields.Length; i++)
        {
            var packed = fields[i] == PackedColor;
            gl.EnableVertexAttribArray(i);
            // A packed colour is read as four bytes, each normalised from 0..255 to 0..1.
            gl.VertexAttribPointer(
                i, packed ? 4 : fields[i], packed ? GLEnum.UnsignedByte : GLEnum.Float, packed, stride, (void*)offset);
            offset += SizeOf(fields[i]);
        }

        static int SizeOf(int field) => field == PackedColor ? sizeof(uint) : field * sizeof(float);
    }

    /// <summary>
    /// Zero can serve as the marker because a field of floats has at least one.
    /// </summary>
    public static int PackedColor => 0;

    /// <summary>The version of the source that was last sent.</summary>
    public int Version { get; set; } = -1;

    public void SetVertices<T>(ReadOnlySpan<T> data, BufferUsageARB usage) where T : unmanaged
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, MemoryMarshal.AsBytes(data), usage);
    }

    public void SetIndices(ReadOnlySpan<int> data)
    {
        // The index buffer's binding belongs to the vertex array; without this line the data would
        // go to whichever geometry was bound last.
        gl.BindVertexArray(layout);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, data, BufferUsageARB.StaticDraw);
    }

    public void Draw(int firstIndex, int indexCount)
    {
        gl.BindVertexArray(layout);
        // The offset is in bytes: a first index of 6 starts at byte 24.
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }
}
