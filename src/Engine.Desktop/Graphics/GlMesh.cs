/*
 * Holds one mesh's vertex array, vertex buffer and index buffer on the device. The constructor
 * describes the layout once, Refresh uploads the data whenever the mesh's version has changed, and
 * Draw draws one submesh for a run of instances. Refresh has to come before the first Draw,
 * because the submesh ranges are empty until then. The instance data lives in the shared
 * GlInstances buffer, which this class reads but does not own.
 */
using System.Buffers;
using Silk.NET.OpenGL;

namespace FreshCoat.Engine.Desktop;

/// <summary>A mesh's buffers. The attribute numbers are those of content/shaders/include/common.glsl.</summary>
sealed unsafe class GlMesh : IDisposable
{
    /// <summary>
    /// Attributes 0 to 3 are the vertex channels, so the instance's four vectors take 4 to 7. A
    /// channel added to Vertex would collide with them unless this moves as well.
    /// </summary>
    const uint FirstInstanceAttribute = 4;
    const uint InstanceAttributes = 4;

    readonly GL gl;
    readonly GlInstances instances;
    readonly uint layout;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly List<(int Start, int Length)> subMeshes = [];
    /// <summary>
    /// Null until the first upload, so the first Refresh uploads whatever the mesh's version is.
    /// </summary>
    int? version;

    public GlMesh(GL gl, GlInstances instances)
    {
        (this.gl, this.instances) = (gl, instances);
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, so binding the layout later brings the index
        // buffer with it.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);

        uint attribute = 0;
        int offset = 0;
        // With channels of 3, 3, 2 and 4 floats the offsets come to 0, 12, 24 and 32 bytes, in a
        // vertex of 48. Channels must match the order and sizes of the record's fields.
        foreach (int floats in Vertex.Channels)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(attribute++, floats, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)offset);
            offset += floats * sizeof(float);
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances.Buffer);
        for (uint i = 0; i < InstanceAttributes; i++)
        {
            gl.EnableVertexAttribArray(FirstInstanceAttribute + i);
            // A divisor of 1 moves these attributes on once per instance rather than once per
            // vertex.
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
        PointInstancesAt(0);
    }

    public void Refresh(Mesh mesh)
    {
        if (version == mesh.Version)
            return;

        version = mesh.Version;
        gl.BindVertexArray(layout);
        UploadVertices(mesh);
        UploadIndices(mesh);
    }

    public void Draw(int subMesh, int firstInstance, int instanceCount)
    {
        gl.BindVertexArray(layout);
        var (start, length) = subMeshes[subMesh];
        // With an index buffer bound, this pointer is a byte offset into it: a start of 6 becomes
        // 24.
        var firstIndex = (void*)(start * sizeof(int));
        if (instances.StartAnywhere)
        {
            gl.DrawElementsInstancedBaseInstance(
                PrimitiveType.Triangles, (uint)length, DrawElementsType.UnsignedInt, firstIndex, (uint)instanceCount, (uint)firstInstance);
            return;
        }

        // Plain OpenGL 3.3 cannot start a draw at a later instance, so the attributes are pointed there.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances.Buffer);
        PointInstancesAt(firstInstance);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)length, GLEnum.UnsignedInt, firstIndex, (uint)instanceCount);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    /// <summary>
    /// Points the four attributes at consecutive vectors of the given instance, 16 bytes apart. The
    /// pointers refer to whichever array buffer is bound, so the instance buffer must be bound
    /// first, and the layout too.
    /// </summary>
    void PointInstancesAt(int firstInstance)
    {
        var instance = (Vector4*)(firstInstance * sizeof(DrawInstance));
        for (uint i = 0; i < InstanceAttributes; i++)
            gl.VertexAttribPointer(FirstInstanceAttribute + i, 4, GLEnum.Float, false, (uint)sizeof(DrawInstance), instance + i);
    }

    void UploadVertices(Mesh mesh)
    {
        // Positions set the vertex count; shorter normals, uvs or colours are filled up with an
        // upward normal, zero and white.
        int count = mesh.Positions.Length;
        var vertices = ArrayPool<Vertex>.Shared.Rent(count);
        for (int i = 0; i < count; i++)
        {
            vertices[i] = new Vertex(
                mesh.Positions[i],
                i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY,
                i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero,
                i < mesh.Colors.Length ? mesh.Colors[i] : Color.White);
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The rented array may be longer than asked for, so only the first count vertices are
        // sent.
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, count), BufferUsageARB.StaticDraw);
        ArrayPool<Vertex>.Shared.Return(vertices);
    }

    /// <summary>
    /// Needs the mesh's layout bound, since it reaches the index buffer through it.
    /// </summary>
    void UploadIndices(Mesh mesh)
    {
        subMeshes.Clear();
        int total = 0;
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            // A driver may crash on a vertex that is not there.
            bool isSound = !mesh.GetIndices(i).AsSpan().ContainsAnyExceptInRange(0, mesh.Positions.Length - 1) && mesh.Positions.Length > 0;
            if (!isSound && mesh.GetIndices(i).Length > 0)
                Log.Error($"{mesh} has triangles on vertices that it lacks.");
            // An unsound submesh keeps its place with length 0, so the numbers of the later ones
            // still fit. Lengths of 6, 9 (unsound) and 12 give (0, 6), (6, 0) and (6, 12), 18
            // indices in all.
            subMeshes.Add((total, isSound ? mesh.GetIndices(i).Length : 0));
            total += subMeshes[i].Length;
        }

        // Reserves the whole size without data, then each submesh is written into its own range.
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(total * sizeof(int)), null, BufferUsageARB.StaticDraw);
        for (int i = 0; i < subMeshes.Count; i++)
        {
            var (start, length) = subMeshes[i];
            gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, start * sizeof(int), mesh.GetIndices(i).AsSpan(0, length));
        }
    }

    readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color)
    {
        public static ReadOnlySpan<int> Channels => [3, 3, 2, 4];
    }
}
