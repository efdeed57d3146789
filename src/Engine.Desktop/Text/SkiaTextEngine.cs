// The shaping text engine: HarfBuzz shaping and Skia drawing over a FontCollection. It is the
// interface's ITextRenderer: labels measure and draw through it. Layouts are cached by (text, size,
// weight, width, spacing, direction), so best fit's repeated measuring and the draw that follows
// shape a text once; the drawn pictures are the interface's to keep (the canvas's label textures).
// Main thread only: the cache and the shaping buffer are not locked.
// (The namespace is Typesetting: a namespace called Text would hide the interface's Text widget
// from all code under Engine.Desktop.)
using System.Numerics;
using Engine.UI;

namespace Engine.Desktop.Typesetting;

public sealed partial class SkiaTextEngine : ITextRenderer, IDisposable
{
    private readonly record struct LayoutKey(string Text, float FontSize, bool Bold, float MaxWidth, float LineSpacing, BaseDirection Direction);

    private readonly TextLayoutBuilder _builder;
    private readonly LruCache<LayoutKey, TextLayout> _layouts;
    private readonly bool _ownsFonts;

    /// <param name="layoutCapacity">Most layouts kept.</param>
    /// <param name="ownsFonts">Dispose the fonts with the engine.</param>
    public SkiaTextEngine(FontCollection fonts, int layoutCapacity = 2048, bool ownsFonts = false)
    {
        Fonts = fonts;
        _ownsFonts = ownsFonts;
        _builder = new TextLayoutBuilder(fonts);
        _layouts = new LruCache<LayoutKey, TextLayout>(layoutCapacity);
    }

    /// <summary>An engine over every font file of the folder (see <see cref="FontCollection.LoadFolder"/>).</summary>
    public static SkiaTextEngine FromFolder(string folder) => new(FontCollection.LoadFolder(folder), ownsFonts: true);

    public FontCollection Fonts { get; }
    public int CachedLayouts => _layouts.Count;

    /// <summary>The block's width (widest line, trailing spaces excluded) and height (lines x line height), in the style's units.</summary>
    public Vector2 Measure(string text, in TextStyle style, float wrapWidth)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var layout = Layout(text, style, style.Wrap ? wrapWidth : float.PositiveInfinity);
        return new Vector2(layout.Width, layout.Height);
    }

    public void Render(string text, in TextStyle style, Vector2 box, float pixelsPerUnit, TextBitmap target)
    {
        if (string.IsNullOrEmpty(text) || style.Size <= 0 || pixelsPerUnit <= 0) return;
        var layout = Layout(text, style, style.Wrap ? box.X : float.PositiveInfinity);
        TextRasterizer.DrawCoverage(layout, style, box, pixelsPerUnit, target);
    }

    /// <summary>The shaped lines of a text; cached. <paramref name="maxWidth"/> infinite for no wrapping.</summary>
    public TextLayout Layout(string text, float fontSize, bool bold, float maxWidth = float.PositiveInfinity,
        float lineSpacing = 1f, BaseDirection direction = BaseDirection.Auto)
    {
        var key = new LayoutKey(text, fontSize, bold, maxWidth, lineSpacing, direction);
        if (_layouts.TryGet(key, out var layout)) return layout;
        layout = _builder.Build(text, fontSize, bold, maxWidth, lineSpacing, direction);
        _layouts.Add(key, layout);
        return layout;
    }

    /// <summary>The characters of the text that no font of the collection draws (spaces and control characters aside).</summary>
    public IReadOnlyList<int> MissingCharacters(string text)
    {
        var missing = new List<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (System.Text.Rune.IsWhiteSpace(rune) || System.Text.Rune.IsControl(rune)) continue;
            if (!Fonts.Covers(rune.Value) && !missing.Contains(rune.Value)) missing.Add(rune.Value);
        }
        return missing;
    }

    public void ClearCaches()
    {
        _layouts.Clear();
    }

    // The label already knows its direction from its text; a right-to-left one is laid out as such.
    private TextLayout Layout(string text, in TextStyle style, float maxWidth) =>
        Layout(text, style.Size, style.Bold, maxWidth, style.LineSpacing,
            style.RightToLeft ? BaseDirection.RightToLeft : BaseDirection.Auto);

    public void Dispose()
    {
        _builder.Dispose();
        if (_ownsFonts) Fonts.Dispose();
    }
}
