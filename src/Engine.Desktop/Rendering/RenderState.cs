// GL state switches for the 3D passes, and putting back what raylib's 2D drawing expects.
// Front faces are clockwise on screen (the engine's winding), which GL calls back faces: culling
// "back" for the engine means culling GL's front.
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;

namespace Engine.Desktop.Rendering;

internal static class RenderState
{
    private const int GlCullFront = 0, GlCullBack = 1;

    public static void Begin3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
    }

    public static void Apply(Engine.Rendering.CullMode cull, RenderBlend blend, bool zWrite)
    {
        switch (cull)
        {
            case Engine.Rendering.CullMode.Off: Rlgl.DisableBackfaceCulling(); break;
            case Engine.Rendering.CullMode.Back: Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(GlCullFront); break;
            default: Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(GlCullBack); break;
        }
        Rlgl.SetBlendMode(blend == RenderBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        if (zWrite) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
    }

    /// <summary>Limits drawing and clearing to <paramref name="rect"/> (GL's rows, from the bottom) until <see cref="EndScissor"/>.</summary>
    public static void BeginScissor(PixelRect rect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(rect.X, rect.Y, rect.Width, rect.Height);
    }

    public static void EndScissor()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Clears colour and depth of the bound target (depth writes must be on for the depth to clear).</summary>
    public static void ClearAll(Color c)
    {
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// Clears colour only, for a screen that no camera draws on (only the interface, which tests no
    /// depth): a software rasteriser's window depth buffer, never cleared or written, never takes memory.
    /// </summary>
    public static void ClearColor(Color c)
    {
        Rlgl.ClearColor(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
        if (!GraphicsDriver.ClearColorOnly()) ClearAll(c);
    }

    /// <summary>Clears depth only: rlgl clears both buffers, so colour writes are masked for it.</summary>
    public static void ClearDepth()
    {
        Rlgl.EnableDepthMask();
        // A masked clear of both buffers costs a software rasteriser a pass over every colour pixel.
        if (GraphicsDriver.ClearDepthOnly()) return;
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>What raylib's own 2D drawing assumes: no depth test, back faces culled, alpha blending.</summary>
    public static void End3D(int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlCullBack);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Restore2DProjection();
    }

    /// <summary>raylib's screen projection (origin top-left, Y down) and an identity model-view, as BeginDrawing leaves them.</summary>
    public static void Restore2DProjection()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
