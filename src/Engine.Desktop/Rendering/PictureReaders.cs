// Who looks at the scene's depth and normals pictures: surfaces that sample them at their own pixel,
// which in this engine is the water. When every such surface is a level sheet and the eye is above
// the highest point any of them reaches (its swells included), nothing wholly above that height can
// lie behind one of them: wherever it covers a sheet it is drawn in front, and the sheet's pixel
// there never shows. So the pictures drawn for those surfaces leave such objects out (the avatar,
// the stage, palms and clouds), which is most of the normals camera's work. And since each reader
// samples the pictures only at its own pixel, they are drawn only inside the screen rectangle the
// readers can cover (the sky above the horizon, say, is never read).
using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal sealed class PictureReaders
{
    // water.vert lifts a vertex by (sin + 0.7 cos) of its swells times "_WaveHeight": 1.7 times at most.
    private const float SwellReach = 1.7f;
    private const string WaveHeight = "_WaveHeight";

    private readonly Func<Material, bool> _readsPictures;
    private readonly List<MeshRenderer> _readers = new(4);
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
        Refresh(renderers, frame);
        return eye.Y > _ceiling ? _ceiling : float.PositiveInfinity;
    }

    /// <summary>
    /// The pixels of a <paramref name="width"/> × <paramref name="height"/> view through
    /// <paramref name="view"/> and <paramref name="proj"/> where a picture-reading surface can be drawn
    /// this frame (see <see cref="Region"/>).
    /// </summary>
    public PixelRect ReadRegion(IReadOnlyList<MeshRenderer> renderers, int frame, in Matrix4x4 view, in Matrix4x4 proj, bool orthographic,
        float near, int width, int height)
    {
        Refresh(renderers, frame);
        return Region(_readers, view * proj, orthographic ? float.NegativeInfinity : near, width, height);
    }

    private void Refresh(IReadOnlyList<MeshRenderer> renderers, int frame)
    {
        if (frame == _frame) return;
        _frame = frame;
        _readers.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.mesh is { vertexCount: > 0 } && r.material is { } m && _readsPictures(m)) _readers.Add(r);
        }
        _ceiling = Ceiling(_readers, _readsPictures);
    }

    // Pixels added around the rectangle: a filtered read at a pixel's centre weighs its neighbours by
    // nothing, but a rounding of the screen position could tip it by a hair.
    private const int Margin = 2;

    /// <summary>
    /// The smallest whole-pixel rectangle that holds every pixel <paramref name="readers"/> can cover
    /// (their bounds, swells included, clipped at the eye plane <paramref name="near"/>, negative
    /// infinity for an orthographic view) plus a margin, within the view; empty when none is in view.
    /// </summary>
    internal static PixelRect Region(IReadOnlyList<MeshRenderer> readers, in Matrix4x4 viewProj, float near, int width, int height)
    {
        var region = default(PixelRect);
        for (int i = 0; i < readers.Count; i++) region = Union(region, ScreenRect(readers[i], viewProj, near, width, height));
        return region;
    }

    /// <summary>The smallest rectangle holding both (an empty one adds nothing).</summary>
    internal static PixelRect Union(PixelRect a, PixelRect b)
    {
        if (a.IsEmpty) return b;
        if (b.IsEmpty) return a;
        int x0 = Math.Min(a.X, b.X), y0 = Math.Min(a.Y, b.Y);
        return new PixelRect(x0, y0, Math.Max(a.X + a.Width, b.X + b.Width) - x0, Math.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    /// <summary>
    /// The smallest whole-pixel rectangle that holds every pixel the renderer can cover (its bounds,
    /// water's swells included, clipped at the eye plane <paramref name="near"/>, negative infinity for
    /// an orthographic view) plus a margin, within the view; empty when it is not in view.
    /// </summary>
    internal static PixelRect ScreenRect(MeshRenderer r, in Matrix4x4 viewProj, float near, int width, int height)
    {
        var mesh = r.mesh; var mat = r.material;
        if (mesh is null || mat is null || mesh.vertexCount == 0) return default;
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        Span<Vector4> corners = stackalloc Vector4[8];
        var (low, high) = WorldBox(mesh, r.transform.localToWorldMatrix);
        float lift = SwellLift(mat);
        low.Y -= lift; high.Y += lift;
        for (int k = 0; k < 8; k++)
        {
            var c = new Vector3((k & 1) == 0 ? low.X : high.X, (k & 2) == 0 ? low.Y : high.Y, (k & 4) == 0 ? low.Z : high.Z);
            corners[k] = Vector4.Transform(new Vector4(c, 1f), viewProj);
        }
        for (int k = 0; k < 8; k++)
        {
            if (corners[k].W >= near) Widen(corners[k], ref minX, ref minY, ref maxX, ref maxY);
            // The box's edges from this corner (to the corners that differ in one axis) cut at the eye plane.
            for (int axis = 1; axis < 8; axis <<= 1)
            {
                if ((k & axis) != 0) continue;
                Vector4 a = corners[k], b = corners[k | axis];
                if ((a.W >= near) == (b.W >= near)) continue;
                float t = (near - a.W) / (b.W - a.W);
                var cut = Vector4.Lerp(a, b, t);
                cut.W = near;
                Widen(cut, ref minX, ref minY, ref maxX, ref maxY);
            }
        }
        if (minX > maxX) return default;
        int x0 = Math.Max(0, (int)MathF.Floor((minX * 0.5f + 0.5f) * width) - Margin);
        int y0 = Math.Max(0, (int)MathF.Floor((minY * 0.5f + 0.5f) * height) - Margin);
        int x1 = Math.Min(width, (int)MathF.Ceiling((maxX * 0.5f + 0.5f) * width) + Margin);
        int y1 = Math.Min(height, (int)MathF.Ceiling((maxY * 0.5f + 0.5f) * height) + Margin);
        return x1 > x0 && y1 > y0 ? new PixelRect(x0, y0, x1 - x0, y1 - y0) : default;

        static void Widen(Vector4 p, ref float minX, ref float minY, ref float maxX, ref float maxY)
        {
            // Clamped to a little beyond the view, so that points near the eye plane stay finite.
            float x = Math.Clamp(p.X / p.W, -2f, 2f), y = Math.Clamp(p.Y / p.W, -2f, 2f);
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
        }
    }

    // How far a surface's swells reach above and below its mesh.
    private static float SwellLift(Material mat) => mat.HasProperty(WaveHeight) ? SwellReach * MathF.Abs(mat.GetFloat(WaveHeight)) : 0f;

    private static (Vector3 low, Vector3 high) WorldBox(Mesh mesh, in Matrix4x4 model)
    {
        var a = mesh.boundsMin; var b = mesh.boundsMax;
        Vector3 low = new(float.PositiveInfinity), high = new(float.NegativeInfinity);
        for (int k = 0; k < 8; k++)
        {
            var corner = Vector3.Transform(new Vector3((k & 1) == 0 ? a.X : b.X, (k & 2) == 0 ? a.Y : b.Y, (k & 4) == 0 ? a.Z : b.Z), model);
            low = Vector3.Min(low, corner); high = Vector3.Max(high, corner);
        }
        return (low, high);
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
            var (lowCorner, highCorner) = WorldBox(mesh, r.transform.localToWorldMatrix);
            float low = lowCorner.Y, high = highCorner.Y;
            if (high - low > 1e-4f * MathF.Max(1f, MathF.Abs(high))) return float.PositiveInfinity;
            float lift = SwellLift(mat);
            top = float.IsPositiveInfinity(top) ? high + lift : MathF.Max(top, high + lift);
        }
        return top;
    }
}

/// <summary>A rectangle of whole pixels, rows counted from the bottom as GL counts them; empty when its width or height is 0.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The part of it at or above row <paramref name="row"/>.</summary>
    public PixelRect FromRow(int row)
    {
        int y0 = Math.Max(Y, row);
        return y0 >= Y + Height ? default : new PixelRect(X, y0, Width, Y + Height - y0);
    }

    public bool Covers(int width, int height) => X <= 0 && Y <= 0 && X + Width >= width && Y + Height >= height;

    /// <summary>The pixels both hold; empty when they share none.</summary>
    public PixelRect Intersect(PixelRect other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(X + Width, other.X + other.Width), y1 = Math.Min(Y + Height, other.Y + other.Height);
        return x1 > x0 && y1 > y0 ? new PixelRect(x0, y0, x1 - x0, y1 - y0) : default;
    }

    public bool Overlaps(PixelRect other) => !Intersect(other).IsEmpty;

    public long Area => (long)Width * Height;
}
