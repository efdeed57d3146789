// One mesh from several, each placed by its own matrix: what static batching and built-up shapes
// (a zone's digits of boxes) draw in a single call.
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>
    /// The <paramref name="parts"/> in one mesh, each moved by its matrix (row vectors, as
    /// Transform's). Normals go through the inverse transpose, so a stretched part's sides stay square
    /// to them; uv is kept when every part has it.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<(Mesh mesh, Matrix4x4 transform)> parts, string name = "")
    {
        int vertexCount = 0, indexCount = 0;
        bool uv = true;
        foreach (var (m, _) in parts) { vertexCount += m.vertexCount; indexCount += m.triangles.Length; uv &= m.uv.Length == m.vertexCount; }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = uv ? new Vector2[vertexCount] : null;
        var triangles = new int[indexCount];
        int v = 0, t = 0;
        foreach (var (m, model) in parts)
        {
            Matrix4x4.Invert(model, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var src = m.vertices; var srcNormals = m.normals;
            for (int i = 0; i < src.Length; i++)
            {
                vertices[v + i] = Vector3.Transform(src[i], model);
                normals[v + i] = Vector3.Normalize(Vector3.TransformNormal(srcNormals[i], normalMatrix));
            }
            if (uvs is not null) m.uv.CopyTo(uvs, v);
            foreach (int index in m.triangles) triangles[t++] = v + index;
            v += src.Length;
        }
        return FromArrays(vertices, triangles, normals: normals, uv: uvs, name: name);
    }
}
