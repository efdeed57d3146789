// The loading screen as the game starts: the device language picks the interface language, and the
// game scene comes in behind a bar that fills over three seconds, never sooner.
using Engine.Hosting;
using Engine.Localization;

namespace Summitstride.Tests.Loading;

public class LoadingScreenTests
{
    private static EngineHost Start(string? lang, Action? onGameScene = null)
    {
        var dir = Path.Join(Path.GetTempPath(), "summitstride-tests-" + Guid.NewGuid().ToString("N"));
        var host = GameSetup.CreateHost(new GameOptions { DataDir = dir, Seed = 3, Lang = lang }, platformLog: null);
        host.RethrowHookExceptions = true;
        // A bare game scene: what is tested here is only when it arrives.
        host.Scenes.Register(GameScenes.Game, "Game", _ => onGameScene?.Invoke());
        host.MakeCurrent();
        host.Scenes.LoadScene(GameScenes.Loading);
        return host;
    }

    [Theory]
    [InlineData("Chinese (Simplified)", "Chinese")]
    [InlineData("ChineseTraditional", "Chinese")]
    [InlineData("Arabic", "Arabic")]
    [InlineData("French", "English")]
    [InlineData("Japanese", "English")]
    [InlineData("English", "English")]
    public void The_device_language_sets_the_interface_language(string device, string expected)
    {
        var host = Start(device);
        Assert.Equal(expected, LocalizationManager.CurrentLanguage);
        host.RunFor(4f);
        Assert.Equal(expected, LocalizationManager.CurrentLanguage);
    }

    [Theory]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    [InlineData("chinese", "English")]      // the test is case-sensitive
    [InlineData("Arabic, Chinese", "Chinese")]
    public void The_language_rule_on_names(string? device, string expected)
        => Assert.Equal(expected, Summitstride.Loading.LanguageFor(device));

    [Fact]
    public void The_bar_counts_0_to_100_percent_and_the_game_scene_waits_for_the_three_seconds()
    {
        float? arrived = null;
        EngineHost host = null!;
        host = Start("English", () => arrived ??= host.Time.time);
        float started = host.Time.time;
        var labels = new List<string>();
        var slider = GameObject.Find(LoadingSceneBuilder.BarPath)!.GetComponent<Slider>()!;
        var percent = GameObject.Find(LoadingSceneBuilder.BarPath + "/Percentage")!.GetComponent<Text>()!;

        float last = -1f;
        labels.Add(percent.text);
        while (arrived is null && host.Time.time - started < 5f)
        {
            host.Step(EngineHost.HeadlessFrame);
            // The frame that completes the bar also brings the game scene in; the label still tells what it last showed.
            labels.Add(percent.text);
            Assert.True(slider.value >= last, "the bar went back");
            last = slider.value;
        }

        Assert.NotNull(arrived);
        Assert.InRange(arrived!.Value - started, 3f, 3f + 0.1f);
        Assert.Equal("0%", labels[0]);
        Assert.Equal("100%", labels[^1]);
        Assert.All(labels, l => Assert.Matches("^(100|[1-9]?[0-9])%$", l));
        Assert.Equal(1f, last);
    }
}
