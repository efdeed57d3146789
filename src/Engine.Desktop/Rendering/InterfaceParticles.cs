// Interface-space particle systems, drawn in screen pixels between the interface's widgets. The
// interface renderer calls Draw(system) when its walk reaches an object that carries a system
// (host.TryGet<InterfaceParticles>()?.Draw(ps)), so effects layer with the widgets around them;
// any system that nothing drew by the end of the frame is drawn on top just before the picture is
// shown. Draw leaves raylib's 2D state as it found it: the default top-left projection, depth test
// off and the blend mode given (the interface draws premultiplied).
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

public sealed class InterfaceParticles
{
    private readonly ParticleRenderer _renderer;
    private readonly HashSet<ParticleSystem> _drawn = new();

    internal InterfaceParticles(ParticleRenderer renderer) => _renderer = renderer;

    internal void BeginFrame() => _drawn.Clear();

    /// <summary>Draws one interface-space system now (once per frame; later calls do nothing).</summary>
    public void Draw(ParticleSystem system, BlendMode restoreBlend = BlendMode.AlphaPremultiply)
    {
        if (system.renderSpace != ParticleRenderSpace.Interface || !system.isActiveAndEnabled || !_drawn.Add(system)) return;
        if (system.particleCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        // Interface space is screen units with the origin bottom-left and Y up.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, Raylib.GetScreenWidth(), 0, Raylib.GetScreenHeight(), -1000f, 1000f)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        _renderer.DrawInterface(system);
        RenderState.Restore2DProjection();
        Rlgl.SetBlendMode(restoreBlend);
    }

    /// <summary>Every enabled interface system with particles that was not drawn yet this frame.</summary>
    internal void DrawRemaining(RenderWorld world)
    {
        foreach (var ps in world.ParticleSystemSpan)
            if (ps.renderSpace == ParticleRenderSpace.Interface && ps.particleCount > 0 && !_drawn.Contains(ps))
                Draw(ps, BlendMode.Alpha);
    }
}
