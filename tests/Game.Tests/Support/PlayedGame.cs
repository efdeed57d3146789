// A LevelGame played by a built-in player or by keys, on the small scene with the game scene's
// control names and numbered landing zones, that keeps every finished level's outcome.
namespace Summitstride.Tests.Support;

public static class PlayedGame
{
    public static void GameScene(MiniLevelScene s)
    {
        GameControlNames.Apply(s);
        LandingZones.Apply(s);
    }

    public static LevelGame Create(GameData record, GameOptions options, List<LevelOutcome> outcomes, int seed = 7)
    {
        var game = new LevelGame(record, seed, GameScene, options);
        game.Host.Get<LevelTally>().LevelFinished += outcomes.Add;
        return game;
    }

    /// <summary>Lets the game run until it asks to quit (after --levels) or the time runs out.</summary>
    public static void PlayToQuit(this LevelGame game, float timeout = 600f)
        => Assert.True(game.Until(() => game.Host.QuitRequested, timeout), "the run never reached its last level");
}
