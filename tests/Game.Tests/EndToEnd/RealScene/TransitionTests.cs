// The cloud transition on the real game scene: none on the first scene after the loading screen,
// over every reloaded one.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class TransitionTests
{
    [Fact]
    public void The_first_scene_after_the_loading_screen_has_no_cloud_and_every_reload_has_it_for_half_a_second()
    {
        using var game = new RealGame(new GameData { levelNum = 2 }, fromLoadingScreen: true);
        Assert.False(CanvaControll.isTransition);
        Assert.False(game.Canva.cloud.activeSelf);
        game.Seconds(0.5f);
        Assert.False(game.Canva.cloud.activeSelf);

        for (int retry = 0; retry < 2; retry++)
        {
            var level = game.Director;
            game.StartLevel();
            game.StopIn(Band.Slow);
            game.TapWhenReady(RealPlay.Retry, timeout: 5f);
            game.WaitForReload(level);

            Assert.True(CanvaControll.isTransition);
            Assert.True(game.Canva.cloud.activeSelf, "a reloaded level opened without the cloud");
            float shown = game.Host.Time.time;
            float gone = game.TimeWhen(() => !game.Canva.cloud.activeSelf, 2f, "the cloud's end");
            Assert.InRange(gone - shown, 0.45f, 0.55f);
        }
    }

    [Fact]
    public void The_start_button_cannot_be_pressed_through_the_cloud()
    {
        // No ad fills, so no interstitial covers the menu after the reload: only the cloud does.
        using var game = new RealGame(new GameData { levelNum = 2 }, options: new GameOptions { Ads = Engine.Ads.AdKitSettings.Default with { Fill = 0 } });
        var level = game.Director;
        game.StartLevel();
        game.StopIn(Band.Fast);
        game.TapWhenReady(RealPlay.Retry, timeout: 5f);
        game.WaitForReload(level);

        Assert.False(game.CanPress(RealPlay.Start), "the cloud should cover the menu while it parts");
        Assert.True(game.Until(() => game.CanPress(RealPlay.Start), 1f));
    }
}
