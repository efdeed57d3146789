// The prompt of the first two-button level tells a mouse player how to answer, in one line per
// thought in every language, drawn by the shaping engine the window uses.
using Engine.Localization;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Input;

public class TwoButtonPromptTests
{
    /// <summary>
    /// The screen values can be set only once the game has a host, and by then its scene is already
    /// there. Loading the scene again lets it be built with the new values, and the frame lets the
    /// load take effect before a test looks.
    /// </summary>
    private static RealGame WithMouse(bool mouse, int width = 540, int height = 960)
    {
        var game = new RealGame(new GameData { levelNum = 2 });
        game.Host.Screen.hasMouse = mouse;
        game.Host.Screen.width = width;
        game.Host.Screen.height = height;
        game.Host.Scenes.LoadScene(GameScenes.Game);
        game.Frames(1);
        return game;
    }

    /// <summary>
    /// Three languages on three screen shapes make nine cases: tall, wide and small.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in new[] { LanguageNames.English, LanguageNames.Chinese, LanguageNames.Arabic })
            foreach (var (w, h) in new[] { (540, 960), (1280, 720), (375, 667) })
                data.Add(language, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void With_a_mouse_the_prompt_says_how_each_line_on_one_line(string language, int width, int height)
    {
        using var game = WithMouse(true, width, height);
        LocalizationManager.CurrentLanguage = language;
        // The labels are read only after a frame has run in the new language.
        game.Frames(1);

        var renderer = game.Host.Get<ITextRenderer>();
        foreach (var path in new[] { "Guide/tap3/Text", "Guide/tap3/MouseText" })
        {
            var label = game.Ui(path).GetComponent<Text>()!;
            // A text that starts with "guide." is a lookup key shown in place of its translation.
            Assert.False(label.text.StartsWith("guide.", StringComparison.Ordinal), $"{path} shows its key");
            var style = label.style;
            float box = label.rectTransform.rect.width;
            // Measured as it is drawn: within the box if the style wraps, otherwise without a
            // limit. A style that does not wrap gives the same height as oneLine, so the height
            // check cannot fail there and the width check below catches a text that is too long.
            var drawn = renderer.Measure(label.text, style, style.Wrap ? box : float.PositiveInfinity);
            var oneLine = renderer.Measure(label.text, style, float.PositiveInfinity);
            // Half a unit of slack absorbs rounding; a real second line would add far more height
            // than that.
            Assert.True(drawn.Y <= oneLine.Y + 0.5f, $"{language} \"{label.text}\" breaks into more than one line");
            Assert.True(oneLine.X <= box + 0.5f, $"{language} \"{label.text}\" runs past its box");
        }
    }

    /// <summary>
    /// Each language runs with and without a mouse, six cases in all, and only Arabic is marked as
    /// right to left.
    /// </summary>
    public static TheoryData<string, bool, bool> Readers()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (var (language, rightToLeft) in new[] { (LanguageNames.English, false), (LanguageNames.Chinese, false), (LanguageNames.Arabic, true) })
            foreach (bool mouse in new[] { false, true })
                data.Add(language, rightToLeft, mouse);
        return data;
    }

    // Reading starts at the icons: the pair of buttons (and the mouse) lead into their line from the
    // left, and from the right in Arabic, with the blue left button still left of the orange one.
    [Theory]
    [MemberData(nameof(Readers))]
    public void The_prompts_icons_lead_into_the_text_in_the_reading_direction(string language, bool rightToLeft, bool mouse)
    {
        // The mouse is set through the prepare callback and the language through the options, so
        // this test needs no second scene load as WithMouse does.
        using var game = new RealGame(new GameData { levelNum = 2 }, fromLoadingScreen: true, options: new GameOptions { Lang = language },
            prepare: () => Engine.Hosting.EngineHost.Current!.Screen.hasMouse = mouse);
        game.ReachPole();
        Assert.True(game.Until(() => game.Showing("Guide/tap3"), 5f), "the two-button prompt never showed");
        game.Seconds(0.6f); // grown into view

        float X(string path) => RectTransformUtility.ScreenCenterOf((RectTransform)game.Ui(path).transform).X;
        var keys = game.Ui("Guide/tap3/Keys").transform;
        // For Arabic the keys must have the larger X, as they stand to the right of the text. For
        // the other languages the comparison must be false.
        Assert.Equal(rightToLeft, X("Guide/tap3/Keys") > X("Guide/tap3/Text"));
        // The pair itself is never mirrored: child 0 stays left of child 1 in Arabic too, to match
        // the places of the buttons on screen.
        Assert.True(RectTransformUtility.ScreenCenterOf((RectTransform)keys.GetChild(0)).X < RectTransformUtility.ScreenCenterOf((RectTransform)keys.GetChild(1)).X);
        // Guarded because the mouse icon and its text can be looked up only when there is a mouse.
        if (mouse) Assert.Equal(rightToLeft, X("Guide/tap3/Mouse") > X("Guide/tap3/MouseText"));
    }

    [Fact]
    public void Without_a_mouse_the_prompt_stays_as_it_was()
    {
        using var game = WithMouse(false);
        // The mouse line and its icon must be absent from the scene, not merely empty.
        Assert.Null(game.Find("Guide/tap3/MouseText"));
        Assert.Null(game.Find("Guide/tap3/Mouse"));
    }
}
