// Where the operating system keeps the interface language. Linux: the first set of LANGUAGE (its
// first entry), LC_ALL, LC_MESSAGES and LANG, as message catalogues are chosen; elsewhere the
// runtime's current UI culture, which follows the user's display language.
using System.Globalization;

namespace Engine.Device;

public static class SystemLocale
{
    /// <summary>The locale name of the running system ("zh_CN.UTF-8", "ar-EG", ...); empty when none is set.</summary>
    public static string Detect() =>
        OperatingSystem.IsLinux() && !OperatingSystem.IsAndroid()
            ? FromEnvironment(Environment.GetEnvironmentVariable)
            : CultureInfo.CurrentUICulture.Name;

    /// <summary>The locale named by the variables <paramref name="getVariable"/> returns; empty when none is set.</summary>
    public static string FromEnvironment(Func<string, string?> getVariable)
    {
        var languages = getVariable("LANGUAGE");
        if (!string.IsNullOrWhiteSpace(languages))
        {
            var first = languages.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (!string.IsNullOrEmpty(first)) return first;
        }
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = getVariable(name);
            if (!string.IsNullOrWhiteSpace(value)) return value.Trim();
        }
        return "";
    }
}
