// A text label. Best fit picks the largest font size between resizeTextMinSize and resizeTextMaxSize at
// which the whole text fits the rectangle; shrinkToFit keeps fontSize unless the text would be clipped,
// and then shrinks it as far as needed (down to resizeTextMinSize). Right-to-left text (Arabic) mirrors a
// left or right alignment, so a label set to start at the left starts at the right in Arabic.
using System.Numerics;

namespace Engine.UI;

public sealed class Text : Graphic
{
    private string _text = "";
    private string? _font;
    private int _fontSize = 14, _minSize = 10, _maxSize = 40;
    private FontStyle _fontStyle;
    private TextAnchor _alignment;
    private float _lineSpacing = 1f;
    private HorizontalWrapMode _hWrap;
    private VerticalWrapMode _vWrap;
    private bool _bestFit, _shrinkToFit, _mirror = true;

    private int _fitVersion = -1, _fitted;
    private float _fitScale;
    private bool _rtl;

    public string text { get => _text; set { value ??= ""; if (!string.Equals(value, _text, StringComparison.Ordinal)) { _text = value; _rtl = TextDirection.IsRightToLeft(value); Changed(); } } }
    /// <summary>Font family; null for the default interface font.</summary>
    public string? font { get => _font; set { _font = value; Changed(); } }
    public int fontSize { get => _fontSize; set { _fontSize = Math.Max(1, value); Changed(); } }
    public FontStyle fontStyle { get => _fontStyle; set { _fontStyle = value; Changed(); } }
    public bool bold { get => _fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic; set => fontStyle = value ? FontStyle.Bold : FontStyle.Normal; }
    public TextAnchor alignment { get => _alignment; set { _alignment = value; Changed(); } }
    public float lineSpacing { get => _lineSpacing; set { _lineSpacing = value; Changed(); } }
    public HorizontalWrapMode horizontalOverflow { get => _hWrap; set { _hWrap = value; Changed(); } }
    public VerticalWrapMode verticalOverflow { get => _vWrap; set { _vWrap = value; Changed(); } }
    public bool resizeTextForBestFit { get => _bestFit; set { _bestFit = value; Changed(); } }
    public int resizeTextMinSize { get => _minSize; set { _minSize = Math.Max(1, value); Changed(); } }
    public int resizeTextMaxSize { get => _maxSize; set { _maxSize = Math.Max(1, value); Changed(); } }
    public bool shrinkToFit { get => _shrinkToFit; set { _shrinkToFit = value; Changed(); } }
    /// <summary>Mirror left / right alignment for right-to-left text (on by default).</summary>
    public bool mirrorAlignmentForRightToLeft { get => _mirror; set { _mirror = value; Changed(); } }

    public bool isRightToLeft => _rtl;

    public TextAnchor effectiveAlignment => _rtl && _mirror ? TextDirection.Mirror(_alignment) : _alignment;

    /// <summary>The font size the label is drawn at, after best fit or shrinking.</summary>
    public int fittedFontSize
    {
        get
        {
            int v = contentVersion;
            // A canvas scaled anew (the window resized) fits a label with a smallest pixel size again.
            float s = _shrinkToFit ? CanvasScale : 0f;
            if (v != _fitVersion || s != _fitScale) { _fitted = Fit(); _fitVersion = v; _fitScale = s; }
            return _fitted;
        }
    }

    /// <summary>Everything a renderer needs besides the string, at the fitted size.</summary>
    public TextStyle style => StyleAt(fittedFontSize);

    public float preferredWidth => Renderer.Measure(_text, StyleAt(_fontSize), float.PositiveInfinity).X;
    public float preferredHeight => Renderer.Measure(_text, StyleAt(_fontSize), WrapWidth).Y;

    private ITextRenderer Renderer => TextRenderers.Of(Host);
    private float WrapWidth => _hWrap == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity;

    private TextStyle StyleAt(int size)
        => new(_font, size, _fontStyle, effectiveAlignment, _hWrap == HorizontalWrapMode.Wrap, _lineSpacing, _rtl);

    private void Changed() => MarkChanged();

    /// <summary>The host's text scale changed: fit again at the new size.</summary>
    internal void ScaleChanged() => Changed();

    // The size a shrinking label asks for: its own, times the host's text scale, and no smaller on the
    // screen than the scale's smallest pixel size.
    private int Requested
    {
        get
        {
            if (!_shrinkToFit || Host.TryGet<TextScale>() is not { } scale) return _fontSize;
            int size = Math.Max(1, (int)MathF.Round(_fontSize * scale.Factor));
            float pixels = CanvasScale, floor = scale.MinPixelSizeFor(Host.Screen);
            if (floor > 0f && pixels > 0f) size = Math.Max(size, (int)MathF.Ceiling(floor / pixels));
            return size;
        }
    }

    // Screen pixels per layout unit where this label is drawn.
    private float CanvasScale => transform.lossyScale.Y;

    private int Fit()
    {
        int lo, hi;
        if (_bestFit) { lo = Math.Min(_minSize, _maxSize); hi = _maxSize; }
        else if (_shrinkToFit) { int size = Requested; lo = Math.Min(_minSize, size); hi = size; }
        else return _fontSize;
        if (_text.Length == 0 || Fits(hi)) return hi;
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (Fits(mid)) { best = mid; lo = mid + 1; } else hi = mid - 1;
        }
        return best;
    }

    private bool Fits(int size)
    {
        var r = rectTransform.rect;
        Vector2 m = Renderer.Measure(_text, StyleAt(size), WrapWidth);
        return m.X <= r.width + 0.5f && m.Y <= r.height + 0.5f;
    }
}
