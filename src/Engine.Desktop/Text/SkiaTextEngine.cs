// The desktop text engine: HarfBuzz shaping and Skia drawing over a FontCollection, with two
// caches. Layouts are kept by (text, size, weight, width, spacing, direction) and bitmaps by
// (text, style, box), so a label that has not changed costs one dictionary lookup per frame and
// returns the same TextBitmap; a label that changes every frame (a counter) is shaped and drawn
// again each time, and its old values leave the cache first (see LruCache).
// Main thread only: the caches and the shaping buffer are not locked.
using Engine.UI;

namespace Engine.Desktop.Text;

public sealed partial class SkiaTextEngine : ITextEngine, IDisposable
{
    private readonly record struct LayoutKey(string Text, float FontSize, bool Bold, float MaxWidth, float LineSpacing, TextDirection Direction);
    private readonly record struct BitmapKey(string Text, TextStyle Style, int Width, int Height);

    private readonly TextLayoutBuilder _builder;
    private readonly LruCache<LayoutKey, TextLayout> _layouts;
    private readonly LruCache<BitmapKey, TextBitmap> _bitmaps;
    private readonly bool _ownsFonts;

    /// <param name="layoutCapacity">Most layouts kept.</param>
    /// <param name="bitmapCapacity">Most bitmaps kept.</param>
    /// <param name="bitmapBudgetBytes">Most bytes of pixels kept in cached bitmaps; a sixteenth of it
    /// holds bitmaps not yet asked for twice, such as a counter's passing values.</param>
    /// <param name="ownsFonts">Dispose the fonts with the engine.</param>
    public SkiaTextEngine(FontCollection fonts, int layoutCapacity = 2048, int bitmapCapacity = 1024,
        long bitmapBudgetBytes = 64L << 20, bool ownsFonts = false)
    {
        Fonts = fonts;
        _ownsFonts = ownsFonts;
        _builder = new TextLayoutBuilder(fonts);
        _layouts = new LruCache<LayoutKey, TextLayout>(layoutCapacity);
        _bitmaps = new LruCache<BitmapKey, TextBitmap>(bitmapCapacity, bitmapBudgetBytes, probationShare: 1.0 / 16);
    }

    /// <summary>An engine over every font file of the folder (see <see cref="FontCollection.LoadFolder"/>).</summary>
    public static SkiaTextEngine FromFolder(string folder) => new(FontCollection.LoadFolder(folder), ownsFonts: true);

    public FontCollection Fonts { get; }
    public int CachedLayouts => _layouts.Count;
    public int CachedBitmaps => _bitmaps.Count;

    public TextMeasurement Measure(string text, float fontSize, bool bold, float maxWidth = float.PositiveInfinity, bool wrap = false)
    {
        if (string.IsNullOrEmpty(text)) return TextMeasurement.Empty;
        var layout = Layout(text, fontSize, bold, wrap ? maxWidth : float.PositiveInfinity);
        return new TextMeasurement(layout.Width, layout.Height, layout.Lines.Length, layout.RightToLeft);
    }

    public TextBitmap Rasterize(string text, in TextStyle style, int width, int height)
    {
        if (string.IsNullOrEmpty(text) || width <= 0 || height <= 0 || style.FontSize <= 0) return TextBitmap.Empty;
        var key = new BitmapKey(text, style, width, height);
        if (_bitmaps.TryGet(key, out var cached)) return cached;

        int inset = TextRasterizer.Inset(style);
        float boxWidth = Math.Max(1, width - 2 * inset), boxHeight = Math.Max(1, height - 2 * inset);
        float size = FittingSize(text, style, boxWidth, boxHeight);
        var layout = Layout(text, size, style.Bold, style.Wrap ? boxWidth : float.PositiveInfinity, style.LineSpacing, style.Direction);
        var bitmap = TextRasterizer.Draw(layout, style, width, height);
        _bitmaps.Add(key, bitmap, bitmap.Pixels.Length);
        return bitmap;
    }

    /// <summary>The shaped lines of a text; cached. <paramref name="maxWidth"/> infinite for no wrapping.</summary>
    public TextLayout Layout(string text, float fontSize, bool bold, float maxWidth = float.PositiveInfinity,
        float lineSpacing = 1f, TextDirection direction = TextDirection.Auto)
    {
        var key = new LayoutKey(text, fontSize, bold, maxWidth, lineSpacing, direction);
        if (_layouts.TryGet(key, out var layout)) return layout;
        layout = _builder.Build(text, fontSize, bold, maxWidth, lineSpacing, direction);
        _layouts.Add(key, layout);
        return layout;
    }

    /// <summary>The characters of the text that no font of the collection draws (line breaks and spaces aside).</summary>
    public IReadOnlyList<int> MissingCharacters(string text)
    {
        var missing = new List<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp is '\n' or '\r' || System.Text.Rune.IsWhiteSpace(rune) || System.Text.Rune.IsControl(rune)) continue;
            if (!Fonts.Covers(cp) && !missing.Contains(cp)) missing.Add(cp);
        }
        return missing;
    }

    public void ClearCaches()
    {
        _layouts.Clear();
        _bitmaps.Clear();
    }

    public void Dispose()
    {
        _builder.Dispose();
        if (_ownsFonts) Fonts.Dispose();
    }
}
