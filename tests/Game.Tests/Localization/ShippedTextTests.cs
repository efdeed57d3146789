// The localisation tables and the fonts as the game ships them (copied beside the executable).
using Engine.Desktop.Typesetting;
using Engine.Localization;

namespace Game.Tests.Localization;

public class ShippedTextTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly Lazy<SkiaTextEngine> s_engine = new(() => SkiaTextEngine.FromFolder(Path.Combine(Assets, "fonts")));
    // Every language the selector offers, from the shipped catalogue: a new language is tested by adding it there.
    private static readonly string[] Languages = LanguageCatalogue.Shipped.Names;

    private static LanguageTable Table(string language) =>
        LanguageTable.Load(Path.Combine(Assets, "localization", language + ".json"));

    public static TheoryData<string> LanguageNames => new(Languages);

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void Every_table_has_exactly_the_English_keys_and_no_empty_text(string language)
    {
        var table = Table(language);

        Assert.Equal(Table("English").Keys.Order(), table.Keys.Order());
        Assert.All(table.Texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void Every_character_of_every_table_is_drawn_by_a_shipped_font(string language)
    {
        var engine = s_engine.Value;
        foreach (var text in Table(language).Texts)
        {
            Assert.Empty(engine.MissingCharacters(text));
            var glyphs = engine.Layout(text, 40, bold: true).Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs);
            Assert.DoesNotContain((ushort)0, glyphs);
        }
    }

    [Theory]
    [InlineData("menu.start")]
    [InlineData("menu.tapToStart")]
    [InlineData("menu.level")]
    [InlineData("menu.shop")]
    [InlineData("menu.settings")]
    [InlineData("settings.music")]
    [InlineData("settings.sound")]
    [InlineData("settings.language")]
    [InlineData("run.tapToStop")]
    [InlineData("rhythm.ready")]
    [InlineData("rhythm.go")]
    [InlineData("win.tapToSpin")]
    [InlineData("win.collect")]
    [InlineData("win.doubleReward")]
    [InlineData("win.watchAd")]
    [InlineData("fail.title")]
    [InlineData("fail.retry")]
    [InlineData("fail.tryAgain")]
    [InlineData("shop.unlockFor3000")]
    [InlineData("shop.skins")]
    [InlineData("shop.owned")]
    [InlineData("shop.select")]
    [InlineData("spring.offerTitle")]
    [InlineData("spring.watchAd")]
    [InlineData("guide.step1")]
    [InlineData("guide.tap1")]
    [InlineData("guide.tap3")]
    [InlineData("loading.text")]
    public void The_interface_texts_exist_in_every_language(string key)
    {
        var localizer = new Localizer();
        localizer.LoadFolder(Path.Combine(Assets, "localization"));
        foreach (var language in Languages)
        {
            localizer.CurrentLanguage = language;
            Assert.True(localizer.TryGet(key, out _), $"{key} in {language}");
            Assert.True(localizer.Table(language)!.TryGet(key, out _), $"{key} only by fallback in {language}");
        }
    }

    public static TheoryData<string> ShownNames => new(LanguageCatalogue.Shipped.NativeNames);

    [Theory]
    [MemberData(nameof(ShownNames))]
    public void The_settings_panel_language_names_can_be_drawn(string name) =>
        Assert.Empty(s_engine.Value.MissingCharacters(name));

    [Fact]
    public void The_catalogue_offers_the_three_languages_in_selector_order_with_their_own_names()
    {
        var catalogue = LanguageCatalogue.Shipped;
        Assert.Equal(["Chinese", "Arabic", "English"], catalogue.Names);
        Assert.Equal(["简体中文", "بالعربية", "English"], catalogue.NativeNames);
        Assert.Equal([false, true, false], catalogue.Entries.Select(e => e.RightToLeft));
        Assert.Equal("English", catalogue.Fallback);
        // Every language offered has its table.
        Assert.All(catalogue.Names, n => Assert.True(File.Exists(Path.Combine(Assets, "localization", n + ".json")), n));
    }

    // The save message shows the player's own folder, so the letters of European names must draw,
    // in each language's message, bold as the card shows it.
    [Theory]
    [InlineData("/home/josé/.local/share/Summitstride")]
    [InlineData("C:\\Users\\Łukasz Wójcik\\AppData\\Roaming\\Summitstride")]
    [InlineData("/Users/Ørjan Åsheim/Library/Application Support/Summitstride")]
    [InlineData("/home/çağrı.şahin/.local/share/Summitstride")]
    [InlineData("/home/Дмитрий/.local/share/Summitstride")]
    [InlineData("/home/Γιώργος/.local/share/Summitstride")]
    public void A_save_folder_with_a_European_name_can_be_drawn_in_the_save_message(string folder)
    {
        var localizer = new Localizer();
        localizer.LoadFolder(Path.Combine(Assets, "localization"));
        foreach (var language in Languages)
        {
            localizer.CurrentLanguage = language;
            string text = Summitstride.SaveNotice.Text(new Summitstride.SaveFailure(folder, Summitstride.SaveProblem.NotAllowed, ""), localizer);
            Assert.Empty(s_engine.Value.MissingCharacters(text));
            var glyphs = s_engine.Value.Layout(text, 44, bold: true).Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs);
            Assert.DoesNotContain((ushort)0, glyphs);
        }
    }

    // Button and title texts stay on one line of a button 480 px wide (of the 1080 px reference
    // width) at a 48 px bold label; the tutorial prompts, the tour hints, the offer text, the save
    // message (with its reasons) and the pause card's hint wrap in their panels.
    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void Short_texts_fit_a_button(string language)
    {
        // The ad card's headlines and lines wrap on the card too.
        // A hint's keyboard and pad wordings (".keys", ".pad") sit where the hint does.
        static string Placed(string k) => k.EndsWith(".keys", StringComparison.Ordinal) ? k[..^5] : k.EndsWith(".pad", StringComparison.Ordinal) ? k[..^4] : k;
        foreach (var key in Table(language).Keys.Where(key => Placed(key) is var k && !k.StartsWith("guide.") && !k.StartsWith("fail.cause.") && k is not ("spring.offerText" or "pause.hint") && !k.StartsWith("save.")
            && (!k.StartsWith("tour.") || k == "tour.skip") && !k.StartsWith("ads.")))
        {
            Table(language).TryGet(key, out var text);
            float width = s_engine.Value.Layout(text, 48, bold: true).Width;
            Assert.True(width <= 480, $"{language} {key} \"{text}\" is {width:0} px wide");
        }
    }

    // The house ads' headlines also run along the bottom banner during play, in its 560 px headline
    // box at 44 px bold beside the "Ad" mark and the picture: one line there, never a word left over.
    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void House_ad_headlines_fit_the_banner_on_one_line(string language)
    {
        foreach (var key in new[] { "ads.springs", "ads.skins", "ads.coins" })
        {
            Assert.True(Table(language).TryGet(key, out var text), $"{language} {key}");
            float width = s_engine.Value.Layout(text, 44, bold: true).Width;
            Assert.True(width <= 560, $"{language} {key} \"{text}\" is {width:0} px wide");
        }
    }

    // The tour hints wrap in their 840 px label at 58 px bold; a second line holds more than a word
    // or two left over from the first (at least a third of its width), in every script.
    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void Tour_hints_leave_no_word_alone_on_a_line(string language)
    {
        foreach (var key in new[] { "tour.shop", "tour.unlock", "tour.springs" })
        {
            Assert.True(Table(language).TryGet(key, out var text), $"{language} {key}");
            var lines = s_engine.Value.Layout(text, 58, bold: true, maxWidth: 840).Lines;
            for (int i = 1; i < lines.Length; i++)
                Assert.True(lines[i].Width >= lines[i - 1].Width / 3f,
                    $"{language} {key}: \"{text[lines[i].Start..lines[i].End]}\" is left alone under \"{text[lines[i - 1].Start..lines[i - 1].End]}\"");
        }
    }

    // The failure card's cause line (cause and cure) stays on one line of the card's 760 px label at 52 px.
    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void Loss_causes_fit_the_failure_card(string language)
    {
        foreach (var key in new[] { "fail.cause.short", "fail.cause.long", "fail.cause.slide" })
        {
            Assert.True(Table(language).TryGet(key, out var text), $"{language} {key}");
            float width = s_engine.Value.Layout(text, 52, bold: true).Width;
            Assert.True(width <= 760, $"{language} {key} \"{text}\" is {width:0} px wide");
        }
    }
}
