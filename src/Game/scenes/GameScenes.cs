// The build's two scenes, by build index: the loading scene opens the game, the game scene is
// loaded afresh for every level. Named extra scenes (--scene NAME) sit at indices of their own.
using Engine.Core;

namespace Summitstride;

public static class GameScenes
{
    public const int Loading = 0;
    public const int Game = 1;
    /// <summary>Lit shapes, water, sky, particles and the interface's widgets, for looking at the engine.</summary>
    public const int Showcase = 90;
    /// <summary>The showcase's 3D world without the interface over it.</summary>
    public const int ShowcaseWorld = 91;
    /// <summary>The tutorial mask's demonstration: a rectangular hole, then a round one gliding to a second button.</summary>
    public const int Guide = 92;

    public static readonly IReadOnlyList<string> NamedScenes = ["showcase", "showcase-world", "guide"];

    public static bool IsNamedScene(string name) => NamedScenes.Contains(name);

    /// <summary>The build index to start at: a named scene's, else the loading scene's.</summary>
    public static int StartIndex(string? sceneName) => sceneName switch
    {
        "showcase" => Showcase,
        "showcase-world" => ShowcaseWorld,
        "guide" => Guide,
        _ => Loading,
    };

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Loading, "Loading", LoadingSceneBuilder.Build);
        scenes.Register(Game, "Game", GameSceneBuilder.Build);
        scenes.Register(Showcase, "Showcase", EngineShowcase.ShowcaseScene.Build);
        scenes.Register(ShowcaseWorld, "ShowcaseWorld", EngineShowcase.ShowcaseScene.BuildWorldOnly);
        scenes.Register(Guide, "Guide", GuideSceneBuilder.Build);
    }
}
