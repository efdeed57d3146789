// The objects one camera pass draws: visible renderers with the program each is drawn with, split
// into opaque (sorted by queue, program and material, so state changes are few) and transparent
// (sorted back to front). Lists are kept between frames; a steady frame allocates nothing.
using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal struct DrawItem
{
    public MeshRenderer renderer;
    /// <summary>The renderer's mesh, or its coarser version for its size on screen.</summary>
    public Mesh mesh;
    public GpuProgram program;
    public Material material;
    public Matrix4x4 model;
    public float distance;
    public int queue;
    public int materialKey;
}

internal sealed class DrawList
{
    private readonly PartsBelowCeiling? _below;

    /// <param name="below">Where the triangles above a picture's ceiling are cut off (shared between the lists of a renderer); none: whole objects only.</param>
    public DrawList(PartsBelowCeiling? below = null) => _below = below;

    public readonly List<DrawItem> opaque = new(256), transparent = new(64);
    // Comparison delegates, not comparers: sorting through an IComparer makes a new delegate every call.
    private static readonly Comparison<DrawItem> s_opaqueOrder = static (a, b) =>
    {
        int c = a.queue.CompareTo(b.queue);
        if (c != 0) return c;
        c = a.program.Id.CompareTo(b.program.Id);
        if (c != 0) return c;
        c = a.materialKey.CompareTo(b.materialKey);
        return c != 0 ? c : a.distance.CompareTo(b.distance);
    };
    private static readonly Comparison<DrawItem> s_backToFront = static (a, b) =>
    {
        int c = a.queue.CompareTo(b.queue);
        return c != 0 ? c : b.distance.CompareTo(a.distance);
    };

    /// <summary>Culled renderers in the last Collect (outside the view).</summary>
    public int Culled { get; private set; }
    /// <summary>Opaque renderers in view that the camera's replacement shader had no sub-shader for, in the last Collect.</summary>
    public int SkippedOpaque { get; private set; }

    /// <summary>
    /// Gathers what <paramref name="cam"/> draws; opaque objects wholly above <paramref name="leaveOutAbove"/>
    /// are left out (a picture only the water reads, see PictureReaders).
    /// </summary>
    public void Collect(IReadOnlyList<MeshRenderer> renderers, Camera cam, in FrameUniforms frame, ProgramLibrary programs, bool opaqueOnly,
        float leaveOutAbove = float.PositiveInfinity, int frameNumber = 0)
    {
        var view = frame.view;
        float tanHalfFov = frame.tanHalfFov, aspect = frame.aspect;
        // Screen pixels per world unit at one unit in front of the eye (or at any depth, orthographic).
        float pixelsPerUnit = frame.screenSize.Y / (2f * (cam.orthographic ? MathF.Max(1e-4f, cam.orthographicSize) : tanHalfFov));
        if (frame.detailScale > 0f) pixelsPerUnit *= frame.detailScale;
        opaque.Clear(); transparent.Clear(); Culled = 0; SkippedOpaque = 0;
        var replacement = cam.replacementShader;
        string tag = cam.replacementTag;
        int mask = cam.cullingMask;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.mesh; var mat = r.material;
            if (mesh is null || mat is null || mesh.vertexCount == 0) continue;
            if ((mask & (1 << (r.gameObject.layer & 31))) == 0) continue;

            string program;
            if (replacement is not null)
            {
                var sub = replacement.ReplacementFor(mat.shader, tag);
                if (sub is null)
                {
                    if (!mat.isTransparent) SkippedOpaque++;
                    continue;
                }
                program = sub.program;
            }
            else program = mat.shader.subShaders[0].program;

            bool see = mat.isTransparent;
            if (opaqueOnly && see) continue;

            var model = r.transform.localToWorldMatrix;
            var centre = Vector3.Transform(mesh.boundsCenter, model);
            var scale = r.transform.lossyScale;
            float radius = (mesh.boundsMax - mesh.boundsMin).Length() * 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            // The box's half sides: a flat leaf or a long cloud is far smaller than its sphere, and a box
            // that the sphere test keeps may still lie wholly outside the view.
            var half = (mesh.boundsMax - mesh.boundsMin) * 0.5f;
            var ax = new Vector3(model.M11, model.M12, model.M13) * half.X;
            var ay = new Vector3(model.M21, model.M22, model.M23) * half.Y;
            var az = new Vector3(model.M31, model.M32, model.M33) * half.Z;
            if (!see && centre.Y - radius > leaveOutAbove)
            {
                _below?.Meet(r, model, leaveOutAbove, frameNumber, out _);
                continue;
            }
            var vc = Vector3.Transform(centre, view);
            Mesh? drawn = mesh;
            if (mesh.coarserVersions.Count > 0)
            {
                float depth = cam.orthographic ? 1f : vc.Z;
                drawn = depth > radius ? mesh.ForScreenHeight(2f * radius * pixelsPerUnit / depth) : mesh;
            }
            // Reaching up through the ceiling: only the triangles that come down to it. Asked before the
            // view test, so that what comes into view later in the scene was cut in its first frame.
            if (!see && _below is not null && centre.Y + radius > leaveOutAbove && !float.IsInfinity(leaveOutAbove))
                drawn = _below.Below(r, drawn, model, leaveOutAbove, frameNumber);
            if (!InView(vc, radius, cam, tanHalfFov, aspect)
                || !BoxInView(vc, Vector3.TransformNormal(ax, view), Vector3.TransformNormal(ay, view), Vector3.TransformNormal(az, view), cam, tanHalfFov, aspect))
            { Culled++; continue; }
            if (drawn is null) continue;
            var item = new DrawItem
            {
                renderer = r, mesh = drawn, program = programs.Get(program), material = mat, model = model,
                distance = vc.Z, queue = mat.renderQueue, materialKey = mat.madeOrder,
            };
            (see ? transparent : opaque).Add(item);
        }
        opaque.Sort(s_opaqueOrder);
        transparent.Sort(s_backToFront);
    }

    /// <summary>
    /// A box against the view volume, in view space (Z forward): centre <paramref name="c"/> and half
    /// sides <paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>. False only when the whole
    /// box lies beyond one plane of the volume, so nothing of it can be on screen.
    /// </summary>
    internal static bool BoxInView(Vector3 c, Vector3 x, Vector3 y, Vector3 z, Camera cam, float tanHalfFov, float aspect)
    {
        float depthReach = MathF.Abs(x.Z) + MathF.Abs(y.Z) + MathF.Abs(z.Z);
        if (c.Z + depthReach < cam.nearClipPlane || c.Z - depthReach > cam.farClipPlane) return false;
        if (cam.orthographic)
        {
            float h = cam.orthographicSize;
            return MathF.Abs(c.Y) - (MathF.Abs(x.Y) + MathF.Abs(y.Y) + MathF.Abs(z.Y)) <= h
                && MathF.Abs(c.X) - (MathF.Abs(x.X) + MathF.Abs(y.X) + MathF.Abs(z.X)) <= h * aspect;
        }
        // A side plane through the eye keeps the points with |u| <= z * t; the box's nearest point to the
        // inside is its centre's distance less its reach along the plane's (unnormalised) normal.
        float ty = tanHalfFov, tx = tanHalfFov * aspect;
        return Inside(c.X, c.Z, x.X, x.Z, y.X, y.Z, z.X, z.Z, tx) && Inside(c.Y, c.Z, x.Y, x.Z, y.Y, y.Z, z.Y, z.Z, ty);

        static bool Inside(float cu, float cz, float xu, float xz, float yu, float yz, float zu, float zz, float t)
        {
            float upper = cu - cz * t - (MathF.Abs(xu - xz * t) + MathF.Abs(yu - yz * t) + MathF.Abs(zu - zz * t));
            float lower = -cu - cz * t - (MathF.Abs(-xu - xz * t) + MathF.Abs(-yu - yz * t) + MathF.Abs(-zu - zz * t));
            return upper <= 0f && lower <= 0f;
        }
    }

    /// <summary>Sphere against the view volume, in view space (Z forward).</summary>
    internal static bool InView(Vector3 c, float r, Camera cam, float tanHalfFov, float aspect)
    {
        if (c.Z + r < cam.nearClipPlane || c.Z - r > cam.farClipPlane) return false;
        if (cam.orthographic)
        {
            float h = cam.orthographicSize;
            return MathF.Abs(c.Y) - r <= h && MathF.Abs(c.X) - r <= h * aspect;
        }
        // Side planes through the eye: a point is inside when |x| <= z * tan (plus the radius along the plane's normal).
        float ty = tanHalfFov, tx = tanHalfFov * aspect;
        float ny = 1f / MathF.Sqrt(1f + ty * ty), nx = 1f / MathF.Sqrt(1f + tx * tx);
        if ((MathF.Abs(c.Y) - c.Z * ty) * ny > r) return false;
        if ((MathF.Abs(c.X) - c.Z * tx) * nx > r) return false;
        return true;
    }
}
