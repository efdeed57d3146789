// The interface root "Canvas" with every panel and path the screen controller, the director and the
// rhythm lane look up. Layout is rough: only the rhythm lane's geometry matters (balls, hit zone).
using Engine.Animation;
using Engine.Rendering;

namespace Summitstride.Tests.Support;

public sealed partial class MiniLevelScene
{
    /// <summary>
    /// The RectTransform type goes into the constructor, which is what makes the cast of
    /// go.transform valid. Left-out sizes give a 100 by 100 box at offset zero.
    /// </summary>
    private static GameObject Ui(string name, Transform parent, float w = 100f, float h = 100f, float x = 0f, float y = 0f)
    {
        var go = new GameObject(name, typeof(RectTransform), parent);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        return go;
    }

    private static GameObject Img(string name, Transform parent, float w = 100f, float h = 100f, float x = 0f, float y = 0f)
    {
        var go = Ui(name, parent, w, h, x, y);
        go.AddComponent<Image>();
        return go;
    }

    private static Text Label(string name, Transform parent) => Ui(name, parent).AddComponent<Text>();

    /// <summary>
    /// The Image comes from Img, so a button has a graphic as well as its handler. Callers pass
    /// lambdas, which run only on a click and so may use objects that are still being set up.
    /// </summary>
    private static GameObject Btn(string name, Transform parent, Action onClick, float w = 200f, float h = 120f, float x = 0f, float y = 0f)
    {
        var go = Img(name, parent, w, h, x, y);
        go.AddComponent<Button>().onClick.AddListener(onClick);
        return go;
    }

    /// <summary>
    /// Hands back the object it was given, so it can wrap a creation in one expression. Children
    /// can still be added under the inactive object afterwards.
    /// </summary>
    private static GameObject Hidden(GameObject go) { go.SetActive(false); return go; }

    /// <summary>
    /// Needs the Director from BuildDirector, because the rhythm panel writes to it. Child names
    /// and nesting matter more than layout here, since controls are looked up by path, as in
    /// "RunPart" or "Menu/StartBtn".
    /// </summary>
    private void BuildInterface()
    {
        var root = new GameObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        // Created by hand and left unattached, so the click handlers can capture it and the panel
        // builders can fill its fields. It joins the root only in the last step of this method.
        Canva = new CanvaControll();
        var c = Canva;
        var t = root.transform;

        var menu = Ui("Menu", t, 1080, 1920);
        var level = Ui("Level", menu.transform);
        Label("levelNum", level.transform);
        StartButton = Btn("StartBtn", menu.transform, () => c.StartOnClick(), y: -600);
        StartButton.AddComponent<Animator>();

        var coin = Ui("Coin", t, 300, 100, 0, 850);
        Label("CoinText", coin.transform);
        new GameObject("MoneyCoinBlast", typeof(RectTransform), coin.transform).AddComponent<ParticleSystem>();

        var run = Hidden(Ui("RunPart", t, 1080, 1920));
        // The slider's range of 0 to 780 equals its width, so a marker value can be compared
        // directly with band widths. With slow and green both at the 100 they get here, green runs
        // from 100 to 200, and LevelGame.StopInGreen would wait for a value from 130 to 160.
        var sliderGo = Ui("Slider", run.transform, 780, 74, 0, 300);
        PowerSlider = sliderGo.AddComponent<Slider>();
        PowerSlider.interactable = false;
        PowerSlider.minValue = 0f;
        PowerSlider.maxValue = 780f;
        SlowBand = (RectTransform)Img("Slow", sliderGo.transform).transform;
        GreenBand = (RectTransform)Img("Green", sliderGo.transform).transform;
        FastBand = (RectTransform)Img("Fast", sliderGo.transform).transform;
        StopButton = Btn("Tap", run.transform, () => c.SliderPause(), 1080, 1000, 0, -400);

        // Has to follow the slider and the three bands, because it copies those references into
        // the Director; called earlier, it would hand over nulls.
        BuildRhythmPanel(t);
        BuildWinPanel(t);

        var failed = Hidden(Ui("FailedPanel", t, 1080, 1920));
        Retry = Btn("Retry", failed.transform, () => c.FailedToNext());

        var shop = Ui("Shop", t);
        var plane = Hidden(Ui("Plane", shop.transform));
        // Reads from the inside out: the button ends up at Plane/GameObject/Btn/AdBtn under Shop.
        Btn("AdBtn", Ui("Btn", Ui("GameObject", plane.transform).transform).transform, () => c.WatchAdGetReward("ShopCoin"));

        var set = Hidden(Ui("SetPanel", t, 1080, 1920));
        var back = Ui("Back", set.transform);
        var global = Ui("GlobalSet", back.transform);
        Label("LanguageText", Ui("bg", global.transform).transform);
        // Added before the two switches because their handlers capture it, while its own button
        // references can only be set once the switches exist.
        var setting = set.AddComponent<Setting>();
        MusicButton = SwitchButton("Music", global.transform, () => setting.ChangeMusicPicture(), -200);
        SoundButton = SwitchButton("Sound", global.transform, () => setting.ChangeSoundPicture(), 200);
        setting.musicButton = MusicButton.transform;
        setting.soundButton = SoundButton.transform;

        var offer = Hidden(Ui("AdGetPanel", t));
        Btn("AdBtn", Ui("Back", offer.transform).transform, () => c.WatchAdGetReward("Spring"));
        // The panel is hidden and its spring image is also scaled to zero, so activating the panel
        // alone does not make the spring visible.
        var celebration = Hidden(Img("GetSpring", t, 1080, 1920));
        Img("spring", celebration.transform).transform.localScale = Vector3.Zero;
        Img("Light", celebration.transform);
        Label("GetSpringText", celebration.transform);

        var guide = Hidden(Ui("Guide", t, 1080, 1920));
        // The prompts stay active but at zero scale, so showing the guide reveals none of them
        // until something scales one up.
        foreach (var prompt in new[] { "step1", "tap1", "tap3" })
            Img(prompt, guide.transform).transform.localScale = Vector3.Zero;

        var cloud = Hidden(Img("Cloud", t, 1080, 1920));
        cloud.AddComponent<Animator>();
        var springCount = Img("SpringCount", t, 60, 80, -400, 850);
        // Sits 60 to the right of a digit that is 60 wide, so the two stand side by side without
        // overlapping. It starts hidden, leaving one digit on show.
        Hidden(Img("Units", springCount.transform, 60, 80, 60));

        // These fields are filled before the component is attached below, so code that runs on
        // attachment sees the cloud, the counter and the digits.
        c.cloud = cloud;
        c.springCountNum = springCount;
        c.springSprite = Digits();
        root.AddComponent(c);
    }

    /// <summary>
    /// On and Off are both created active; nothing here picks one, so the state shown is left to
    /// Setting. Only On carries an Animator.
    /// </summary>
    private static GameObject SwitchButton(string name, Transform parent, Action onClick, float x)
    {
        var button = Btn(name, parent, onClick, x: x);
        Img("On", button.transform).AddComponent<Animator>();
        Img("Off", button.transform);
        return button;
    }

    /// <summary>
    /// The array index is the digit itself: entry 7 is the sprite named "digit7". Keep all ten in
    /// this order.
    /// </summary>
    private static Sprite[] Digits()
    {
        var digits = new Sprite[10];
        for (int i = 0; i < 10; i++) digits[i] = Sprite.Create(ShapeSprite.Rect(40, 60, Color.white), "digit" + i);
        return digits;
    }

    /// <summary>
    /// Reads Director, PowerSlider and the three bands, so all of them must exist before the call.
    /// It sets Lane and both answer buttons, and gives the Director its ball templates, lane,
    /// slider and bands.
    /// </summary>
    private void BuildRhythmPanel(Transform t)
    {
        var d = Director;
        var panel = Hidden(Ui("rhythmPanel", t, 1080, 1920));
        var slogan = Ui("Slogan", panel.transform);
        Hidden(Img("Ready", slogan.transform));
        Hidden(Img("Go", slogan.transform));
        var all = Ui("AllBtn", panel.transform, 1080, 400, 0, -700);
        // The two buttons are 400 wide and centred at -300 and 300, so they cover -500 to -100 and
        // 100 to 500 and leave a gap of 200 between them.
        LeftButton = Btn("leftBtn", all.transform, () => d.RhythmLeftBtnOnClick(), 400, 300, -300);
        RightButton = Btn("rightBtn", all.transform, () => d.RhythmRightBtnOnClick(), 400, 300, 300);
        LeftButton.AddComponent<Touch>();
        RightButton.AddComponent<Touch>();
        Ui("back", panel.transform, 900, 150, 0, -350);

        var lane = Ui("Lane", panel.transform, 1000, 150, 0, -350);
        Lane = lane.transform;
        // In lane units the zone covers -350 to -150. The ball templates stand at x 500, the right
        // edge of the 1000 wide lane, so a ball starting there must travel left to reach it.
        var zone = Ui("HitZone", lane.transform, 200, 150, -250);
        zone.AddComponent<BoxCollider2D>().isTrigger = true;
        zone.AddComponent<BallTrigger>();

        // Templates wait in an inactive holder so that they never slide themselves.
        var templates = Hidden(Ui("BallTemplates", panel.transform));
        var kinds = new[] { BallType.Left, BallType.Right, BallType.Both };
        var balls = new Transform[3];
        // The kind gives both the name and the ballType, so index 0 becomes "LeftBall" with
        // BallType.Left. The array order is therefore left, right, both.
        for (int i = 0; i < 3; i++)
        {
            var ball = Img(kinds[i] + "Ball", templates.transform, 100, 100, 500);
            ball.AddComponent<BoxCollider2D>();
            ball.AddComponent<BallMove>().ballType = kinds[i];
            new GameObject("Burst", typeof(RectTransform), ball.transform).AddComponent<ParticleSystem>();
            balls[i] = ball.transform;
        }
        d.allBalls = balls;
        // The Director gets the lane itself, not the template holder, so the inactive templates
        // are kept apart from the balls in play.
        d.allRhythmBalls = Lane;
        d.blueBall = Ui("BlueBall", panel.transform, 200, 200, 0, -700).transform;
        // White with zero alpha: the ripple is active but cannot be seen until its colour changes.
        Img("Ripple", d.blueBall).GetComponent<Image>()!.color = new Color(1f, 1f, 1f, 0f);

        d.runSlider = PowerSlider;
        // Slow, green, fast is the order of the bands along the slider from zero upwards;
        // StopInGreen relies on green beginning where slow ends.
        d.colors = [SlowBand, GreenBand, FastBand];
    }

    /// <summary>
    /// Reads Canva, which BuildInterface must have created already, and fills its win panel, wheel,
    /// needle and badge fields before it is attached.
    /// </summary>
    private void BuildWinPanel(Transform t)
    {
        var c = Canva;
        var win = Hidden(Ui("WinPanel", t, 1080, 1920));
        var badge = Hidden(Img("colorBall", win.transform));
        badge.transform.localScale = Vector3.Zero;

        var wheelBox = Ui("Wheel", win.transform, 800, 800);
        wheelBox.transform.localScale = Vector3.Zero;
        Img("Light", wheelBox.transform, 900, 900).GetComponent<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        var coins = Hidden(Ui("coins", wheelBox.transform));
        // CoinCount is read while the scene is built, so a test must change it before the load.
        // Being static, the new value also stays for later scenes.
        for (int i = 0; i < CoinCount; i++) Img("Coin" + i, coins.transform, 50, 50, i * 20f);
        Coins = coins.transform;
        var disc = Img("Disc", wheelBox.transform, 800, 800);
        // Ten segments share the full turn, 36 degrees each, with the angle going negative as the
        // index rises: segment 3 stands at -108.
        for (int i = 0; i < 10; i++)
        {
            var seg = Ui("Segment" + i, disc.transform);
            seg.transform.localEulerAngles = new Vector3(0f, 0f, -36f * i);
            Img("Bg", seg.transform);
            Label("Value", seg.transform);
        }
        // A second "Light", this one under Disc; the first is a direct child of Wheel, so only the
        // full path tells them apart. L0 starts lit and L1 hidden.
        var rim = Ui("Light", disc.transform);
        Img("L0", rim.transform);
        Hidden(Img("L1", rim.transform));
        // Child of the win panel rather than of the disc, so it keeps still when the disc turns.
        var needle = Img("Needle", win.transform, 60, 120, 0, 450);
        needle.transform.localScale = Vector3.Zero;

        TapWheel = Hidden(Btn("tap", win.transform, () => c.WheelRotate(), 1080, 1920));
        Img("tapImage", TapWheel.transform);
        var select = Hidden(Ui("Select", win.transform, 1080, 400, 0, -700));
        DoubleReward = Btn("DoubleRewardAd", select.transform, () => c.WatchAdGetReward("DoubleReward"), x: -250);
        // Named "NoThanks" here; GameControlNames.Apply renames it to "Collect" for tests that
        // look controls up by the game scene's names.
        Collect = Btn("NoThanks", select.transform, () => c.VicToNext(), x: 250);
        new GameObject("wheel_sparks", typeof(RectTransform), win.transform).AddComponent<ParticleSystem>();

        c.winPanle = win;
        c.wheel = disc;
        c.needle = needle;
        var badges = new Sprite[15];
        // Index and zone number differ by one: index 4 is named "zone5" and drawn with 84. The
        // growing size gives each badge a different shape to tell it by.
        for (int i = 0; i < 15; i++) badges[i] = Sprite.Create(ShapeSprite.Circle(80 + i, Color.white), "zone" + (i + 1));
        c.colorBalls = badges;
    }
}
