// Difficulty per level: the director's lane settings after a green stop, the pole and bridge, and the
// avatar's climb step and slide.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Level;

/// <summary>
/// The rows follow straight lines with limits: balls 9 + L, move time 5 - 0.1L, spawn 0.8 - 0.1L
/// but at least 0.5, scale 10 + 0.5L, push 160 - 11L but at least 40, step 0.15 - 0.01L but at
/// least 0.08, slide 17 - 0.5L but at least 7. Levels 10 and 11 straddle the push limit: 50, then
/// 39 held at 40.
/// </summary>
public class DifficultyTests
{
    [Theory]
    //          L  balls move  spawn  scale  push  step  slide
    [InlineData(0,  9,   5f,   0.8f,  10f,   160f, 0.15f, 17f)]
    [InlineData(1,  10,  4.9f, 0.7f,  10.5f, 149f, 0.14f, 16.5f)]
    [InlineData(2,  11,  4.8f, 0.6f,  11f,   138f, 0.13f, 16f)]
    [InlineData(10, 19,  4f,   0.5f,  15f,   50f,  0.08f, 12f)]
    [InlineData(11, 20,  3.9f, 0.5f,  15.5f, 40f,  0.08f, 11.5f)]
    [InlineData(30, 39,  2f,   0.5f,  25f,   40f,  0.08f, 7f)]
    public void A_green_stop_applies_the_level_difficulty(int level, int balls, float moveTime, float spawn,
        float scale, float push, float step, float slide)
    {
        using var game = new LevelGame(new GameData { levelNum = level });
        // Both positions are read before the green stop shifts them by half a unit per level, 5
        // units at level 10.
        var pole = game.Scene.Pole.localPosition;
        var bridge = game.Director.transform.Find("GameScene/Bridge_back")!.localPosition;
        game.StartLevel();
        game.StopInGreen();

        var d = game.Director;
        Assert.Equal(balls, d.mostRhythmBallNum);
        Assert.Equal(moveTime, d.ballMoveTime, 4);
        Assert.Equal(spawn, d.ballBronTime, 4);
        Assert.Equal(push, d.pushInt);
        Assert.Equal(scale, game.Scene.Pole.localScale.Y, 4);
        Assert.Equal(pole.Y + 0.5f * level, game.Scene.Pole.localPosition.Y, 4);
        Assert.Equal(bridge.Z + 0.5f * level, d.transform.Find("GameScene/Bridge_back")!.localPosition.Z, 4);
        Assert.Equal(step, game.Avatar.climbUpDistance, 4);
        Assert.Equal(slide, game.Avatar.downSpeed, 4);
    }
}
