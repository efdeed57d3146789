// The game scene (build index 1), rebuilt for every level: the director with the course, the
// avatars, the pole, the water, the landing platform, the camera and the light, the interface, and
// the players of music and sound. The builders share what they make through GameSceneRefs.
// Built in steps: under the loading screen a few steps run per frame while its bar fills, and the
// scene-wide look is set only when the scene is activated, since the loading screen is still shown.
using Engine.Hosting;
using Summitstride.Scenes;

namespace Summitstride;

internal static class GameSceneBuilder
{
    public const string DirectorName = "GameManager";

    public static IEnumerable<object?> Build(Scene scene)
    {
        // In a window a worker is compiling the code of the build: steps taken before it is done would
        // compile it again, on the main thread.
        if (ReloadWarmUp.BuildCodeReady is { } code) yield return code;
        var refs = new GameSceneRefs();

        foreach (var step in DirectorBuilder.Build(refs)) yield return step;
        var director = refs.director;
        var anchors = director.angle.GetChild(0);
        yield return null;

        var humanModel = World.Node("HumanModel", null);
        refs.humanModel = humanModel.transform;
        for (int skin = 0; skin < SkinCatalog.All.Length; skin++)
        {
            CharacterBuilder.Build(humanModel.transform, skin);
            yield return null;
        }
        // The director needs an avatar before the shop picks the chosen one at scene start.
        director.player = humanModel.transform.GetChild(0).GetComponent<Player>()!;

        CourseBuilder.JumpPoint(null);
        var (nearWater, farWater) = CourseBuilder.Water(null);
        refs.pole = CourseBuilder.Pole(null);
        director.flag = refs.pole;
        var footing = CourseBuilder.Footing(null);
        yield return null;
        var area = CourseBuilder.LandingArea(null, out var zones, out var deck);
        area.GetComponent<Flag>()!.colourBar = refs.colourBar;

        var layout = director.gameObject.AddComponent<LevelLayout>();
        layout.pole = refs.pole;
        layout.landingZones = zones;
        layout.nearWater = nearWater;
        layout.farWater = farWater;
        layout.platform = area.GetComponent<BoxCollider>();
        layout.platformDeck = deck;
        layout.footing = footing;
        layout.cameraAnchors = anchors;
        director.gameObject.AddComponent<FallViewAnchor>().anchor = anchors.Find("drop");
        yield return null;

        refs.mainCamera = CameraRigBuilder.MainCamera(anchors);
        director.light = CameraRigBuilder.Sun(director.angle.GetChild(1)).transform;
        SceneryBuilder.Build();
        yield return null;

        // The tune is being made on a worker in a window: the build waits for it rather than making it again.
        if (Audio.GameSounds.WarmingUp is { } sounds) yield return sounds;
        AudioBuilder.Build();
        foreach (var step in InterfaceBuilder.Build(refs)) yield return step;

        AdRoot.BuildOnce();

        yield return SceneBuild.AtActivation;
        CameraRigBuilder.Atmosphere();
    }

    /// <summary>The whole scene in one go (benchmarks that time the build).</summary>
    public static void BuildAtOnce(Scene scene)
    {
        foreach (var _ in Build(scene)) { }
    }
}
