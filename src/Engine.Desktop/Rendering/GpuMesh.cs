// A mesh's copy on the GPU: one vertex array with positions, texture coordinates, normals and
// colours at the attribute places every program binds (0, 1, 2, 3), and 16-bit indices.
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Holds one mesh's vertex and index buffers on the GPU and draws them as indexed triangles.
/// GpuResources creates the object on first request, calls Upload when Version differs from the
/// mesh's own version, and returns it for Draw. A non-zero _vao marks that the buffers exist;
/// Upload begins with Free, so a changed mesh replaces its old buffers.
/// </summary>
internal sealed unsafe class GpuMesh
{
    private uint _vao, _positions, _uvs, _normals, _colors, _indices;

    public int IndexCount { get; private set; }
    /// <summary>
    /// Set as the last step of Upload, so it names the mesh version whose upload ran to the end.
    /// </summary>
    public int Version { get; private set; } = -1;
    /// <summary>The mesh it was made from, held weakly so that an unused mesh can be collected and its GPU copy freed.</summary>
    public WeakReference<Mesh> Source { get; }

    public GpuMesh(Mesh mesh) => Source = new WeakReference<Mesh>(mesh);

    public void Upload(Mesh mesh)
    {
        Free();
        int n = mesh.vertexCount;
        // Indices are 16-bit: 65535 vertices give a highest index of 65534, which still fits a
        // ushort.
        if (n > 65535) throw new InvalidOperationException($"Mesh '{mesh.name}' has {n} vertices; split it below 65536 to draw it");
        // An array whose length differs from the vertex count is replaced by zeros, so each
        // attribute buffer has n entries.
        var uv = mesh.uv.Length == n ? mesh.uv : new Vector2[n];
        var normals = mesh.normals.Length == n ? mesh.normals : new Vector3[n];
        var colors = new byte[n * 4];
        var src = mesh.colors;
        for (int i = 0; i < n; i++)
        {
            // Red sits in the top byte: 0xFF800040 is stored as FF, 80, 00, 40. Without one colour
            // per vertex, opaque white is used.
            uint c = src.Length == n ? src[i].ToRgba32() : 0xFFFFFFFFu;
            colors[i * 4] = (byte)(c >> 24); colors[i * 4 + 1] = (byte)(c >> 16); colors[i * 4 + 2] = (byte)(c >> 8); colors[i * 4 + 3] = (byte)c;
        }
        var tris = mesh.triangles;
        var idx = new ushort[tris.Length];
        for (int i = 0; i < tris.Length; i++) idx[i] = (ushort)tris[i];

        _vao = Rlgl.LoadVertexArray();
        // The attribute layouts and index buffer set below are recorded in the bound vertex array,
        // so Draw only has to bind that.
        Rlgl.EnableVertexArray(_vao);
        fixed (Vector3* p = mesh.vertices) _positions = Attribute(0, p, n * 12, 3, Rlgl.FLOAT, false);
        fixed (Vector2* p = uv) _uvs = Attribute(1, p, n * 8, 2, Rlgl.FLOAT, false);
        fixed (Vector3* p = normals) _normals = Attribute(2, p, n * 12, 3, Rlgl.FLOAT, false);
        fixed (byte* p = colors) _colors = Attribute(3, p, n * 4, 4, Rlgl.UNSIGNED_BYTE, true);
        fixed (ushort* p = idx) _indices = Rlgl.LoadVertexBufferElement(p, idx.Length * 2, false);
        Rlgl.DisableVertexArray();
        IndexCount = idx.Length;
        Version = mesh.version;
    }

    private static uint Attribute(uint index, void* data, int bytes, int components, int type, bool normalized)
    {
        // An empty mesh passes 0 bytes and a null pointer; the minimum of 4 avoids a zero-sized
        // buffer.
        uint id = Rlgl.LoadVertexBuffer(data, Math.Max(bytes, 4), false);
        Rlgl.SetVertexAttribute(index, components, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(index);
        return id;
    }

    public void Draw()
    {
        if (IndexCount == 0) return;
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(0, IndexCount, null);
        Rlgl.DisableVertexArray();
    }

    public void Free()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexBuffer(_positions); Rlgl.UnloadVertexBuffer(_uvs); Rlgl.UnloadVertexBuffer(_normals);
        Rlgl.UnloadVertexBuffer(_colors); Rlgl.UnloadVertexBuffer(_indices);
        Rlgl.UnloadVertexArray(_vao);
        _vao = 0;
        IndexCount = 0;
    }
}
