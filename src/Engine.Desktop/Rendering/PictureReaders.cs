// Who looks at the scene's depth and normals pictures: surfaces that sample them at their own pixel,
// which in this engine is the water. When every such surface is a level sheet and the eye is above
// the highest point any of them reaches (its swells included), nothing wholly above that height can
// lie behind one of them: wherever it covers a sheet it is drawn in front, and the sheet's pixel
// there never shows. So the pictures drawn for those surfaces leave such objects out (the avatar,
// the stage, palms and clouds), which is most of the normals camera's work.
using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal sealed class PictureReaders
{
    // water.vert lifts a vertex by (sin + 0.7 cos) of its swells times "_WaveHeight": 1.7 times at most.
    private const float SwellReach = 1.7f;
    private const string WaveHeight = "_WaveHeight";

    private readonly Func<Material, bool> _readsPictures;
    private int _frame = -1;
    private float _ceiling;

    public PictureReaders(ProgramLibrary programs)
        : this(m => programs.Get(m.shader.subShaders[0].program).ReadsScenePictures) { }

    internal PictureReaders(Func<Material, bool> readsPictures) => _readsPictures = readsPictures;

    /// <summary>
    /// The height above which an object may be left out of the pictures seen from <paramref name="eye"/>
    /// this frame; infinity when nothing may (a reader that is not level, the eye at or under a sheet).
    /// </summary>
    public float LeaveOutAbove(IReadOnlyList<MeshRenderer> renderers, Vector3 eye, int frame)
    {
        if (frame != _frame) { _frame = frame; _ceiling = Ceiling(renderers, _readsPictures); }
        return eye.Y > _ceiling ? _ceiling : float.PositiveInfinity;
    }

    /// <summary>The highest point of any picture-reading surface, or infinity when one of them is not a level sheet.</summary>
    internal static float Ceiling(IReadOnlyList<MeshRenderer> renderers, Func<Material, bool> readsPictures)
    {
        float top = float.PositiveInfinity;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.mesh; var mat = r.material;
            if (mesh is null || mat is null || mesh.vertexCount == 0) continue;
            if (!readsPictures(mat)) continue;
            var (low, high) = HeightRange(mesh, r.transform.localToWorldMatrix);
            if (high - low > 1e-4f * MathF.Max(1f, MathF.Abs(high))) return float.PositiveInfinity;
            float lift = mat.HasProperty(WaveHeight) ? SwellReach * MathF.Abs(mat.GetFloat(WaveHeight)) : 0f;
            top = float.IsPositiveInfinity(top) ? high + lift : MathF.Max(top, high + lift);
        }
        return top;
    }

    private static (float low, float high) HeightRange(Mesh mesh, in Matrix4x4 model)
    {
        var a = mesh.boundsMin; var b = mesh.boundsMax;
        float low = float.PositiveInfinity, high = float.NegativeInfinity;
        for (int k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? a.X : b.X, (k & 2) == 0 ? a.Y : b.Y, (k & 4) == 0 ? a.Z : b.Z);
            float y = Vector3.Transform(corner, model).Y;
            low = MathF.Min(low, y); high = MathF.Max(high, y);
        }
        return (low, high);
    }
}
