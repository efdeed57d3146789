// Plugs the shaping text engine into a host, as the ITextRenderer that interface labels measure and
// draw with; the host keeps it (and its caches) across scene loads.
using Engine.Hosting;
using Engine.UI;

namespace Engine.Desktop.Typesetting;

public static class TextEngineSetup
{
    /// <summary>The fonts the game ships: assets/fonts beside the executable.</summary>
    public static string DefaultFontFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>Registers a text engine over the fonts of <paramref name="fontFolder"/> (the default folder when null).</summary>
    public static SkiaTextEngine UseTextEngine(this EngineHost host, string? fontFolder = null)
    {
        var engine = SkiaTextEngine.FromFolder(fontFolder ?? DefaultFontFolder);
        host.Set<ITextRenderer>(engine);
        host.Set(engine);
        return engine;
    }
}
