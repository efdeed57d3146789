// Plugs the desktop text engine into a host, as the ITextEngine service the widgets use.
using Engine.Hosting;
using Engine.UI;

namespace Engine.Desktop.Text;

public static class TextEngineSetup
{
    /// <summary>Registers a text engine over the fonts of <paramref name="fontFolder"/>; the host keeps it across scene loads.</summary>
    public static SkiaTextEngine UseTextEngine(this EngineHost host, string fontFolder)
    {
        var engine = SkiaTextEngine.FromFolder(fontFolder);
        host.Set<ITextEngine>(engine);
        host.Set(engine);
        return engine;
    }
}
