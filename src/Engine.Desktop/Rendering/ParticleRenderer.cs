// Particles through raylib's batch: world-space systems as camera-facing quads after the scene's
// transparent objects, interface-space systems as flat quads in screen pixels with the interface.
// Confetti pieces are not billboards: each is a small rectangle tumbling about its own axis.
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;
using Color = Engine.Rendering.Color;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Both entry points end in DrawSystem, which builds each quad from a right and an up axis: the
/// camera's for the world, plain X and Y for the interface. Draw order is the world's system order
/// and then particle order, with no sorting by distance.
/// </summary>
internal sealed class ParticleRenderer
{
    private readonly GpuResources _gpu;
    private readonly Texture2D _dot = SoftDot(64);
    private readonly Texture2D _paper = Texture2D.Filled(4, 4, Color.white, "paper");

    public ParticleRenderer(GpuResources gpu) => _gpu = gpu;

    /// <summary>
    /// Adds up over draws and is never reset in this class, so whoever reads it per frame has to
    /// set it back to 0.
    /// </summary>
    public int QuadsDrawn { get; set; }

    /// <summary>Whether <paramref name="cam"/> draws any world-space particles this frame.</summary>
    public static bool AnyInWorld(RenderWorld world, Camera cam)
    {
        // The layer picks one bit of the mask; the & 31 keeps the shift in range, so layer 33
        // would test bit 1.
        int mask = cam.cullingMask;
        foreach (var ps in world.ParticleSystemSpan)
            if (ps.renderSpace == ParticleRenderSpace.World && ps.particleCount > 0 && (mask & (1 << (ps.gameObject.layer & 31))) != 0) return true;
        return false;
    }

    public void DrawWorld(RenderWorld world, Camera cam, in FrameUniforms frame)
    {
        // Leaves before any GL state is touched when no world system has particles.
        bool any = false;
        foreach (var ps in world.ParticleSystemSpan)
            if (ps.renderSpace == ParticleRenderSpace.World && ps.particleCount > 0) { any = true; break; }
        if (!any) return;

        // Quads already batched must go out under the old matrices and state, so flush before
        // changing them.
        Rlgl.DrawRenderBatchActive();
        // System.Numerics keeps translation in the last row and raylib in the last column, hence
        // the transposes.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.proj));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.view));
        Rlgl.EnableDepthTest();
        // Particles are still hidden by nearer scene depth but write none, so they don't cut holes
        // in one another. The mask is switched back on at the end; the matrices, depth test and
        // culling stay as set here.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var rot = frame.cameraRotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        int mask = cam.cullingMask;
        foreach (var ps in world.ParticleSystemSpan)
        {
            if (ps.renderSpace != ParticleRenderSpace.World || ps.particleCount == 0) continue;
            if ((mask & (1 << (ps.gameObject.layer & 31))) == 0) continue;
            DrawSystem(ps, right, up);
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    /// <summary>One interface-space system in screen pixels (the interface's world space), with the current 2D state.</summary>
    public void DrawInterface(ParticleSystem ps)
    {
        // The blend mode is left as the system set it: InterfaceParticles.Draw and
        // OverlayContext.DrawParticles put it back afterwards.
        if (ps.particleCount == 0) return;
        DrawSystem(ps, Vector3.UnitX, Vector3.UnitY);
    }

    private void DrawSystem(ParticleSystem ps, Vector3 right, Vector3 up)
    {
        bool paper = ps.confetti.enabled;
        uint tex = _gpu.TextureId(ps.texture ?? (paper ? _paper : _dot), 0);
        bool local = ps.main.simulationSpace == ParticleSimulationSpace.Local;
        var t = ps.transform;
        var toWorld = local ? t.localToWorldMatrix : Matrix4x4.Identity;
        var s = t.lossyScale;
        // Quads have a single size factor, so the larger of the X and Y scales is taken: (-2, 1.5)
        // gives 2. World-space systems simulated in world space ignore the transform's scale.
        float scale = local || ps.renderSpace == ParticleRenderSpace.Interface ? MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) : 1f;
        float aspect = paper ? ps.confetti.aspect : 1f;

        Rlgl.SetBlendMode(ps.blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in ps.particles)
        {
            var pos = local ? Vector3.Transform(p.position, toWorld) : p.position;
            float half = ps.SizeOf(p) * scale * 0.5f;
            Vector3 ax, ay;
            if (paper)
            {
                // Turning both quad axes about the piece's own axis tips it out of the view plane,
                // so it looks narrower as it tumbles.
                var q = Quaternion.CreateFromAxisAngle(p.spinAxis, p.rotation * (MathF.PI / 180f));
                ax = Vector3.Transform(right, q) * half;
                ay = Vector3.Transform(up, q) * (half * aspect);
            }
            else
            {
                // Spins the axes within their plane: at 90 degrees ax becomes up and ay becomes
                // minus right.
                float a = p.rotation * (MathF.PI / 180f), c = MathF.Cos(a), sn = MathF.Sin(a);
                ax = (right * c + up * sn) * half;
                ay = (up * c - right * sn) * half;
            }
            uint col = ps.ColorOf(p).ToRgba32();
            Rlgl.Color4ub((byte)(col >> 24), (byte)(col >> 16), (byte)(col >> 8), (byte)col);
            Corner(pos - ax - ay, 0, 1);
            Corner(pos + ax - ay, 1, 1);
            Corner(pos + ax + ay, 1, 0);
            Corner(pos - ax + ay, 0, 0);
            QuadsDrawn++;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flushes while this system's blend mode and the caller's matrices still apply.
        Rlgl.DrawRenderBatchActive();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A white dot whose alpha falls off smoothly to the rim.</summary>
    private static Texture2D SoftDot(int size)
    {
        var t = new Texture2D(size, size) { name = "particle dot" };
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the centre, 1 at the middle of an edge; corners reach about 1.41
                // and clamp to alpha 0. The smoothstep then turns 0.25 into about 0.16 and leaves
                // 0.5 as it is.
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = Math.Clamp(1f - d, 0f, 1f);
                t.SetPixel(x, y, new Color(1, 1, 1, a * a * (3 - 2 * a)));
            }
        t.Apply();
        return t;
    }
}
