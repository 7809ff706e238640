using System.Runtime.InteropServices;

namespace Cragspur.Desktop.Graphics;

/// <summary>
/// A mesh's copy on the graphics card: one interleaved vertex buffer (position, normal, colour as bytes, texture
/// coordinate) and a 32-bit index buffer.
/// </summary>
internal sealed unsafe class GlMesh
{
    /// <summary>Bytes of one interleaved vertex: 3 + 3 floats, 4 colour bytes, 2 floats.</summary>
    public const int Stride = 36;

    private const int NormalOffset = 12;
    private const int ColorOffset = 24;
    private const int UvOffset = 28;

    private static byte[] _staging = Array.Empty<byte>();

    public uint Vao;
    public uint VertexBuffer;
    public uint IndexBuffer;
    public int IndexCount;

    /// <summary>False when the mesh carries no normals, so it is shaded flat whatever its material says.</summary>
    public bool HasNormals;

    /// <summary>Mesh bounds in its own space, for culling.</summary>
    public Bounds Bounds;

    public static GlMesh Create()
    {
        var m = new GlMesh { Vao = Gl.GenVertexArray(), VertexBuffer = Gl.GenBuffer(), IndexBuffer = Gl.GenBuffer() };
        Gl.BindVertexArray(m.Vao);
        Gl.BindBuffer(Gl.ArrayBuffer, m.VertexBuffer);
        Gl.EnableVertexAttribArray(0);
        Gl.VertexAttribPointer(0, 3, Gl.Float, 0, Stride, 0);
        Gl.EnableVertexAttribArray(1);
        Gl.VertexAttribPointer(1, 3, Gl.Float, 0, Stride, NormalOffset);
        Gl.EnableVertexAttribArray(2);
        Gl.VertexAttribPointer(2, 4, Gl.UnsignedByte, 1, Stride, ColorOffset);
        Gl.EnableVertexAttribArray(3);
        Gl.VertexAttribPointer(3, 2, Gl.Float, 0, Stride, UvOffset);
        Gl.BindBuffer(Gl.ElementArrayBuffer, m.IndexBuffer);
        Gl.BindVertexArray(0);
        return m;
    }

    /// <summary>Copies the mesh's arrays to the card; false (and nothing drawn) when its indices point outside it.</summary>
    public bool Upload(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        int n = vertices.Length;
        int count = triangles.Length - triangles.Length % 3;
        for (int i = 0; i < count; i++)
        {
            if ((uint)triangles[i] >= (uint)n)
            {
                IndexCount = 0;
                return false;
            }
        }

        var normals = mesh.Normals.Length == n ? mesh.Normals : null;
        var colors = mesh.Colors.Length == n ? mesh.Colors : null;
        var uvs = mesh.Uvs.Length == n ? mesh.Uvs : null;
        HasNormals = normals is not null;
        Bounds = mesh.Bounds;

        int bytes = n * Stride;
        if (_staging.Length < bytes)
            _staging = new byte[Math.Max(bytes, _staging.Length * 2)];
        fixed (byte* start = _staging)
        {
            byte* p = start;
            for (int i = 0; i < n; i++, p += Stride)
            {
                *(Vector3*)p = vertices[i];
                *(Vector3*)(p + NormalOffset) = normals is null ? Vector3.Zero : normals[i];
                *(uint*)(p + ColorOffset) = colors is null ? uint.MaxValue : colors[i].ToRgba32();
                *(Vector2*)(p + UvOffset) = uvs is null ? Vector2.Zero : uvs[i];
            }
            Gl.BindVertexArray(0);
            Gl.BindBuffer(Gl.ArrayBuffer, VertexBuffer);
            Gl.BufferData(Gl.ArrayBuffer, bytes, start, Gl.DynamicDraw);
        }
        Gl.BindVertexArray(Vao);
        fixed (int* indices = triangles)
            Gl.BufferData(Gl.ElementArrayBuffer, count * sizeof(int), indices, Gl.DynamicDraw);
        Gl.BindVertexArray(0);
        IndexCount = count;
        return true;
    }

    public void Delete()
    {
        Gl.DeleteVertexArray(Vao);
        Gl.DeleteBuffer(VertexBuffer);
        Gl.DeleteBuffer(IndexBuffer);
        Vao = VertexBuffer = IndexBuffer = 0;
        IndexCount = 0;
    }

    /// <summary>Reads a mesh's copy, uploading it first when missing or out of date; null when there is nothing to draw.</summary>
    public static GlMesh? Resolve(Mesh mesh)
    {
        if (mesh.IsDisposed)
            return null;
        var gl = mesh.BackendHandle as GlMesh;
        if (gl is null || mesh.BackendVersion != mesh.Version)
        {
            if (gl is null)
            {
                gl = Create();
                mesh.BackendHandle = gl;
            }
            if (!gl.Upload(mesh))
                Log.Error($"Mesh {mesh.Name} has triangle indices beyond its {mesh.VertexCount} vertices; it is not drawn.");
            mesh.BackendVersion = mesh.Version;
        }
        return gl.IndexCount > 0 ? gl : null;
    }
}
