/*
 * Holds one mesh in GL buffers and draws it, either as instanced copies of a sub-mesh or as a list
 * of sections. The constructor only describes the buffers' layout; the data goes up on the first
 * draw and again whenever the mesh's version has changed. The instance buffer belongs to the
 * caller, who fills it before each draw and deletes it.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Frames;

namespace Vornale.Desktop.Drawing.Gpu;

/// <summary>A mesh's copy on the graphics card, which follows its edits.</summary>
internal sealed class GpuMesh : IDisposable
{
    /// <summary>
    /// Attributes 0 to 3 are taken by the fields of PackedVertex.
    /// </summary>
    private const uint FirstInstanceAttribute = 4;

    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    /// <summary>
    /// No mesh data has been uploaded yet; a mesh version of 0 or more differs from this and
    /// triggers the first upload.
    /// </summary>
    private int version = -1;
    private uint[] runCounts = [];
    private nint[] runStarts = [];

    /// <param name="gl">The context.</param>
    /// <param name="mesh">The mesh to copy.</param>
    /// <param name="instanceBuffer">Where each draw finds its <see cref="MeshInstance"/>s.</param>
    public GpuMesh(GL gl, Mesh mesh, uint instanceBuffer)
    {
        (this.gl, this.mesh) = (gl, mesh);
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // The vertex array has to be bound first, since it records the index buffer and the
        // attributes set below.
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.Attribute<PackedVertex>(0, 3, offset: 0);
        // The offsets follow PackedVertex: two vectors of 12 bytes, then two packed values of 4,
        // which makes 32 bytes in all.
        gl.Attribute<PackedVertex>(1, 3, offset: 12);
        gl.Attribute<PackedVertex>(2, 4, offset: 24, VertexAttribPointerType.UnsignedByte);
        gl.Attribute<PackedVertex>(3, 4, offset: 28, VertexAttribPointerType.UnsignedByte);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (var i = 0u; i < Unsafe.SizeOf<MeshInstance>() / Unsafe.SizeOf<Vector4>(); i++)
        {
            gl.Attribute<MeshInstance>(FirstInstanceAttribute + i, 4, (int)i * Unsafe.SizeOf<Vector4>());
            // A divisor of 1 moves these attributes on once per copy instead of once per vertex.
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
    }

    /// <summary>Draws copies of a sub-mesh and tells how many triangles that took.</summary>
    public unsafe int Draw(int subMesh, int copies)
    {
        // This comes before Upload, which binds nothing but the vertex buffer and writes the
        // indices through the layout's own binding.
        gl.BindVertexArray(layout);
        if (version != mesh.Version)
            Upload();

        var count = mesh.Triangles(subMesh).Length;
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)ByteOffsetOf(subMesh),
            (uint)copies
        );
        return count / 3 * copies;
    }

    /// <summary>
    /// Draws sections of the first sub-mesh, in their order, in a single call; those that follow on from each other
    /// as one run. Tells how many triangles that took.
    /// </summary>
    public unsafe int Draw(ReadOnlySpan<(MeshSection Section, float Distance)> sections)
    {
        gl.BindVertexArray(layout);
        if (version != mesh.Version)
            Upload();

        // The arrays only grow and are reused between draws; entries past the current runs are
        // stale and are not passed on.
        if (runCounts.Length < sections.Length)
            (runCounts, runStarts) = (new uint[sections.Length], new nint[sections.Length]);
        var (runs, indices) = (0, 0);
        foreach (var (section, _) in sections)
        {
            var start = (nint)section.First * sizeof(int);
            // Sections (first 0, count 6), (6, 3) and (12, 3) start at bytes 0, 24 and 48. The
            // second begins where the first ends and joins it, making 9 indices up to byte 36; the
            // third opens a new run. In the else branch, the left-hand indexes use runs before it
            // is raised.
            if (runs > 0 && runStarts[runs - 1] + runCounts[runs - 1] * sizeof(int) == start)
                runCounts[runs - 1] += (uint)section.Count;
            else
                (runStarts[runs], runCounts[runs], runs) = (start, (uint)section.Count, runs + 1);
            indices += section.Count;
        }

        fixed (uint* counts = runCounts)
        fixed (nint* starts = runStarts)
            gl.MultiDrawElements(
                PrimitiveType.Triangles,
                counts,
                DrawElementsType.UnsignedInt,
                (void**)starts,
                (uint)runs
            );
        return indices / 3;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    /// <summary>
    /// Puts X in the lowest byte, which comes first in memory on a little-endian machine, as the
    /// attribute expects. (1, 0.5, 0, 1) becomes the bytes 255, 128, 0, 255.
    /// </summary>
    private static uint Pack(Vector4 parts)
    {
        var bytes = Vector4.Round(Vector4.Clamp(parts, Vector4.Zero, Vector4.One) * 255f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    /// <summary>
    /// Sub-meshes lie one after another in the index buffer, so the lengths before this one add up
    /// to its start: after 6 and 9 indices, the third starts at byte 60. Passing the sub-mesh count
    /// gives the size of the whole buffer.
    /// </summary>
    private nint ByteOffsetOf(int subMesh)
    {
        nint offset = 0;
        for (var i = 0; i < subMesh; i++)
            offset += mesh.Triangles(i).Length * sizeof(int);
        return offset;
    }

    private unsafe void Upload()
    {
        version = mesh.Version;
        var vertices = mesh.Vertices;
        var packed = ArrayPool<PackedVertex>.Shared.Rent(vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            // Dividing by 255 cancels the scaling in Pack, so the byte holds the joint's number,
            // which must lie within 0 to 255.
            var traits = new Vector4(vertex.Joint / 255f, vertex.Glow, vertex.Sway, 0f);
            packed[i] = new(vertex.Position, vertex.Normal, Pack(vertex.Color.ToVector()), Pack(traits));
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // A rented array can be longer than asked for, so only the filled part is sent. GL copies
        // it during the call, and the array can go back to the pool.
        gl.BufferData<PackedVertex>(
            BufferTargetARB.ArrayBuffer,
            packed.AsSpan(0, vertices.Length),
            BufferUsageARB.StaticDraw
        );
        ArrayPool<PackedVertex>.Shared.Return(packed);

        // Reserves room for all the indices, which the loop then fills one sub-mesh at a time.
        gl.BufferData(
            BufferTargetARB.ElementArrayBuffer,
            (nuint)ByteOffsetOf(mesh.SubMeshCount),
            null,
            BufferUsageARB.StaticDraw
        );
        for (var i = 0; i < mesh.SubMeshCount; i++)
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, ByteOffsetOf(i), mesh.Triangles(i));
    }

    /// <summary>A vertex as the shaders read it.</summary>
    private readonly record struct PackedVertex(Vector3 Position, Vector3 Normal, uint Color, uint Traits);
}
