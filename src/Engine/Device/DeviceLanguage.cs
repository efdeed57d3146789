// The one answer to "what language is this device set to?", as a host service: the operating
// system's interface language, unless the command line overrides it (--lang NAME). The loading
// screen's choice of interface language and the ad network choice both read it here.
using Engine.Hosting;

namespace Engine.Device;

public sealed class DeviceLanguage
{
    private readonly SystemLanguage _system;
    private readonly string _systemName;
    private string? _override;
    private SystemLanguage _overrideValue;

    /// <param name="locale">The system's locale name; detected from the operating system when null.</param>
    public DeviceLanguage(string? locale = null)
    {
        Locale = locale ?? SystemLocale.Detect();
        (_system, _systemName) = LocaleLanguages.Of(Locale);
    }

    /// <summary>The operating system's locale name, as read ("zh_CN.UTF-8").</summary>
    public string Locale { get; }

    /// <summary>
    /// A language that replaces the system's, or null for the system's. An English language name
    /// is taken in its usual spelling ("arabic" becomes "Arabic"), a locale code by its language
    /// ("zh_TW" becomes "Chinese"); any other name is kept as given.
    /// </summary>
    public string? Override
    {
        get => _override;
        set
        {
            if (string.IsNullOrWhiteSpace(value)) { _override = null; return; }
            (_overrideValue, _override) = Interpret(value.Trim());
        }
    }

    /// <summary>The language's English name: "Chinese", "Arabic", "English", "French", ...</summary>
    public string Language => _override ?? _systemName;

    public SystemLanguage SystemLanguage => _override is null ? _system : _overrideValue;

    private static (SystemLanguage, string) Interpret(string name)
    {
        if (!int.TryParse(name, out _) && Enum.TryParse<SystemLanguage>(name, ignoreCase: true, out var value))
            return (value, value.ToString());
        var byCode = LocaleLanguages.Of(name);
        return byCode.Value != SystemLanguage.Unknown ? byCode : (SystemLanguage.Unknown, name);
    }
}

public static class DeviceSetup
{
    /// <summary>Registers the device language, overridden by <paramref name="overrideLanguage"/> (the --lang option) when given.</summary>
    public static DeviceLanguage UseDeviceLanguage(this EngineHost host, string? overrideLanguage = null, string? locale = null)
    {
        var device = new DeviceLanguage(locale) { Override = overrideLanguage };
        return host.Set(device);
    }

    public static DeviceLanguage DeviceLanguage(this EngineHost host) =>
        host.TryGet<DeviceLanguage>() ?? host.UseDeviceLanguage();
}
