// Turning one Image or Text into textured quads (or a fan of triangles for radial fills).
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using EColor = Engine.Rendering.Color;

namespace Engine.Desktop.UI;

public sealed partial class CanvasRenderer
{
    private void DrawImage(Image img, float alpha, Canvas canvas)
    {
        var c = img.tintedColor;
        c.a *= alpha;
        if (c.a <= 0.001f) return;
        var rt = img.rectTransform;
        var r = img.drawRect;
        if (r.width <= 0 || r.height <= 0) return;
        float scale = canvas.scaleFactor;
        var m = rt.localToWorldMatrix;
        var tex = img.sprite is null ? s_art.White : SpritePicture(img.sprite, r, canvas);
        var mat = img.material;
        bool masked = mat.shader is UIShaders.MaskHoleCircle or UIShaders.MaskHoleRect;
        if (masked) { Rlgl.DrawRenderBatchActive(); _mask.Begin(mat, canvas.rectTransform, scale, _framebufferScale); }
        LastDrawCount++;
        if (img.type == ImageType.Filled && img.fillAmount < 1f)
        {
            if (img.fillAmount > 0f)
            {
                if (img.fillMethod == FillMethod.Radial360) Radial(tex, r, m, img.fillAmount, img.fillClockwise, c);
                else TrimmedQuad(tex, Cut(r, img.fillMethod, img.fillAmount, out var uv), uv, m, c, masked);
            }
        }
        else TrimmedQuad(tex, r, VisibleBounds.Whole, m, c, masked);
        if (masked) { Rlgl.DrawRenderBatchActive(); Raylib.EndShaderMode(); }
    }

    private void DrawText(Text txt, float alpha, Canvas canvas)
    {
        var c = txt.tintedColor;
        c.a *= alpha;
        if (c.a <= 0.001f || txt.text.Length == 0) return;
        var tex = LabelPicture(txt, canvas, out var box);
        LastDrawCount++;
        Quad(tex, box, new Rect(0, 0, 1, 1), txt.rectTransform.localToWorldMatrix, c);
    }

    // The picture of a sprite drawn over r on this canvas, from the cache or made now; the scene built
    // ahead asks for the very same ones (CanvasRenderer.Rehearsal).
    private UiTexture SpritePicture(Sprite sprite, Rect r, Canvas canvas)
    {
        float scale = canvas.scaleFactor;
        return s_art.Get(sprite, r.size, (int)MathF.Ceiling(r.width * scale * _framebufferScale), (int)MathF.Ceiling(r.height * scale * _framebufferScale));
    }

    // A label's picture and the box it fills, likewise.
    private UiTexture LabelPicture(Text txt, Canvas canvas, out Rect box)
    {
        var renderer = TextRenderers.Of(_host);
        box = TextBox(txt, renderer);
        return s_text.Get(txt, box.size, canvas.scaleFactor * _framebufferScale, renderer, _frame);
    }

    private sealed class BoxMemo { public int Version = -1; public Rect Box; }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Text, BoxMemo> s_boxes = new();

    /// <summary>The label's rectangle, grown where overflow is allowed so that nothing is cut off (measured once per change).</summary>
    private static Rect TextBox(Text txt, ITextRenderer renderer)
    {
        var r = txt.rectTransform.rect;
        bool growX = txt.horizontalOverflow == HorizontalWrapMode.Overflow, growY = txt.verticalOverflow == VerticalWrapMode.Overflow;
        if (!growX && !growY) return r;
        var memo = s_boxes.GetOrCreateValue(txt);
        int version = txt.contentVersion;
        if (memo.Version != version) { memo.Box = GrownBox(txt, renderer, r, growX, growY); memo.Version = version; }
        return memo.Box;
    }

    private static Rect GrownBox(Text txt, ITextRenderer renderer, Rect r, bool growX, bool growY)
    {
        var need = renderer.Measure(txt.text, txt.style, growX ? float.PositiveInfinity : r.width);
        float w = growX ? MathF.Max(r.width, MathF.Ceiling(need.X)) : r.width, h = growY ? MathF.Max(r.height, MathF.Ceiling(need.Y)) : r.height;
        int a = (int)txt.effectiveAlignment, col = a % 3, row = a / 3;
        float x = col switch { 0 => r.xMin, 1 => r.center.X - w * 0.5f, _ => r.xMax - w };
        float y = row switch { 0 => r.yMax - h, 1 => r.center.Y - h * 0.5f, _ => r.yMin };
        return new Rect(x, y, w, h);
    }

    private static Rect Cut(Rect r, FillMethod method, float amount, out Rect uv)
    {
        if (method == FillMethod.Vertical) { uv = new Rect(0, 0, 1, amount); return new Rect(r.x, r.y, r.width, r.height * amount); }
        uv = new Rect(0, 0, amount, 1);
        return new Rect(r.x, r.y, r.width * amount, r.height);
    }

    /// <summary>A quad over only the part of the picture that shows; a mask's shader gets the whole quad it was given.</summary>
    private void TrimmedQuad(UiTexture tex, Rect local, Rect uv, Matrix4x4 m, EColor c, bool masked)
    {
        if (!masked && !VisibleBounds.Trim(ref local, ref uv, tex.Visible)) return;
        Quad(tex, local, uv, m, c);
    }

    /// <summary>A quad over a local rectangle; uv has V up (0 at the bottom edge).</summary>
    private void Quad(UiTexture texture, Rect local, Rect uv, Matrix4x4 m, EColor c)
    {
        var bl = Screen(local.xMin, local.yMin, m); var tl = Screen(local.xMin, local.yMax, m);
        var tr = Screen(local.xMax, local.yMax, m); var br = Screen(local.xMax, local.yMin, m);
        Rlgl.CheckRenderBatchLimit(4);
        // Texture before mode, and always quads: rlgl's Begin resets the texture of a draw whose mode changes.
        var lo = texture.ToStored(uv.xMin, uv.yMin); var hi = texture.ToStored(uv.xMax, uv.yMax);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Color(c);
        // Textures are stored top row first, so V = 0 at the top.
        Rlgl.TexCoord2f(lo.X, 1 - hi.Y); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(lo.X, 1 - lo.Y); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(hi.X, 1 - lo.Y); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(hi.X, 1 - hi.Y); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A radial fill from 12 o'clock: a fan whose rim runs along the rectangle, split at its corners so each edge stays straight.</summary>
    private void Radial(UiTexture texture, Rect r, Matrix4x4 m, float amount, bool clockwise, EColor c)
    {
        Span<float> cuts = stackalloc float[6];
        int n = 0;
        float dir = clockwise ? -1f : 1f, start = 90f, sweep = amount * 360f;
        cuts[n++] = start;
        float cornerA = MathF.Atan2(r.height, r.width) * 180f / MathF.PI;
        Span<float> corners = [cornerA, 180f - cornerA, 180f + cornerA, 360f - cornerA];
        // Corners met along the sweep, in sweep order.
        for (int k = 0; k < 4; k++)
        {
            float a = corners[k];
            float along = clockwise ? ((start - a) % 360f + 360f) % 360f : ((a - start) % 360f + 360f) % 360f;
            if (along > 0 && along < sweep) cuts[n++] = start + dir * along;
        }
        cuts[n++] = start + dir * sweep;
        SortAlong(cuts[..n], clockwise);
        var center = r.center;
        Rlgl.CheckRenderBatchLimit(4 * n);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Color(c);
        for (int i = 0; i + 1 < n; i++)
        {
            var p0 = Rim(r, cuts[i]); var p1 = Rim(r, cuts[i + 1]);
            // Each wedge is a quad with a repeated corner (culling is off, so the winding does not matter).
            Vert(texture, center, r, m); Vert(texture, p0, r, m); Vert(texture, p1, r, m); Vert(texture, p1, r, m);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void SortAlong(Span<float> a, bool clockwise)
    {
        for (int i = 1; i < a.Length; i++)
            for (int j = i; j > 0 && (clockwise ? a[j] > a[j - 1] : a[j] < a[j - 1]); j--) (a[j], a[j - 1]) = (a[j - 1], a[j]);
    }

    private static Vector2 Rim(Rect r, float degrees)
    {
        float rad = degrees * MathF.PI / 180f, dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        float hw = r.width * 0.5f, hh = r.height * 0.5f;
        float t = MathF.Min(MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx), MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy));
        return r.center + new Vector2(dx, dy) * t;
    }

    private void Vert(UiTexture texture, Vector2 local, Rect r, Matrix4x4 m)
    {
        var whole = r.NormalizedOf(local);
        var uv = texture.ToStored(whole.X, whole.Y);
        var s = Screen(local.X, local.Y, m);
        Rlgl.TexCoord2f(uv.X, 1 - uv.Y);
        Rlgl.Vertex2f(s.X, s.Y);
    }

    /// <summary>A local point to Raylib's screen space (top-left origin, Y down).</summary>
    private Vector2 Screen(float x, float y, Matrix4x4 m)
    {
        var w = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(w.X, _host.Screen.height - w.Y);
    }

    private static void Color(EColor c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        Rlgl.Color4ub(B(c.r * a), B(c.g * a), B(c.b * a), B(a));
    }

    private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
