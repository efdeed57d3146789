// Static access to the device language of the current host (see DeviceLanguage); with no host
// on the thread, to one process-wide instance.
using Engine.Hosting;

namespace Engine.Device;

public static class DeviceInfo
{
    private static readonly Lazy<DeviceLanguage> s_process = new(() => new DeviceLanguage());

    public static DeviceLanguage Service => EngineHost.Current?.DeviceLanguage() ?? s_process.Value;

    /// <summary>
    /// The interface language's English name ("Chinese", "Arabic", "English", "French", ...).
    /// Setting it overrides the system's language (what --lang does); null goes back to the system's.
    /// </summary>
    public static string Language
    {
        get => Service.Language;
        set => Service.Override = value;
    }

    /// <summary>The language as an enumeration value (ChineseSimplified for zh_CN, ChineseTraditional for zh_TW).</summary>
    public static SystemLanguage SystemLanguage => Service.SystemLanguage;
}
