// The build's two scenes, by build index: the loading scene opens the game, the game scene is
// loaded afresh for every level.
using Engine.Core;

namespace Summitstride;

public static class GameScenes
{
    public const int Loading = 0;
    public const int Game = 1;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Loading, "Loading", LoadingSceneBuilder.Build);
        scenes.Register(Game, "Game", GameSceneBuilder.Build);
    }
}
