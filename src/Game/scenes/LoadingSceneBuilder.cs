// The loading scene (build index 0). For now it only moves on to the game scene; the loading screen
// with its progress bar and language choice is built here as it arrives.
using Engine.Core;

namespace Summitstride;

internal static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        new GameObject("Loading").AddComponent<LoadGameSceneOnStart>();
    }
}

/// <summary>Loads the game scene in the background as soon as the loading scene starts.</summary>
internal sealed class LoadGameSceneOnStart : Component
{
    protected override void Start() => Host.Scenes.LoadSceneAsync(GameScenes.Game);
}
