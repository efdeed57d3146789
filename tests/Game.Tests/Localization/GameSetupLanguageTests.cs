/*
 * Checks what GameSetup.CreateHost puts into a headless host: the device language taken from the
 * Lang option, the language tables and the text renderer. Each test builds its host through one
 * helper, over a temporary data folder that Dispose removes.
 */
using Engine.Desktop.Typesetting;
using Engine.Device;
using Engine.Hosting;
using Engine.Localization;
using Engine.UI;
using Summitstride;

namespace Game.Tests.Localization;

public class GameSetupLanguageTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("summitstride-tests-").FullName;

    private EngineHost Host(string? lang = null) =>
        GameSetup.CreateHost(new GameOptions { Lang = lang, DataDir = _dataDir, Headless = true }, platformLog: null);

    [Theory]
    [InlineData("Chinese", "Chinese")]
    [InlineData("arabic", "Arabic")]
    [InlineData("fr_FR", "French")]
    public void The_lang_option_becomes_the_device_language(string lang, string expected)
    {
        var host = Host(lang);

        Assert.Equal(expected, host.DeviceLanguage().Language);
        // The static view must agree with the host's own. French is kept although no table exists
        // for it.
        Assert.Equal(expected, DeviceInfo.Language);
    }

    [Fact]
    public void The_host_has_the_tables_and_the_shaping_text_engine()
    {
        var host = Host();

        Assert.Equal(["Arabic", "Chinese", "English"], host.Localizer().Languages.Order());
        Assert.IsType<SkiaTextEngine>(host.Get<ITextRenderer>());
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
