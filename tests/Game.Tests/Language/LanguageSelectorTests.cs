// The settings panel's language arrows: three languages in a circle, every label switched at once,
// the game record's language slot never touched.
using Engine.Localization;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Language;

/// <summary>
/// Checks the language arrows of the settings panel in a small level scene. StartIn sets the
/// language, loads the scene with the arrows from AddArrows and opens the settings; a tap then runs
/// Canva.SetLanguage, and the tests read the current language, the label and the saved record. The
/// record's language slot starts at 7, which is no index into the three languages, so an index
/// written there by mistake would show.
/// </summary>
public class LanguageSelectorTests
{
    /// <summary>
    /// Names and Shown run in parallel, and their order is the circle itself: the index is also the
    /// value expected in languageSetNum.
    /// </summary>
    private static readonly string[] Names = ["Chinese", "Arabic", "English"];
    private static readonly string[] Shown = ["简体中文", "بالعربية", "English"];

    private static LevelGame StartIn(string language)
    {
        var game = new LevelGame(global::Game.Tests.Support.Records.Of(0, 0, 0, 0, 0, 7), tweak: AddArrows);
        // The current language is static and would carry over from an earlier test, so it is set
        // each time, before the scene loads and its labels are read.
        LocalizationManager.CurrentLanguage = language;
        game.Host.Scenes.LoadScene(1);
        game.Frames(1);
        game.Canva.OpenCloseSetting(true);
        return game;
    }

    private static void AddArrows(MiniLevelScene s)
    {
        var bg = s.Canva.transform.Find("SetPanel/Back/GlobalSet/bg")!;
        var canva = s.Canva;
        foreach (var (name, direction) in new[] { ("Previous", 0), ("Next", 1) })
        {
            // The arrows must hang under this very path with these names, because the tests find
            // them by it.
            var arrow = new GameObject(name, typeof(RectTransform), bg);
            ((RectTransform)arrow.transform).sizeDelta = new Vector2(120, 120);
            // A button needs a graphic that takes raycasts, or a tap would pass through it.
            arrow.AddComponent<Image>().raycastTarget = true;
            // Each turn of the loop has its own direction, so the two listeners keep 0 and 1
            // apart.
            arrow.AddComponent<Button>().onClick.AddListener(() => canva.SetLanguage(direction));
        }
    }

    private static Text Label(LevelGame g) => g.Ui("SetPanel/Back/GlobalSet/bg/LanguageText").GetComponent<Text>()!;

    /// <summary>
    /// Next adds one and Previous takes one away, wrapping at the ends: from 2 Next gives 0, and
    /// from 0 Previous gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, "Next", 1)]
    [InlineData(0, "Previous", 2)]
    [InlineData(1, "Next", 2)]
    [InlineData(1, "Previous", 0)]
    [InlineData(2, "Next", 0)]
    [InlineData(2, "Previous", 1)]
    public void An_arrow_steps_round_the_three_languages(int from, string arrow, int to)
    {
        using var game = StartIn(Names[from]);
        Assert.Equal(Shown[from], Label(game).text);
        game.Tap(game.Ui("SetPanel/Back/GlobalSet/bg/" + arrow));

        Assert.Equal(Names[to], LocalizationManager.CurrentLanguage);
        Assert.Equal(Shown[to], Label(game).text);
        Assert.Equal(to, game.Canva.languageSetNum);
        Assert.Equal(7, game.Record.setLanguageNum);
        Assert.Equal(7, game.Saved().setLanguageNum);
    }

    [Fact]
    public void A_full_circle_comes_back_and_the_record_keeps_its_language_slot()
    {
        using var game = StartIn("Chinese");
        for (int i = 0; i < 3; i++) game.Tap(game.Ui("SetPanel/Back/GlobalSet/bg/Next"));
        // Three steps on lead back to index 0; five steps back then go 2, 1, 0, 2, 1, which ends
        // on Arabic.
        for (int i = 0; i < 5; i++) game.Tap(game.Ui("SetPanel/Back/GlobalSet/bg/Previous"));
        Assert.Equal("Arabic", LocalizationManager.CurrentLanguage);
        Assert.Equal(7, game.Saved().setLanguageNum);
    }

    [Fact]
    public void Another_direction_changes_nothing_but_plays_the_click_and_saves()
    {
        using var game = StartIn("English");
        // With the old save gone, a file found at the end can only have been written by the call
        // below.
        File.Delete(BaseUtils.gameDataTotalPath);
        // The arrows pass only 0 and 1, so 2 stands for a direction that is neither.
        game.Canva.SetLanguage(2);

        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        Assert.Equal(2, game.Canva.languageSetNum);
        Assert.Equal("English", Label(game).text);
        var heard = ((Engine.Audio.SilentAudioBackend)Engine.Audio.AudioModule.Of(game.Host).Backend).History;
        Assert.Contains(heard, e => e.Kind == Engine.Audio.AudioEventKind.Started && e.ClipName.Contains("point", StringComparison.Ordinal));
        Assert.True(File.Exists(BaseUtils.gameDataTotalPath));
    }

    [Fact]
    public void The_chosen_language_outlives_the_next_level()
    {
        using var game = StartIn("English");
        // English is last in the circle, so this step wraps round to Chinese.
        game.Tap(game.Ui("SetPanel/Back/GlobalSet/bg/Next"));
        game.Host.Scenes.LoadScene(1);
        game.Frames(1);
        Assert.Equal("Chinese", LocalizationManager.CurrentLanguage);
        Assert.Equal(Shown[0], Label(game).text);
    }
}
