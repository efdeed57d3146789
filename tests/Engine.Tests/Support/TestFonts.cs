// The game's shipped fonts, loaded once for every text test (font faces are safe to share; each
// test builds its own engine, whose caches and shaping buffer are not).
using Engine.Desktop.Typesetting;

namespace Engine.Tests.Support;

internal static class TestFonts
{
    private static readonly Lazy<FontCollection> s_fonts =
        new(() => FontCollection.LoadFolder(Path.Combine(AppContext.BaseDirectory, "fonts")));

    public static FontCollection Collection => s_fonts.Value;

    public static SkiaTextEngine NewEngine() => new(Collection);
}
