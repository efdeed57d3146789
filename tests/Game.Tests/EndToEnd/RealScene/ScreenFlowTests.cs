// Which panels the real game scene shows through a won level, phase by phase, and the spring pad on
// the run-up.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class ScreenFlowTests
{
    private static readonly string[] Panels = ["Menu", "Coin", "RunPart", "rhythmPanel", "WinPanel", "FailedPanel", "Shop/Plane", "SetPanel", "AdGetPanel", "GetSpring"];

    private static void AssertShown(RealGame game, params string[] shown)
        => Assert.Equal(shown.Order(), Panels.Where(game.Showing).Order());

    [Fact]
    public void A_won_level_passes_from_the_menu_through_the_slider_and_the_pole_to_the_win_panel()
    {
        using var game = new RealGame(new GameData { levelNum = 1 });
        AssertShown(game, "Menu", "Coin");

        float pressed = game.Host.Time.time;
        game.Tap(RealPlay.Start);
        float menuGone = game.TimeWhen(() => !game.Showing("Menu"), 2f, "the start sequence");
        Assert.InRange(menuGone - pressed, 0.8f, 0.85f);
        Assert.True(game.Until(() => game.Showing("RunPart"), 2f));
        AssertShown(game, "Coin", "RunPart");

        game.StopIn(Band.Green);
        AssertShown(game, "Coin");
        Assert.True(game.Until(() => game.Showing("rhythmPanel"), 3f), "the rhythm panel never came");
        AssertShown(game, "rhythmPanel");

        Assert.True(game.Until(() => game.Showing("rhythmPanel/Slogan/Ready"), 1f), "no \"ready\"");
        Assert.True(game.Until(() => game.Showing("rhythmPanel/Slogan/Go"), 2f), "no \"Go\"");
        Assert.True(game.Until(() => !game.Showing("rhythmPanel/Slogan"), 2f));

        game.AnswerEveryBall();
        AssertShown(game);
        Assert.True(game.Until(() => game.Showing("WinPanel"), 10f));
        AssertShown(game, "WinPanel", "Coin");
    }

    [Theory]
    [InlineData(0, 2.5f)]
    [InlineData(2, 3f)]
    public void A_spring_in_stock_shows_the_pad_at_the_start_and_running_over_it_uses_it_and_jumps_higher(int springs, float jumpTop)
    {
        using var game = new RealGame(new GameData { levelNum = 1, springNum = springs });
        var pad = game.Director.transform.Find("Spring")!.gameObject;
        Assert.False(pad.activeSelf);

        game.StartLevel();
        Assert.Equal(springs > 0, pad.activeSelf);
        game.StopIn(Band.Green);
        Assert.True(game.Until(() => game.Avatar.isClimb, 5f));

        Assert.Equal(Math.Max(springs - 1, 0), game.Saved().springNum);
        // The slide down the pole starts slowly, so the avatar is still where the jump ended: its
        // height (2.5, or 3 with a spring) counted from 5.5 below the deck, the pole's old foot.
        Assert.Equal(LevelGeometry.JumpEndY(1, jumpTop), game.Avatar.transform.position.Y, 1);
    }
}
