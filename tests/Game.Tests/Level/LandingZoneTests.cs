// The avatar keeps the number of what it lands on: any collision overwrites settleLevel, and a
// numbered object met while climbing is the landing that wins the level.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Level;

public class LandingZoneTests
{
    /// <summary>Drops a small crate with this name onto the avatar's head.</summary>
    private static void DropCrate(LevelGame game, string name, float ahead)
    {
        var crate = new GameObject(name);
        var feet = game.Avatar.transform.position;
        crate.transform.position = feet + new Vector3(0f, 3f, -ahead);
        crate.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
        crate.AddComponent<Rigidbody>();
    }

    [Theory]
    [InlineData("7", true, 7, true)]
    [InlineData("15", true, 15, true)]
    [InlineData("7", false, 7, false)]
    [InlineData("Crate", false, 0, false)]
    [InlineData("Crate", true, 0, false)]
    public void A_collision_stores_the_name_as_the_zone(string name, bool climbing, int zone, bool landed)
    {
        using var game = new LevelGame(new GameData { levelNum = 0 });
        if (climbing)
        {
            game.ReachPole();
            // Joining the pole's body is a contact with "flag" of its own; let it pass first.
            game.Seconds(0.2f);
        }
        game.Avatar.settleLevel = 3;

        // On the pole the crate comes down a little in front of the avatar, clear of the pole.
        DropCrate(game, name, climbing ? 0.25f : 0f);
        Assert.True(game.Until(() => game.Avatar.settleLevel != 3, 5f), "the crate never touched the avatar");

        Assert.Equal(zone, game.Avatar.settleLevel);
        Assert.Equal(landed, game.Scene.Landing.isBridge);
        if (climbing) Assert.Equal(!landed, game.Avatar.isClimb);
    }
}
