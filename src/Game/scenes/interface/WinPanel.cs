// The victory panel: the landing zone's badge, then the prize wheel with its ten segments, the needle,
// the rim lights and the glow; "tap" spins it and "Select" offers the plain or doubled reward.
namespace Summitstride.Scenes;

internal static class WinPanel
{
    public const int Segments = 10;
    public const float WheelSize = 820f;
    private const float BadgeY = -430f;
    // Each coin takes 0.1 s to the counter: five are there half a second after the collect, so the
    // new balance is on screen for the other half before the next level is loaded.
    private const int FlyingCoins = 5;

    private static readonly Color[] SegmentColors =
    [
        Palette.Red, Palette.Orange, Palette.Gold, Palette.Green, Palette.Blue,
        Palette.Purple, Palette.Pink, Palette.Orange, Palette.Green, Palette.Blue,
    ];

    public static void Build(Transform canvas, GameSceneRefs refs)
    {
        var canva = refs.canva;
        var panel = Ui.Stretch("WinPanel", canvas);
        Ui.AddImage(panel, null, Palette.Dim, raycast: true);
        panel.SetActive(false);
        canva.winPanle = panel;

        Ui.Headline("Title", panel.transform, new Vector2(0, 690), new Vector2(900, 160), "Level complete!", 96, Palette.Gold, key: "win.title");

        // Low on the screen, over the walkway in front of the stage: the avatar's face stays in view.
        var badges = ZoneBadges.All;
        var badge = Ui.Image("colorBall", panel.transform, new Vector2(0, BadgeY), new Vector2(300, 300), badges[0]);
        badge.transform.localScale = Vector3.Zero;
        // Says what the number is: the zone the avatar landed on, which picks the wheel's prizes.
        Ui.Headline("Caption", badge.transform, new Vector2(0, 215), new Vector2(800, 110), "Landing zone", 72, Palette.White, key: "win.zone");
        badge.gameObject.SetActive(false);
        canva.colorBalls = badges;

        var container = Ui.Node("Wheel", panel.transform, new Vector2(0, 120), new Vector2(WheelSize, WheelSize));
        container.transform.localScale = Vector3.Zero;
        var glow = Ui.Image("Light", container.transform, Vector2.Zero, new Vector2(WheelSize + 260, WheelSize + 260), Art.Icon(IconKind.Star, 512, Palette.Gold));
        glow.color = Palette.Gold.WithAlpha(0f);

        Ui.Image("Rim", container.transform, Vector2.Zero, new Vector2(WheelSize + 60, WheelSize + 60), Art.Circle((int)WheelSize + 60, Palette.PurpleDark));
        var disc = Ui.Node("Disc", container.transform, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        // Segment i is centred at 90 + 36 i degrees, so a turn by 36 r degrees brings segment (10 - r) % 10 under the needle.
        for (int i = 0; i < Segments; i++)
        {
            var seg = Ui.Node("Segment" + i, disc.transform, Vector2.Zero, new Vector2(WheelSize, WheelSize));
            seg.transform.localEulerAngles = new Vector3(0, 0, 36f * i);
            Ui.Image("Slice", seg.transform, Vector2.Zero, new Vector2(WheelSize, WheelSize), Art.Segment((int)WheelSize, 72f, 36f, SegmentColors[i]));
            var value = Ui.Label("Value", seg.transform, new Vector2(0, WheelSize * 0.34f), new Vector2(150, 90), "0", 62, Palette.White);
            value.gameObject.AddComponent<KeepUpright>();
        }

        var lights = Ui.Node("Light", disc.transform, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        RimLights(lights.transform, "L0", 0);
        RimLights(lights.transform, "L1", 1).SetActive(false);
        Ui.Image("Hub", disc.transform, Vector2.Zero, new Vector2(150, 150), Art.Ball(150, Palette.Gold, Palette.Outline));
        canva.wheel = disc;

        var coins = Ui.Node("coins", container.transform, Vector2.Zero, new Vector2(200, 200));
        for (int i = 0; i < FlyingCoins; i++)
        {
            float a = i * MathF.Tau / FlyingCoins;
            Ui.Image("Coin" + i, coins.transform, new Vector2(MathF.Cos(a) * 70f, MathF.Sin(a) * 70f), new Vector2(90, 90), Art.Icon(IconKind.Coin, 90, Palette.Gold));
        }
        coins.SetActive(false);

        // A needle big enough to read from the wheel's far side: a dark outline under the red pointer.
        var needle = Ui.Image("Needle", panel.transform, new Vector2(0, 120 + WheelSize / 2f + 30f), new Vector2(150, 190), Art.Icon(IconKind.Arrow, 190, Palette.Outline));
        needle.transform.localEulerAngles = new Vector3(0, 0, -90f);
        needle.transform.localScale = Vector3.Zero;
        Ui.Image("Pointer", needle.transform, Vector2.Zero, new Vector2(124, 158), Art.Icon(IconKind.Arrow, 158, Palette.Red));
        canva.needle = needle.gameObject;

        var tap = Ui.Stretch("tap", panel.transform);
        Ui.AddImage(tap, null, Color.clear, raycast: true);
        tap.AddComponent<Button>().onClick.AddListener(canva.WheelRotate);
        var tapImage = Ui.Node("tapImage", tap.transform, new Vector2(0, -470), new Vector2(640, 170));
        Ui.AddImage(tapImage, Art.Button(640, 170, Palette.Green, Palette.GreenDark));
        tapImage.AddComponent<Pulse>();
        Ui.Label("Label", tapImage.transform, new Vector2(0, 6), new Vector2(580, 130), "Tap to spin", 72, key: "win.tapToSpin");
        tap.SetActive(false);

        var select = Ui.Node("Select", panel.transform, new Vector2(0, -560), new Vector2(1000, 420));
        var doubled = Ui.Button("DoubleRewardAd", select.transform, new Vector2(0, 90), new Vector2(720, 190),
            Art.Button(720, 190, Palette.Orange, Palette.OrangeDark), () => canva.WatchAdGetReward("DoubleReward"), key: "win.doubleReward", fontSize: 70);
        AdSpinner.Attach(doubled, new Vector2(-300, 6));
        Ui.Button("Collect", select.transform, new Vector2(0, -120), new Vector2(520, 150),
            Art.Button(520, 150, Palette.Blue, Palette.BlueDark), canva.VicToNext, key: "win.collect", fontSize: 62);
        select.SetActive(false);

        var won = Ui.Headline("Won", panel.transform, new Vector2(0, 120), new Vector2(700, 260), "+0", 170, Palette.Gold);
        won.AddComponent<WonAmount>();
        won.SetActive(false);

        var sparks = Ui.Node("wheel_sparks", panel.transform, new Vector2(0, 120), new Vector2(10, 10));
        Fx.Confetti(sparks, interfaceSpace: true);
    }

    private static GameObject RimLights(Transform parent, string name, int phase)
    {
        var frame = Ui.Node(name, parent, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        for (int i = 0; i < 20; i++)
        {
            float a = (i * 18f + phase * 9f) * MathF.PI / 180f;
            float r = WheelSize / 2f + 4f;
            Ui.Image("Bulb" + i, frame.transform, new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), new Vector2(34, 34),
                Art.Ball(34, i % 2 == 0 ? Palette.Gold : Color.white, Palette.GoldDark));
        }
        return frame;
    }
}
