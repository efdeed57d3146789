// The accessibility page: every setting off until the player turns it on, each one doing what it says
// when on, and a damaged or hostile stored value reading as off without losing anything else.
using Engine.Storage;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Screens;

/// <summary>
/// Starts real games with chosen preferences already stored, drives them by taps, keys and frames,
/// and reads back labels, panels and stored values. A stored value has to be in place before the
/// game is built, so it goes in through the prepare callback, by way of With or directly. Tests of
/// the page itself go through OpenPage and compare button labels with Text, which looks words up in
/// the running game's language. Tests of an effect play on to the lane and watch it there, several
/// of them with the setting both on and off.
/// </summary>
public class AccessibilityTests
{
    /// <summary>
    /// Plane_0 is written beside the settings as a witness: a test can later check that reading a
    /// bad setting left this unrelated preference alone.
    /// </summary>
    private static RealGame With(params (ChoiceSetting setting, string value)[] stored) =>
        new(new GameData { levelNum = 2 }, prepare: () =>
        {
            foreach (var (setting, value) in stored) PlayerPrefs.SetString(setting.Key, value);
            PlayerPrefs.SetString("Plane_0", "[0,4]");
        });

    private static string Value(RealGame game, ChoiceSetting setting) => game.Label($"AccessPanel/Back/{setting.Name}Btn/Label");

    /// <summary>
    /// Needs the main menu on screen, because the accessibility page is reached only through the
    /// settings panel here. That panel stays open underneath, so going back to the menu takes two
    /// closes.
    /// </summary>
    private static void OpenPage(RealGame game)
    {
        game.Tap("Menu/SetBtn");
        game.Tap("SetPanel/Back/AccessBtn");
        Assert.True(game.Showing("AccessPanel"));
    }

    public static TheoryData<string, string> Damaged()
    {
        var data = new TheoryData<string, string>();
        // Crosses each setting with eight texts. Not every text is bad for every setting: "ON"
        // matches a setting that has "on" among its values, so the test works out the expected
        // value for each row.
        foreach (var s in GameSettings.Access)
            foreach (var bad in new[] { "", "ON", "yes", "1", "200", "on; DROP TABLE", "\u0000on", new string('x', 5000) })
                data.Add(s.Name, bad);
        return data;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_stored_value_reads_as_off_and_loses_nothing_else(string name, string stored)
    {
        var setting = GameSettings.Access.Single(s => s.Name == name);
        using var game = With((setting, stored));
        OpenPage(game);
        // Every setting's first value is its "off"; a stored text the setting knows (any letter case) is kept.
        int expected = Array.FindIndex(setting.Values, v => string.Equals(v, stored.Trim(), StringComparison.OrdinalIgnoreCase));
        Assert.Equal(Text(setting.ValueKey(Math.Max(0, expected))), Value(game, setting));
        Assert.Equal("[0,4]", PlayerPrefs.GetString("Plane_0", ""));
        Assert.Equal(2, game.Saved().levelNum);
    }

    [Fact]
    public void Every_setting_starts_off_and_a_press_turns_it_and_keeps_it()
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        OpenPage(game);
        // One press must move a setting exactly one step, from value 0 to value 1. The label and
        // the stored text are checked separately, since the label is translated and the stored
        // text is the raw value.
        foreach (var s in GameSettings.Access)
        {
            Assert.Equal(0, GameSettings.Read(s));
            Assert.Equal(Text(s.ValueKey(0)), Value(game, s));
            game.Tap($"AccessPanel/Back/{s.Name}Btn");
            Assert.Equal(Text(s.ValueKey(1)), Value(game, s));
            Assert.Equal(s.Values[1], PlayerPrefs.GetString(s.Key, ""));
        }
        game.Tap("AccessPanel/Back/Close");
        Assert.False(game.Showing("AccessPanel"));
        Assert.True(game.Showing("SetPanel"));
    }

    [Theory]
    [InlineData("85", 0.85f)]
    [InlineData("70", 0.7f)]
    public void A_slower_pace_slows_the_slider_and_the_lane_only_and_the_report_says_so(string pace, float factor)
    {
        using var game = With((GameSettings.Pace, pace));
        // The menu still runs at full speed; the slower scale is expected only once the level has
        // started and a frame has passed.
        Assert.Equal(1f, game.Host.Time.timeScale);
        game.StartLevel();
        game.Frames(1);
        Assert.Equal(factor, game.Host.Time.timeScale);
        // The cast drops the fraction, so adding 0.5 first rounds to the nearest whole percent:
        // 0.85 becomes 85.5, then 85.
        var outcome = new LevelOutcome(2, 12, true, null, 9, 0, 4, 3, 90, false, 100, 0, Pace: (int)(factor * 100 + 0.5f));
        var stream = new MemoryStream();
        // The writer is disposed before the bytes are read, so its output is complete; ToArray
        // works even on a closed MemoryStream.
        using (var writer = new LevelReportWriter(stream)) writer.Write(outcome);
        Assert.Contains($"\"pace\":{(int)(factor * 100 + 0.5f)}", System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    [Fact]
    public void At_full_pace_the_report_line_is_as_it_was()
    {
        var stream = new MemoryStream();
        // Pace is left out here, so its default value must add no pace field to the line.
        using (var writer = new LevelReportWriter(stream)) writer.Write(new LevelOutcome(2, 12, true, null, 9, 0, 4, 3, 90, false, 100, 0));
        Assert.DoesNotContain("pace", System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Captions_write_the_announcers_words_even_with_the_sound_off(bool soundOff)
    {
        // A stored sound of 1 means off, the reverse of what the number suggests.
        using var game = new RealGame(new GameData { levelNum = 2, sound = soundOff ? 1 : 0 },
            prepare: () => PlayerPrefs.SetString(GameSettings.Captions.Key, "on"));
        game.ReachPole();
        Assert.True(game.Until(() => game.Showing(Scenes.CaptionPanel.Path), 5f), "no caption");
        Assert.Equal(Text("rhythm.ready"), game.Label(Scenes.CaptionPanel.Path + "/Line"));
        Assert.True(game.Until(() => game.Label(Scenes.CaptionPanel.Path + "/Line") == Text("rhythm.go"), 5f), "no caption for Go");
    }

    [Fact]
    public void Without_captions_no_caption_shows()
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        game.ReachPole();
        Assert.False(game.Until(() => game.Showing(Scenes.CaptionPanel.Path), 4f));
    }

    [Theory]
    [InlineData("off", true)]
    [InlineData("reduced", false)]
    public void Less_motion_keeps_the_lane_still_on_a_miss(string motion, bool shakes)
    {
        using var game = With((GameSettings.Motion, motion));
        game.ReachPole();
        var lane = (RectTransform)game.Ui("rhythmPanel/back").transform;
        var home = lane.anchoredPosition;
        // Nothing is pressed, so the miss comes from a ball left unanswered. The resting position
        // is read before it.
        Assert.True(game.Until(() => game.Director.missCount > 0, 20f), "no miss");
        bool moved = false;
        // Twenty frames are watched because a shaking lane can pass through its resting place on
        // any single one. The "off" row shows that this watch does catch a shake.
        for (int i = 0; i < 20; i++) { game.Frames(1); moved |= lane.anchoredPosition != home; }
        Assert.Equal(shakes, moved);
    }

    public static TheoryData<string, string> Sizes()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Engine.Localization.LanguageCatalogue.Shipped.Names)
            foreach (var size in new[] { "125", "150" }) data.Add(size, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Larger_text_grows_where_there_is_room_and_never_spills(string size, string language)
    {
        int before;
        // The plain game is measured in the same language, since the fitted size depends on the
        // words, and is disposed before the second game starts.
        using (var plain = new RealGame(new GameData { levelNum = 2 }, prepare: () => Engine.Localization.LocalizationManager.CurrentLanguage = language))
            before = plain.Ui("Menu/StartBtn/Label").GetComponent<Text>()!.fittedFontSize;
        using var game = new RealGame(new GameData { levelNum = 2 }, prepare: () =>
        {
            Engine.Localization.LocalizationManager.CurrentLanguage = language;
            PlayerPrefs.SetString(GameSettings.TextSize.Key, size);
        });
        // The settings and the accessibility page too, where the rows are tightest.
        game.Tap("Menu/SetBtn");
        game.Tap("SetPanel/Back/AccessBtn");
        var start = game.Ui("Menu/StartBtn/Label").GetComponent<Text>()!;
        Assert.True(start.fittedFontSize > before, $"{start.fittedFontSize} not above {before}");
        var renderer = game.Host.Get<ITextRenderer>();
        foreach (var text in game.Canva.GetComponentsInChildren<Text>())
        {
            if (!text.shrinkToFit || text.text.Length == 0) continue;
            // Wrapped text is measured within its box's width, and other text on an unlimited
            // line, which gives its natural width.
            var m = renderer.Measure(text.text, text.style, text.horizontalOverflow == HorizontalWrapMode.Wrap ? text.rectTransform.rect.width : float.PositiveInfinity);
            // Only width is checked, with one unit of slack: a 200-wide box accepts 201. Wider
            // text passes only if its font has already shrunk to the minimum size.
            Assert.True(m.X <= text.rectTransform.rect.width + 1f || text.fittedFontSize <= text.resizeTextMinSize, $"{text.name} \"{text.text}\" spills");
        }
    }

    [Fact]
    public void Shapes_mark_the_balls_and_the_buttons()
    {
        using var game = With((GameSettings.Shapes, "on"));
        game.ReachPole();
        Assert.True(game.Ui("rhythmPanel/AllBtn/leftBtn/Shape").activeSelf);
        Assert.True(game.Ui("rhythmPanel/AllBtn/rightBtn/Shape").activeSelf);
        Assert.True(game.Until(() => EngineObject.Exists(game.Director.ball), 10f));
        var ball = game.Director.ball;
        var cue = ball!.GetComponent<Scenes.ShapeCue>()!;
        // The ball must show the very sprite the cue holds, not merely one that looks alike.
        if (cue.shaped is not null) Assert.Same(cue.shaped, ball.GetComponent<Image>()!.sprite);
        if (cue.mark is not null) Assert.True(cue.mark.activeSelf);
    }

    /// <summary>
    /// A missing key fails here under its own name. The Text component shares this method's name,
    /// but type arguments such as GetComponent&lt;Text&gt; look up types only, so the two do not
    /// clash.
    /// </summary>
    private static string Text(string key)
    {
        Assert.True(Engine.Localization.LocalizationManager.Service.TryGet(key, out var t), key);
        return t;
    }

    [Fact]
    public void A_key_chosen_for_the_left_button_answers_a_left_ball_and_is_kept()
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        OpenPage(game);
        game.Tap("AccessPanel/Back/KeyLeftBtn");
        Assert.Equal(Text("access.key.press"), game.Label("AccessPanel/Back/KeyLeftBtn/Label"));
        // While it waits the keys are its own: J is taken, and nothing else happens.
        game.Host.Input.KeyTap(Engine.Input.Key.J);
        game.Frames(2);
        Assert.Equal("J", game.Label("AccessPanel/Back/KeyLeftBtn/Label"));
        // The key is stored by name, the form that Stored has to read back at a later start.
        Assert.Equal("J", PlayerPrefs.GetString(KeyBinding.Left.Key, ""));
        Assert.True(game.Showing("AccessPanel"));
        game.Tap("AccessPanel/Back/Close");
        game.Tap("SetPanel/Back/Close");

        game.ReachPole();
        // Balls of other kinds go by unanswered until a left one comes, hence the long wait.
        Assert.True(game.Until(() => EngineObject.Exists(game.Director.ball) && game.Director.ballType == "Left", 30f), "no left ball");
        // Read just before the press, so that the rise of one can be put down to J alone.
        int correct = game.Director.currentBall;
        game.Host.Input.KeyDown(Engine.Input.Key.J);
        // A frame runs while the key is down, so the game sees the press before the release.
        game.Frames(1);
        game.Host.Input.KeyUp(Engine.Input.Key.J);
        game.Frames(1);
        Assert.Equal(correct + 1, game.Director.currentBall);
    }

    [Theory]
    [InlineData("Escape")]   // keeps its own work
    [InlineData("Tab")]
    [InlineData("7")]
    [InlineData("j")]
    [InlineData("NoSuchKey")]
    [InlineData("")]
    public void A_damaged_or_forbidden_stored_key_is_none_and_the_usual_keys_still_work(string stored)
    {
        using var game = new RealGame(new GameData { levelNum = 2 }, prepare: () => PlayerPrefs.SetString(KeyBinding.Tap.Key, stored));
        // Unlike the settings' values, key names are matched by exact case: "j" is refused
        // although "J" is what a choice stores.
        Assert.Null(KeyBinding.Tap.Stored());
        game.Host.Input.KeyTap(Engine.Input.Key.Space);
        Assert.True(game.Until(() => game.CanPress(RealPlay.StopSlider), 5f), "Space no longer starts the level");
    }

    [Theory]
    [InlineData("off", true)]
    [InlineData("reduced", false)]
    public void Less_motion_pops_the_first_prompt_into_view_without_a_bounce(string motion, bool bounces)
    {
        // Level 0 brings up the first-time guide, whose first prompt is watched here.
        using var game = new RealGame(new GameData { levelNum = 0 }, prepare: () => PlayerPrefs.SetString(GameSettings.Motion.Key, motion));
        game.TapWhenReady(RealPlay.Start);
        var prompt = game.Ui("Guide/step1").transform;
        Assert.True(game.Until(() => game.Showing("Guide/step1"), 5f), "no first prompt");
        bool shrank = false;
        float last = prompt.localScale.X;
        for (int i = 0; i < 40; i++)
        {
            game.Frames(1);
            // Any drop in scale between two frames counts as a bounce: 1.1 to 1.0 does, steady
            // growth does not. The small tolerance ignores rounding noise.
            shrank |= prompt.localScale.X < last - 1e-4f;
            last = prompt.localScale.X;
        }
        Assert.Equal(bounces, shrank);
    }
}

