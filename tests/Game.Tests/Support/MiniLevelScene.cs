// A small game scene with just what one level's components look up: the director with its anchors,
// stones, bridge and spring pad; an avatar, a pole and a landing area; the main camera; the interface
// root with every panel path the screen controller uses; the music and sound players; the ad stubs.
// Geometry follows the level sketch loosely; only the run-up and the jump point are physical.
using Engine.Audio;
using Engine.Rendering;

namespace Summitstride.Tests.Support;

public sealed partial class MiniLevelScene
{
    /// <summary>
    /// All of these are null until Build has run its steps; a builder that reads one depends on the
    /// step that sets it.
    /// </summary>
    public GameManager Director = null!;
    public Player Avatar = null!;
    public Transform Pole = null!;
    public Flag Landing = null!;
    public Camera Camera = null!;
    public CanvaControll Canva = null!;

    public GameObject StartButton = null!, StopButton = null!, LeftButton = null!, RightButton = null!;
    public GameObject TapWheel = null!, Collect = null!, DoubleReward = null!, Retry = null!;
    public GameObject MusicButton = null!, SoundButton = null!;
    public Slider PowerSlider = null!;
    public RectTransform SlowBand = null!, GreenBand = null!, FastBand = null!;
    public Transform Lane = null!;
    public Transform Coins = null!;

    /// <summary>Coins in the victory panel's coin group (0.1 s of flight each).</summary>
    public static int CoinCount = 5;

    /// <summary>
    /// The order matters. BuildAvatarAndPole and BuildInterface both write to the Director, so it
    /// comes first, and the player can be handed over only when both sides exist. Registered as the
    /// scene's builder in LevelGame, this runs again on each load.
    /// </summary>
    public static MiniLevelScene Build()
    {
        var s = new MiniLevelScene();
        s.BuildAds();
        s.BuildCamera();
        s.BuildDirector();
        s.BuildAvatarAndPole();
        s.BuildInterface();
        s.BuildAudio();
        s.Director.player = s.Avatar;
        return s;
    }

    private void BuildAds()
    {
        // The chooser survives loads, so only the first scene of a host makes it.
        if (SingleInstanceOfThisHost(JudgeServerConnect.instance)) return;
        var ad = new GameObject("AD");
        var admob = new GameObject("admob", null, ad.transform);
        // Each provider's holder is switched off before its component is added, so neither
        // component is ever attached to an active object.
        admob.SetActive(false);
        admob.AddComponent<AdManager>();
        var pangle = new GameObject("pangle", null, ad.transform);
        pangle.SetActive(false);
        pangle.AddComponent<PangolinController>();
        // Both holders are assigned in the initializer, so the chooser knows them by the time it
        // is attached.
        var chooser = new JudgeServerConnect { google = admob, pangle = pangle };
        ad.AddComponent(chooser);
        ad.AddComponent<Middleware>();
    }

    /// <summary>
    /// The static instance can outlive the host that made it, so existence alone is not enough.
    /// When a second test starts a new host, the old chooser belongs to another host, this returns
    /// false and a new one is built. The existence test comes first so that Host is never read from
    /// null.
    /// </summary>
    private static bool SingleInstanceOfThisHost(Component? c)
        => EngineObject.Exists(c) && c!.Host == Engine.Hosting.EngineHost.Current;

    private void BuildCamera()
    {
        var go = new GameObject("MainCamera") { tag = "MainCamera" };
        go.transform.localPosition = new Vector3(0f, 3f, -6f);
        Camera = go.AddComponent<Camera>();
        Camera.fieldOfView = 50f;
        var sky = go.AddComponent<Skybox>();
        sky.material = new Material(Shader.Find("Skybox/Procedural")!);
        sky.material.SetFloat("_Rotation", 0f);
        go.AddComponent<cameraMove>();
        go.AddComponent<SkyRoatate>();
    }

    private void BuildDirector()
    {
        // The stones, anchors, bridge and spring pad all hang below this object, so their names
        // and nesting are what a lookup from the Director depends on.
        var go = new GameObject("GameManager");
        var light = new GameObject("Directional Light");

        var stones = new GameObject("Stone_Toy", null, go.transform);
        for (int i = 0; i < 5; i++) new GameObject("Stone" + i, null, stones.transform);

        var angle = new GameObject("Angle", null, go.transform);
        var cams = new GameObject("CamAngle", null, angle.transform);
        var lights = new GameObject("LightAngle", null, angle.transform);
        var stoneAngle = new GameObject("StoneAngle", null, angle.transform);
        Anchor(cams, "one", new Vector3(0f, 3f, -5f), new Vector3(15f, 0f, 0f));
        Anchor(cams, "two", new Vector3(0f, 2f, 8f), new Vector3(10f, 20f, 0f));
        // "drop" and "Drop" are two different anchors that differ only in case; renaming either to
        // match the other would make a lookup by name ambiguous.
        Anchor(cams, "drop", new Vector3(2f, 4f, 12f), new Vector3(20f, 0f, 0f));
        Anchor(cams, "Drop", new Vector3(0f, 2f, -4f), new Vector3(10f, 0f, 0f));
        Anchor(cams, "Failed_swim", new Vector3(0f, 1f, -4f), new Vector3(5f, 0f, 0f));
        Anchor(cams, "Failed", new Vector3(0f, 2f, -3f), new Vector3(8f, 0f, 0f));
        Anchor(cams, "Shop", new Vector3(1f, 1.5f, 3f), new Vector3(0f, 180f, 0f));
        Anchor(cams, "Menu", new Vector3(0f, 2f, 4f), new Vector3(5f, 180f, 0f));
        Anchor(lights, "Start", Vector3.Zero, new Vector3(50f, -30f, 0f));
        Anchor(lights, "Vic", Vector3.Zero, new Vector3(40f, 150f, 0f));
        // Thirteen spots, 2 apart, from x 0 for Spot0 to x 24 for Spot12.
        for (int i = 0; i < 13; i++) Anchor(stoneAngle, "Spot" + i, new Vector3(i * 2f, 0f, -3f), Vector3.Zero);

        var gameScene = new GameObject("GameScene", null, go.transform);
        var bridge = new GameObject("Bridge_back", null, gameScene.transform);
        // At z 51, this is 4 beyond the far edge of the landing deck.
        bridge.transform.localPosition = new Vector3(0f, 0.73f, 51f);

        var spring = new GameObject("Spring", null, go.transform);
        // Between the avatar's start at z 0 and the jump point at z 13, so a run meets the pad
        // first, but only if it has been activated; it starts switched off.
        spring.transform.localPosition = new Vector3(0f, 0f, 6f);
        spring.transform.localScale = new Vector3(1f, 0.7f, 1f);
        var pad = spring.AddComponent<BoxCollider>();
        pad.isTrigger = true;
        pad.size = new Vector3(3f, 2f, 1f);
        spring.SetActive(false);

        // Attached after its children are built, so a lookup made on attachment finds them. The
        // angle and light fields are set only afterwards and the player later still, so none of
        // the three can be relied on at that moment.
        Director = go.AddComponent<GameManager>();
        Director.angle = angle.transform;
        Director.light = light.transform;
    }

    /// <summary>
    /// Position and angles are local to the parent. The anchor groups are left at the origin, so
    /// the numbers given above are world values too.
    /// </summary>
    private static void Anchor(GameObject parent, string name, Vector3 position, Vector3 euler)
    {
        var a = new GameObject(name, null, parent.transform);
        a.transform.localPosition = position;
        a.transform.localEulerAngles = euler;
    }
}
