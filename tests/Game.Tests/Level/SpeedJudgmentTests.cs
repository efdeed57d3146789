// The power slider: where the marker stops decides the running speed, and only the green band sets
// up the pole phase.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Level;

/// <summary>
/// Level 1 is used for the band edges because its pole setup differs from the values seen without a
/// green stop.
/// </summary>
public class SpeedJudgmentTests
{
    /// <summary>
    /// Names for the edges of the bands, since their widths are known only once the scene exists
    /// and cannot stand in InlineData.
    /// </summary>
    public enum Stop { AtZero, JustBelowGreen, AtGreenStart, JustBelowFast, AtFastStart, AtEnd }

    [Theory]
    [InlineData(Stop.AtZero, 10f)]
    [InlineData(Stop.JustBelowGreen, 10f)]
    [InlineData(Stop.AtGreenStart, 12f)]
    [InlineData(Stop.JustBelowFast, 12f)]
    [InlineData(Stop.AtFastStart, 14f)]
    [InlineData(Stop.AtEnd, 14f)]
    public void Marker_position_sets_the_speed_and_only_green_sets_up_the_pole(Stop stop, float speed)
    {
        using var game = new LevelGame(new GameData { levelNum = 1 });
        var poleBefore = game.Scene.Pole.localPosition;
        game.StartLevel();
        float slow = game.Scene.SlowBand.sizeDelta.X, green = game.Scene.GreenBand.sizeDelta.X;
        // The slider value is measured in the same units as the band widths, starting at 0. A band
        // owns its first point: exactly slow already gives 12, and 0.01 less still gives 10.
        float v = stop switch
        {
            Stop.AtZero => 0f,
            Stop.JustBelowGreen => slow - 0.01f,
            Stop.AtGreenStart => slow,
            Stop.JustBelowFast => slow + green - 0.01f,
            Stop.AtFastStart => slow + green,
            _ => 780f,
        };

        game.StopAt(v);

        Assert.Equal(speed, game.Avatar.playerSpeed);
        Assert.True(game.Director.isRun);
        // A green stop at level 1 brings 10 balls, scale 10.5 and a pole raised by 0.5; the other
        // stops leave 9, 10 and no rise. Only the fast stop moves the pole sideways, to -2.
        bool green12 = speed == 12f;
        Assert.Equal(green12 ? 10 : 9, game.Director.mostRhythmBallNum);
        Assert.Equal(green12 ? 10.5f : 10f, game.Scene.Pole.localScale.Y);
        Assert.Equal(poleBefore.Y + (green12 ? 0.5f : 0f), game.Scene.Pole.localPosition.Y, 4);
        Assert.Equal(speed == 14f ? -2f : poleBefore.X, game.Scene.Pole.localPosition.X);
    }

    [Fact]
    public void The_sweep_freezes_where_the_player_tapped()
    {
        using var game = new LevelGame(new GameData());
        game.StartLevel();
        game.Seconds(0.4f);
        game.Tap(game.Scene.StopButton);
        float stopped = game.Scene.PowerSlider.value;
        // A sweep still running would have moved the marker within this second.
        game.Seconds(1f);
        Assert.Equal(stopped, game.Scene.PowerSlider.value);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_first_level_shows_step1_with_the_slider_and_closes_it_at_the_stop(int level, bool shown)
    {
        using var game = new LevelGame(new GameData { levelNum = level });
        game.StartLevel();
        game.Seconds(0.5f);
        Assert.Equal(shown, game.Ui("Guide").activeSelf);
        Assert.Equal(shown ? 1f : 0f, game.Ui("Guide/step1").transform.localScale.X, 3);
        game.StopInGreen();
        // Leaves time for the guide to close after the stop; at level 1 it was not showing in the
        // first place.
        game.Seconds(0.6f);
        Assert.False(game.Ui("Guide").activeSelf);
    }
}
