/*
 * Checks that LocalizedText keeps the label beside it in step with the Localizer registered on the
 * host. A label takes its text when its key is set, when the language changes and when it is shown
 * again, whether the change comes through the Localizer or the static LocalizationManager. The
 * first class observes a FakeLabel, the second a real Text on a canvas. xUnit creates a new
 * instance for each test case, so host, tables and language start afresh.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Localization;

public class LocalizedTextTests
{
    private readonly EngineHost _host = new(new EngineHostOptions { LogSink = null, RethrowHookExceptions = true });
    private readonly Localizer _localizer;

    public LocalizedTextTests()
    {
        _localizer = new Localizer();
        _localizer.AddTable(new LanguageTable("English", new Dictionary<string, string> { ["win.collect"] = "Collect", ["fail.retry"] = "Retry" }));
        _localizer.AddTable(new LanguageTable("Chinese", new Dictionary<string, string> { ["win.collect"] = "领取", ["fail.retry"] = "重试" }));
        // Arabic has no fail.retry, which lets the tests see a label fall back to English.
        _localizer.AddTable(new LanguageTable("Arabic", new Dictionary<string, string> { ["win.collect"] = "اجمع" }));
        // Registering the localizer on the host is what lets LocalizedText and LocalizationManager
        // reach it without being handed a reference.
        _host.Set(_localizer);
    }

    /// <summary>
    /// Puts the label and its LocalizedText on one object, then sets the key while both are already
    /// in place, so the text has to appear through the key setter. Passing an object in lets a test
    /// hide it later.
    /// </summary>
    private (FakeLabel label, LocalizedText localized) Label(string key, GameObject? on = null)
    {
        var go = on ?? new GameObject("Label");
        var label = go.AddComponent<FakeLabel>();
        var localized = go.AddComponent<LocalizedText>();
        localized.key = key;
        return (label, localized);
    }

    [Fact]
    public void A_label_shows_its_key_in_the_current_language_at_once()
    {
        // The language is set before the label exists, so no change event can supply the text.
        _localizer.CurrentLanguage = "Chinese";

        var (label, _) = Label("win.collect");

        Assert.Equal("领取", label.text);
    }

    /// <summary>
    /// Direction follows the language, not the text shown: in Arabic the second label falls back to
    /// the English Retry and is still right to left.
    /// </summary>
    [Theory]
    [InlineData("Chinese", "领取", "重试", false)]
    [InlineData("Arabic", "اجمع", "Retry", true)]
    [InlineData("English", "Collect", "Retry", false)]
    public void Setting_the_language_updates_every_existing_label(string language, string collect, string retry, bool rtl)
    {
        // Switching to Chinese and back means the labels have already followed a change before the
        // one under test. In the English row the last assignment changes nothing, and the labels
        // must still be right.
        _localizer.CurrentLanguage = "Chinese";
        var (a, _) = Label("win.collect");
        var (b, _) = Label("fail.retry");
        _localizer.CurrentLanguage = "English";

        LocalizationManager.CurrentLanguage = language;

        Assert.Equal((collect, retry), (a.text, b.text));
        Assert.Equal((rtl, rtl), (a.rightToLeft, b.rightToLeft));
    }

    [Fact]
    public void A_hidden_label_catches_up_when_it_is_shown()
    {
        var go = new GameObject("Panel");
        var (label, _) = Label("win.collect", go);
        go.SetActive(false);

        _localizer.CurrentLanguage = "Arabic";
        // While hidden the label keeps its old text; no further language change follows, so
        // showing the object must itself trigger the update.
        Assert.Equal("Collect", label.text);

        go.SetActive(true);
        Assert.Equal("اجمع", label.text);
    }

    [Fact]
    public void A_destroyed_label_no_longer_listens()
    {
        var (label, localized) = Label("win.collect");
        Component.Destroy(localized.gameObject);
        // Stepping a frame lets the destruction finish before the writes are counted, so only a
        // write caused by the language change could fail the test.
        _host.Step(1 / 60f);
        int writes = label.writes;

        _localizer.CurrentLanguage = "Chinese";

        Assert.Equal(writes, label.writes);
    }

    [Fact]
    public void Changing_the_key_shows_the_new_text()
    {
        var (label, localized) = Label("win.collect");

        localized.key = "fail.retry";

        Assert.Equal("Retry", label.text);
    }

    [Fact]
    public void The_language_outlives_scene_loads()
    {
        FakeLabel? label = null;
        // The builder runs on each load and overwrites label, so the final check looks at the
        // label made by the second load, after the language was chosen.
        _host.Scenes.Register(1, "game", _ => label = Label("win.collect").label);
        _host.Scenes.LoadScene(1);
        _host.Step(1 / 60f);

        LocalizationManager.CurrentLanguage = "Chinese";
        _host.Scenes.LoadScene(1);
        _host.Step(1 / 60f);

        Assert.Equal("Chinese", LocalizationManager.CurrentLanguage);
        Assert.Equal("领取", label!.text);
    }

    [Fact]
    public void A_copy_of_a_label_follows_the_language_by_itself()
    {
        var (template, _) = Label("win.collect");

        // The key is never set on the copy: it must carry over from the template, and the copy
        // must listen for changes on its own.
        var copy = Component.Instantiate(template.gameObject, null, false).GetComponent<FakeLabel>()!;
        _localizer.CurrentLanguage = "Chinese";

        Assert.Equal(("领取", "领取"), (template.text, copy.text));
    }
}

public class LocalizedInterfaceTextTests
{
    /// <summary>
    /// Only Arabic turns MiddleLeft into MiddleRight, and the mirrored value is read from
    /// effectiveAlignment, while alignment is what the test assigns.
    /// </summary>
    [Theory]
    [InlineData("English", "Collect", false, TextAnchor.MiddleLeft)]
    [InlineData("Chinese", "领取", false, TextAnchor.MiddleLeft)]
    [InlineData("Arabic", "اجمع", true, TextAnchor.MiddleRight)]
    public void An_interface_Text_follows_the_language_and_mirrors_for_Arabic(string language, string shown, bool rtl, TextAnchor alignment)
    {
        var host = new EngineHost(new EngineHostOptions { LogSink = null, RethrowHookExceptions = true });
        var localizer = host.Set(new Localizer());
        localizer.AddTable(new LanguageTable("English", new Dictionary<string, string> { ["win.collect"] = "Collect" }));
        localizer.AddTable(new LanguageTable("Chinese", new Dictionary<string, string> { ["win.collect"] = "领取" }));
        localizer.AddTable(new LanguageTable("Arabic", new Dictionary<string, string> { ["win.collect"] = "اجمع" }));
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Collect", typeof(RectTransform), canvas.transform);
        var text = go.AddComponent<Text>();
        text.alignment = TextAnchor.MiddleLeft;
        go.AddComponent<LocalizedText>().key = "win.collect";

        // Set after the key, so the Chinese and Arabic rows reach the Text through a language
        // change.
        localizer.CurrentLanguage = language;

        Assert.Equal((shown, rtl, alignment), (text.text, text.isRightToLeft, text.effectiveAlignment));
    }
}
