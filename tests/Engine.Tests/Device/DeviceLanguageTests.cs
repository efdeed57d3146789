/*
 * Covers how a language is chosen and named. SystemLocale.FromEnvironment picks a raw locale
 * string from environment variables, DeviceLanguage turns such a string, or its Override, into an
 * English name and a SystemLanguage value, and DeviceInfo exposes the result statically. The tests
 * feed in the locales themselves, so the machine's own language does not affect them.
 */
using Engine.Device;
using Engine.Hosting;

namespace Engine.Tests.Device;

public class DeviceLanguageTests
{
    [Theory]
    [InlineData("zh_CN.UTF-8", "Chinese", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-CN", "Chinese", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", "Chinese", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", "Chinese", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", "Chinese", SystemLanguage.ChineseTraditional)]
    [InlineData("ar_EG.UTF-8", "Arabic", SystemLanguage.Arabic)]
    [InlineData("ar", "Arabic", SystemLanguage.Arabic)]
    [InlineData("en_US.UTF-8", "English", SystemLanguage.English)]
    [InlineData("fr_FR@euro", "French", SystemLanguage.French)]
    [InlineData("ja-JP", "Japanese", SystemLanguage.Japanese)]
    [InlineData("pt_BR", "Portuguese", SystemLanguage.Portuguese)]
    [InlineData("C", "English", SystemLanguage.English)]
    [InlineData("POSIX", "English", SystemLanguage.English)]
    [InlineData("", "English", SystemLanguage.English)]
    public void A_locale_names_its_language_in_English(string locale, string name, SystemLanguage value)
    {
        var device = new DeviceLanguage(locale);

        Assert.Equal((name, value), (device.Language, device.SystemLanguage));
    }

    [Fact]
    public void Every_Chinese_value_has_Chinese_in_its_name()
    {
        Assert.All(new[] { SystemLanguage.Chinese, SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional },
            v => Assert.Contains("Chinese", v.ToString()));
    }

    /// <summary>
    /// The first variable that is neither null nor empty wins and is returned unparsed, encoding
    /// included. LANGUAGE may hold a list, of which the first entry is taken: ar:en gives ar. With
    /// nothing set the result is an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "fr_FR", "en_US", "de_DE", "zh_CN.UTF-8")]
    [InlineData("ar:en", null, null, "de_DE", "ar")]
    [InlineData(null, "fr_FR.UTF-8", "ar_EG", "de_DE", "fr_FR.UTF-8")]
    [InlineData(null, null, "ar_EG", "de_DE", "ar_EG")]
    [InlineData(null, "", null, "de_DE", "de_DE")]
    [InlineData(null, null, null, null, "")]
    public void Linux_reads_LANGUAGE_then_LC_ALL_then_LC_MESSAGES_then_LANG(
        string? language, string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var vars = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        // The lookup is passed in as a delegate, so the test leaves the process environment alone.
        Assert.Equal(expected, SystemLocale.FromEnvironment(n => vars.GetValueOrDefault(n)));
    }

    /// <summary>
    /// An override may be a language name, matched without regard to case, or a locale code.
    /// ChineseTraditional keeps its full name, whereas zh_TW is named plain Chinese with the same
    /// value. An unrecognised name is kept as given, with the value Unknown.
    /// </summary>
    [Theory]
    [InlineData("Arabic", "Arabic", SystemLanguage.Arabic)]
    [InlineData("chinese", "Chinese", SystemLanguage.Chinese)]
    [InlineData("ChineseTraditional", "ChineseTraditional", SystemLanguage.ChineseTraditional)]
    [InlineData("French", "French", SystemLanguage.French)]
    [InlineData("zh_TW", "Chinese", SystemLanguage.ChineseTraditional)]
    [InlineData("ar", "Arabic", SystemLanguage.Arabic)]
    [InlineData("Klingon", "Klingon", SystemLanguage.Unknown)]
    public void The_command_line_overrides_the_system_language(string given, string name, SystemLanguage value)
    {
        var device = new DeviceLanguage("en_US.UTF-8") { Override = given };

        Assert.Equal((name, value), (device.Language, device.SystemLanguage));
    }

    /// <summary>
    /// Null, empty and blank overrides all count as none, so ar_SA still decides.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void No_override_leaves_the_system_language(string? given)
    {
        var device = new DeviceLanguage("ar_SA") { Override = given };

        Assert.Equal("Arabic", device.Language);
    }

    [Fact]
    public void The_static_facade_answers_for_the_current_host()
    {
        var host = new EngineHost(new EngineHostOptions { LogSink = null });
        // The override and the locale disagree on purpose: Chinese must win now, and English must
        // reappear once the override is cleared.
        host.UseDeviceLanguage("Chinese", locale: "en_US");

        Assert.Equal("Chinese", DeviceInfo.Language);
        DeviceInfo.Language = "Arabic";
        Assert.Equal("Arabic", host.DeviceLanguage().Language);
        // Null removes the override, so the answer comes from en_US again.
        DeviceInfo.Language = null!;
        Assert.Equal("English", DeviceInfo.Language);
    }
}
