// The game scene (build index 1), rebuilt for every level. For now it holds the director object;
// the world, the interface and the other controllers are added here by their builders.
using Engine.Core;

namespace Summitstride;

internal static class GameSceneBuilder
{
    public const string DirectorName = "GameManager";

    public static void Build(Scene scene)
    {
        new GameObject(DirectorName).AddComponent<GameManager>();
    }
}
