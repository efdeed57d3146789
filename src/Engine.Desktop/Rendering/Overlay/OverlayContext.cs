// What an overlay pass draws with. On entry the state is raylib's 2D state with a projection in
// screen pixels, origin bottom-left and Y up (the engine's screen space, so interface world points
// are used as they are), depth test off, alpha blending on and face culling off. A pass may use
// rlgl directly (Rlgl.Begin / Vertex2f / SetTexture, own shaders) as long as it leaves this state
// as it found it, or call Reset() when done.
// Interface-space particle systems are drawn where a pass calls DrawParticles, so they layer with
// the widgets around them; a system that no pass drew in a frame is drawn on top after the passes.
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

public sealed class OverlayContext
{
    private readonly ParticleRenderer _particles;
    private readonly GpuResources _gpu;
    private readonly HashSet<ParticleSystem> _drawn = new();

    internal OverlayContext(ParticleRenderer particles, GpuResources gpu) { _particles = particles; _gpu = gpu; }

    /// <summary>Size of the screen in pixels.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }

    internal void BeginFrame(int width, int height)
    {
        Width = width; Height = height;
        _drawn.Clear();
        Reset();
    }

    /// <summary>Puts back the overlay state described above.</summary>
    public void Reset()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableShader();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, Width, 0, Height, -1000f, 1000f)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>The GL texture id for an engine texture (made or refreshed on demand).</summary>
    public uint TextureId(Texture texture) => _gpu.TextureId(texture, Rlgl.GetTextureIdDefault());

    /// <summary>
    /// A textured quad with corners in screen pixels (bottom-left, bottom-right, top-right, top-left)
    /// and the matching texture coordinates (uv0 at bottom-left, uv1 at top-right; v counts up).
    /// </summary>
    public void DrawQuad(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color tint, uint textureId, Vector2 uv0, Vector2 uv1)
    {
        uint c = tint.ToRgba32();
        Rlgl.SetTexture(textureId == 0 ? Rlgl.GetTextureIdDefault() : textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub((byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c);
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uv1.X, uv0.Y); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.TexCoord2f(uv0.X, uv1.Y); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A flat colour rectangle in screen pixels.</summary>
    public void FillRect(float x, float y, float width, float height, Color c)
        => DrawQuad(new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height), c, 0, Vector2.Zero, Vector2.One);

    /// <summary>Draws an interface-space particle system now, at this point of the overlay's order.</summary>
    public void DrawParticles(ParticleSystem system)
    {
        if (system.renderSpace != ParticleRenderSpace.Interface || !_drawn.Add(system)) return;
        _particles.DrawInterface(system);
        Reset();
    }

    internal bool WasDrawn(ParticleSystem system) => _drawn.Contains(system);
}
