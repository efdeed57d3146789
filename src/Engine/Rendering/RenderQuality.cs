// How much the renderer spends on a picture. High smooths edges with multisampling; low draws each
// pixel once, for rasterisers that run on the CPU, where multisampling costs as much as the picture.
// Automatic picks low on such a rasteriser and high on a graphics card.
using Engine.Hosting;

namespace Engine.Rendering;

public enum RenderQuality { Auto, Low, High }

public sealed class GraphicsQuality
{
    /// <summary>What the player or the command line asked for.</summary>
    public RenderQuality requested { get; set; } = RenderQuality.Auto;

    /// <summary>Whether the picture is drawn on the CPU; told by the window once it knows its driver.</summary>
    public bool softwareRenderer { get; set; }

    /// <summary>The level in effect: Low or High, never Auto.</summary>
    public RenderQuality active => requested switch
    {
        RenderQuality.Auto => softwareRenderer ? RenderQuality.Low : RenderQuality.High,
        var q => q,
    };

    /// <summary>Reads "auto", "low" or "high" (any letter case).</summary>
    public static bool TryParse(string? text, out RenderQuality quality)
    {
        quality = text?.Trim().ToLowerInvariant() switch
        {
            "auto" => RenderQuality.Auto,
            "low" => RenderQuality.Low,
            "high" => RenderQuality.High,
            _ => (RenderQuality)(-1),
        };
        if (Enum.IsDefined(quality)) return true;
        quality = RenderQuality.Auto;
        return false;
    }

    public static GraphicsQuality Of(EngineHost host) => host.GetOrCreate(static _ => new GraphicsQuality());
}
