// Where the jump onto the pole ends, level by level: at its own height (2.5, or 3 with a spring)
// wherever that is on the pole clear of the foot mark, and on the tallest poles at a height that
// follows the pole, so that those levels can still be won.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class JumpEndTests
{
    [Theory]
    //          level springs  world height of the end (NaN: follows the pole)
    [InlineData(0, 0, 2.5f)]
    [InlineData(0, 2, 3f)]
    [InlineData(20, 0, 2.5f)]
    [InlineData(54, 0, 2.5f)]
    [InlineData(54, 2, 3f)]
    [InlineData(58, 0, 2.5f)]
    [InlineData(62, 2, 3f)]
    [InlineData(59, 0, float.NaN)]
    [InlineData(100, 2, float.NaN)]
    [InlineData(1000, 0, float.NaN)]
    public void The_jump_ends_at_its_own_height_wherever_the_pole_leaves_room_above_the_foot_mark(int level, int springs, float height)
    {
        using var game = new RealGame(new GameData { levelNum = level, springNum = springs });
        game.ReachPole();
        var avatar = game.Avatar.transform;
        float local = avatar.localPosition.Y;
        if (!float.IsNaN(height))
        {
            // The slide has only just begun: the avatar is still where the jump put it.
            Assert.Equal(height, avatar.position.Y, 1);
            Assert.True(local > LevelGeometry.FootMark, $"level {level} starts at {local:0.000}, at or below the foot mark");
        }
        else
        {
            // Pole-local -0.6, half a unit higher with a spring.
            Assert.InRange(local, LevelGeometry.TallPoleStart - 0.01f, LevelGeometry.TallPoleStart + 0.5f / LevelGeometry.FlagScale(level) + 0.01f);
            Assert.True(avatar.position.Y > (springs > 0 ? 3f : 2.5f), $"the end at {avatar.position.Y:0.00} does not follow the pole");
        }
    }
}
