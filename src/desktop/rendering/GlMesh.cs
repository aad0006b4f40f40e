using Nexo.Rendering;
using Silk.NET.OpenGL;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>A mesh on the device: its vertex arrays end to end in one buffer, and its indices in a second.</summary>
internal sealed unsafe class GlMesh(GL gl) : IGpuCopy<Mesh>
{
    // Drivers take two arrays of one stride that start nearer than this for one interleaved array. Each small mesh
    // would then have a layout of its own, and a software rasteriser compiles the vertex shader anew for each layout.
    private const int LeastBytesToNormals = 4096;

    private readonly uint layout = gl.GenVertexArray();
    private readonly uint vertices = gl.GenBuffer();
    private readonly uint indices = gl.GenBuffer();
    private BufferUsageARB usage = BufferUsageARB.StaticDraw;

    /// <summary>
    /// Whether each vertex leaves its third and fourth bones unweighted, as most do. Reading the bones of a vertex is
    /// much of a software rasteriser's work on a skinned mesh, so the shader then reads only two.
    /// </summary>
    public bool FollowsTwoBones { get; private set; }

    /// <summary>The locations in shaders/attributes.glsl.</summary>
    private enum Attribute : uint
    {
        Position,
        Normal,
        Uv,
        Color,
        Bones,
        Weights,
        LightmapUv,
    }

    /// <summary>Sets what shaders read in place of the arrays that a mesh lacks.</summary>
    public static void SetDefaults(GL gl)
    {
        gl.VertexAttrib3((uint)Attribute.Normal, 0f, 1f, 0f);
        gl.VertexAttrib4((uint)Attribute.Color, 1f, 1f, 1f, 1f);
    }

    public string? Upload(Mesh mesh)
    {
        if (mesh.FindFault() is { } fault)
        {
            return fault;
        }

        var count = mesh.VertexCount;
        var normalsStart = Math.Max(SizeOf(mesh.Positions, count), mesh.Normals.Length > 0 ? LeastBytesToNormals : 0);
        var size = normalsStart + SizeOf(mesh.Normals, count) + SizeOf(mesh.Uvs, count)
            + SizeOf(mesh.Colors, count) + SizeOf(mesh.BoneWeights, count) + SizeOf(mesh.LightmapUvs, count);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);

        // Fresh storage each time, so that the device need not first finish drawing the old contents.
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, usage);
        nint end = 0;
        AppendFloats(Attribute.Position, mesh.Positions, count, ref end);
        end = normalsStart;
        AppendFloats(Attribute.Normal, mesh.Normals, count, ref end);
        AppendFloats(Attribute.Uv, mesh.Uvs, count, ref end);
        AppendFloats(Attribute.Color, mesh.Colors, count, ref end);
        AppendSkin(mesh.BoneWeights, count, ref end);
        FollowsTwoBones = LeavesLastTwoUnweighted(mesh.BoneWeights.AsSpan(0, Math.Min(mesh.BoneWeights.Length, count)));
        AppendFloats(Attribute.LightmapUv, mesh.LightmapUvs, count, ref end);

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices.AsSpan(0, mesh.IndexCount), usage);
        usage = BufferUsageARB.DynamicDraw;
        return null;
    }

    public void Draw(int firstIndex, int indexCount)
    {
        gl.BindVertexArray(layout);
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    private static bool LeavesLastTwoUnweighted(ReadOnlySpan<BoneWeights> skin)
    {
        foreach (ref readonly var vertex in skin)
        {
            if (vertex.Weights.Z != 0 || vertex.Weights.W != 0)
            {
                return false;
            }
        }

        return true;
    }

    private static int SizeOf<T>(T[] array, int count)
        where T : unmanaged =>
        Math.Min(array.Length, count) * sizeof(T);

    private void AppendFloats<T>(Attribute attribute, T[] array, int count, ref nint end)
        where T : unmanaged =>
        Point(attribute, sizeof(T) / sizeof(float), GLEnum.Float, sizeof(T), Append(array, count, ref end));

    private void AppendSkin(BoneWeights[] array, int count, ref nint end)
    {
        var start = Append(array, count, ref end);
        var stride = sizeof(BoneWeights);
        Point(Attribute.Bones, BoneWeights.Count, GLEnum.UnsignedByte, stride, start);
        Point(Attribute.Weights, BoneWeights.Count, GLEnum.Float, stride, start + stride - sizeof(Vector4));
    }

    /// <returns>Where the array starts in the buffer; null when the mesh lacks it.</returns>
    private nint? Append<T>(T[] array, int count, ref nint end)
        where T : unmanaged
    {
        if (array.Length == 0 || count == 0)
        {
            return null;
        }

        var start = end;
        gl.BufferSubData<T>(BufferTargetARB.ArrayBuffer, start, array.AsSpan(0, count));
        end += SizeOf(array, count);
        return start;
    }

    private void Point(Attribute attribute, int components, GLEnum type, int stride, nint? start)
    {
        if (start is null)
        {
            gl.DisableVertexAttribArray((uint)attribute);
            return;
        }

        gl.EnableVertexAttribArray((uint)attribute);
        gl.VertexAttribPointer((uint)attribute, components, type, false, (uint)stride, (void*)start.Value);
    }
}
