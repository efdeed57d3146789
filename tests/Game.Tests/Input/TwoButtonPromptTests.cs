// The prompt of the first two-button level tells a mouse player how to answer, in one line per
// thought in every language, drawn by the shaping engine the window uses.
using Engine.Localization;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Input;

public class TwoButtonPromptTests
{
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
        game.Frames(1);

        var renderer = game.Host.Get<ITextRenderer>();
        foreach (var path in new[] { "Guide/tap3/Text", "Guide/tap3/MouseText" })
        {
            var label = game.Ui(path).GetComponent<Text>()!;
            Assert.False(label.text.StartsWith("guide.", StringComparison.Ordinal), $"{path} shows its key");
            var style = label.style;
            float box = label.rectTransform.rect.width;
            var drawn = renderer.Measure(label.text, style, style.Wrap ? box : float.PositiveInfinity);
            var oneLine = renderer.Measure(label.text, style, float.PositiveInfinity);
            Assert.True(drawn.Y <= oneLine.Y + 0.5f, $"{language} \"{label.text}\" breaks into more than one line");
            Assert.True(oneLine.X <= box + 0.5f, $"{language} \"{label.text}\" runs past its box");
        }
    }

    [Fact]
    public void Without_a_mouse_the_prompt_stays_as_it_was()
    {
        using var game = WithMouse(false);
        Assert.Null(game.Find("Guide/tap3/MouseText"));
        Assert.Null(game.Find("Guide/tap3/Mouse"));
    }
}
