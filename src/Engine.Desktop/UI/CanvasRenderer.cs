// Draws every enabled root canvas over the finished 3D frame, in canvas order and, inside a canvas, in
// hierarchy order (parents before children, siblings first to last). Joins the frame as an IRenderPhase
// at Order 1000: the window's frame module must open the frame (BeginDrawing, the 3D pass) at a lower
// Order and present it (EndDrawing) at a higher one; see DesktopFrameOrder.
//
// Per graphic: colour x control tint x canvas-group alphas, premultiplied; sprites and labels come from
// caches kept across scene loads; RectMask2D clips with the scissor; tutorial masks use MaskHoleShader.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using Transform = Engine.Core.Transform;

namespace Engine.Desktop.UI;

public static class DesktopFrameOrder
{
    /// <summary>Opens the frame and draws the 3D scene.</summary>
    public const int Scene = 0;
    /// <summary>The interface, over the scene.</summary>
    public const int Interface = 1000;
    /// <summary>Screenshots and presenting the frame.</summary>
    public const int Present = 10000;
}

public sealed partial class CanvasRenderer : IRenderPhase
{
    private readonly EngineHost _host;
    private static readonly ArtCache s_art = new();           // process-wide: survives scene loads
    private static readonly TextTextures s_text = new();
    private readonly MaskHoleShader _mask = new();
    private long _frame;
    private Rect? _scissor;
    private Image? _hiddenUntil;
    private float _framebufferScale = 1f;

    public CanvasRenderer(EngineHost host) => _host = host;

    public int Order => DesktopFrameOrder.Interface;

    /// <summary>What the interface's picture caches (shared by every canvas) have made and hold now.</summary>
    public static InterfaceTextureCounts Textures => new(s_text.Renders, s_art.Made, s_text.Count, s_text.Bytes, s_art.Count, s_art.Bytes);

    /// <summary>Graphics drawn in the last frame.</summary>
    public int LastDrawCount { get; private set; }

    public void Render()
    {
        var set = _host.TryGet<CanvasSet>();
        if (set is null) return;
        _frame++;
        s_art.Frame = _frame;
        LastDrawCount = 0;
        _framebufferScale = Raylib.GetRenderHeight() / (float)Math.Max(1, _host.Screen.height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // What is drawn before an opaque image over the whole screen never shows: it is walked, not drawn.
        _hiddenUntil = ScreenCover.TopCover(set, _host.Screen.width, _host.Screen.height);
        var canvases = set.InDrawOrder;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (CanvasSet.IsDrawnRoot(c)) Walk(c.transform, 1f, null, c);
        }
        _hiddenUntil = null;
        SetScissor(null);
        RehearseStagedScene();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        if (_frame % 30 == 0) { s_text.Sweep(_frame); s_art.Sweep(); }
    }

    private void Walk(Transform t, float alpha, Rect? clip, Canvas canvas)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var comps = go.attachedComponents;
        CanvasDrawRules.Enter(comps, ref alpha, ref clip);
        if (alpha <= 0f) return;
        if (clip is { } cr && (cr.width <= 0 || cr.height <= 0)) return;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic gr || !gr.IsAlive || !gr.enabled) continue;
            if (_hiddenUntil is not null)
            {
                if (!ReferenceEquals(gr, _hiddenUntil)) continue;
                _hiddenUntil = null;
            }
            SetScissor(clip);
            if (gr is Image img) DrawImage(img, alpha, canvas);
            else if (gr is Text txt) DrawText(txt, alpha, canvas);
        }
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], alpha, clip, canvas);
    }

    private void SetScissor(Rect? clip)
    {
        if (clip == _scissor) return;
        if (_scissor is not null) Raylib.EndScissorMode();
        _scissor = clip;
        if (clip is { } r)
        {
            float k = _framebufferScale;
            int x = (int)MathF.Floor(r.xMin * k), y = (int)MathF.Floor(r.yMin * k);
            int w = (int)MathF.Ceiling(r.xMax * k) - x, h = (int)MathF.Ceiling(r.yMax * k) - y;
            // Raylib's scissor takes a top-left origin in screen units.
            Raylib.BeginScissorMode((int)(x / k), (int)(_host.Screen.height - (y + h) / k), (int)(w / k), (int)(h / k));
        }
    }
}
