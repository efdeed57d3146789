// Shows a sprite (bitmap or procedural shape) over its rectangle, or a plain colour without one.
// Filled images show only part of the sprite (progress bars, radial timers). A touch filter can make
// the transparent parts of the sprite let touches through (alphaHitTestMinimumThreshold).
using System.Numerics;

namespace Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

public sealed class Image : Graphic, ICanvasRaycastFilter
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod;
    private float _fillAmount = 1f;
    private bool _preserveAspect;

    public Sprite? sprite { get => _sprite; set { if (_sprite != value) { _sprite = value; MarkChanged(); } } }
    public ImageType type { get => _type; set { _type = value; MarkChanged(); } }
    public FillMethod fillMethod { get => _fillMethod; set { _fillMethod = value; MarkChanged(); } }
    /// <summary>0 (start: left, bottom, or 12 o'clock) .. 1; the fraction a Filled image shows.</summary>
    public float fillAmount { get => _fillAmount; set { _fillAmount = Math.Clamp(value, 0f, 1f); MarkChanged(); } }
    /// <summary>Radial fills run clockwise (true) or counter-clockwise from 12 o'clock.</summary>
    public bool fillClockwise { get; set; } = true;
    /// <summary>Fit the sprite inside the rectangle without stretching it.</summary>
    public bool preserveAspect { get => _preserveAspect; set { _preserveAspect = value; MarkChanged(); } }

    /// <summary>
    /// Touches on parts of the sprite less opaque than this (0..1) pass through; 0 (the default) makes the
    /// whole rectangle take touches.
    /// </summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    public override void SetNativeSize()
    {
        if (_sprite is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = _sprite.size;
    }

    /// <summary>The part of the rectangle the sprite covers (the whole rectangle unless preserveAspect).</summary>
    public Rect drawRect
    {
        get
        {
            var r = rectTransform.rect;
            if (!_preserveAspect || _sprite is null || _sprite.size.X <= 0 || _sprite.size.Y <= 0) return r;
            float sa = _sprite.size.X / _sprite.size.Y, ra = r.width / MathF.Max(1e-6f, r.height);
            if (sa > ra) { float h = r.width / sa; return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h); }
            float w = r.height * sa;
            return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, IEventCamera? eventCamera)
    {
        if (alphaHitTestMinimumThreshold <= 0f) return true;
        if (alphaHitTestMinimumThreshold > 1f) return false;
        if (_sprite is null) return true;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, eventCamera, out var local)) return false;
        var area = drawRect;
        return _sprite.AlphaAt(area.NormalizedOf(local), area.size) >= alphaHitTestMinimumThreshold;
    }
}
