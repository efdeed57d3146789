// Gives a host its Localizer. Without an explicit set-up the first use creates one with the tables
// of assets/localization beside the executable, where the game ships them.
using Engine.Hosting;

namespace Engine.Localization;

public static class LocalizationSetup
{
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "localization");

    /// <summary>Registers a localizer with the tables of <paramref name="folder"/> (the default folder when null).</summary>
    public static Localizer UseLocalization(this EngineHost host, string? folder = null)
    {
        var localizer = new Localizer();
        localizer.LoadFolder(folder ?? DefaultFolder);
        return host.Set(localizer);
    }

    /// <summary>The host's localizer, created with the default tables on first use.</summary>
    public static Localizer Localizer(this EngineHost host) =>
        host.TryGet<Localizer>() ?? host.UseLocalization();
}
