// The game scene (build index 1), rebuilt for every level: the director with the course, the
// avatars, the pole, the water, the landing platform, the camera and the light, the interface, and
// the players of music and sound. The builders share what they make through GameSceneRefs.
using Engine.Hosting;
using Summitstride.Scenes;

namespace Summitstride;

internal static class GameSceneBuilder
{
    public const string DirectorName = "GameManager";

    public static void Build(Scene scene)
    {
        var refs = new GameSceneRefs();
        CameraRigBuilder.Atmosphere();

        var director = DirectorBuilder.Build(refs);
        var anchors = director.angle.GetChild(0);

        var humanModel = World.Node("HumanModel", null);
        refs.humanModel = humanModel.transform;
        for (int skin = 0; skin < SkinCatalog.All.Length; skin++) CharacterBuilder.Build(humanModel.transform, skin);
        // The director needs an avatar before the shop picks the chosen one at scene start.
        director.player = humanModel.transform.GetChild(0).GetComponent<Player>()!;

        CourseBuilder.JumpPoint(null);
        var (nearWater, farWater) = CourseBuilder.Water(null);
        refs.pole = CourseBuilder.Pole(null);
        director.flag = refs.pole;
        var footing = CourseBuilder.Footing(null);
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

        refs.mainCamera = CameraRigBuilder.MainCamera(anchors);
        director.light = CameraRigBuilder.Sun(director.angle.GetChild(1)).transform;
        SceneryBuilder.Build();

        AudioBuilder.Build();
        InterfaceBuilder.Build(refs);

        AdRoot.BuildOnce();
    }
}
