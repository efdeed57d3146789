// The start menu: title, the level being played, the start button, and the ways into the shop,
// the settings and the spring offer.
namespace Summitstride.Scenes;

internal static class MenuPanel
{
    /// <summary>The corner buttons are drawn at this share of their 250-unit art: 210 units.</summary>
    private const float CornerScale = 0.84f;
    /// <summary>Their centres: 20 in from the side (10 clear of the start button on a 1080-wide screen) and 140 up (20 clear of the banner).</summary>
    private const float CornerInset = 20f + 125f * CornerScale, CornerBottom = 140f + 125f * CornerScale;

    public static void Build(Transform canvas, GameSceneRefs refs)
    {
        var canva = refs.canva;
        var menu = Ui.Stretch("Menu", canvas);

        var title = Ui.Node("Title", menu.transform, Ui.Top, new Vector2(0, -380), new Vector2(900, 360));
        Ui.Image("Banner", title.transform, new Vector2(0, -10), new Vector2(880, 260), Art.Button(880, 260, Palette.Purple, Palette.PurpleDark, 80));
        Ui.Label("Name", title.transform, new Vector2(0, 0), new Vector2(820, 200), "SUMMITSTRIDE", 110, Palette.Gold);

        var level = Ui.Node("Level", menu.transform, Ui.Top, new Vector2(0, -680), new Vector2(520, 220));
        // A solid card: the course behind must not show through the level number.
        Ui.Image("Back", level.transform, Vector2.Zero, new Vector2(460, 200), Art.Button(460, 200, Palette.White, Palette.Panel, 90));
        Ui.Label("LevelLabel", level.transform, new Vector2(0, 52), new Vector2(420, 80), "Level", 54, Palette.Ink, key: "menu.level");
        Ui.Label("levelNum", level.transform, new Vector2(0, -34), new Vector2(420, 110), "1", 96, Palette.OrangeDark);

        var start = Ui.Button("StartBtn", menu.transform, Ui.Bottom, new Vector2(0, 430), new Vector2(600, 200),
            Art.Button(600, 200, Palette.Green, Palette.GreenDark), canva.StartOnClick, key: "menu.start", fontSize: 90);
        Anim.Attach(start.gameObject, "start");

        // The two corner buttons stand clear of the banner strip along the bottom (at most 120 high, on the
        // smallest screens) and, on a phone held upright, of the start button beside them.
        var shop = Ui.Button("ShopBtn", menu.transform, Ui.BottomLeft, new Vector2(CornerInset, CornerBottom), new Vector2(250, 250),
            Art.Button(250, 250, Palette.Orange, Palette.OrangeDark, 70), () => canva.OpenShop(true));
        shop.transform.localScale = new Vector3(CornerScale, CornerScale, 1f);
        Ui.Image("Icon", shop.transform, new Vector2(0, 24), new Vector2(120, 120), Art.Icon(IconKind.Star, 120, Palette.White));
        Ui.Label("Label", shop.transform, new Vector2(0, -72), new Vector2(220, 60), "Shop", 44, key: "menu.shop");

        var settings = Ui.Button("SetBtn", menu.transform, Ui.TopRight, new Vector2(-120, -120), new Vector2(170, 170),
            Art.Button(170, 170, Palette.Blue, Palette.BlueDark, 60), () => canva.OpenCloseSetting(true));
        Ui.Image("Icon", settings.transform, new Vector2(0, 4), new Vector2(110, 110), Art.Icon(IconKind.Gear, 110, Palette.White));

        var spring = Ui.Button("SpringBtn", menu.transform, Ui.BottomRight, new Vector2(-CornerInset, CornerBottom), new Vector2(250, 250),
            Art.Button(250, 250, Palette.Purple, Palette.PurpleDark, 70), canva.OpenGetAdPanel);
        spring.transform.localScale = new Vector3(CornerScale, CornerScale, 1f);
        Ui.Image("Icon", spring.transform, new Vector2(-30, 22), new Vector2(130, 130), SpringArt.Coil(128, Palette.Spring));
        var tens = Ui.Image("SpringCount", spring.transform, new Vector2(58, 40), new Vector2(60, 84), Digits.Sprite(0));
        Ui.Image("Units", tens.transform, new Vector2(46, 0), new Vector2(60, 84), Digits.Sprite(0)).gameObject.SetActive(false);
        // The full stock of 100 needs a third place; the counter then shrinks to keep it on the button.
        Ui.Image("Hundredth", tens.transform, new Vector2(92, 0), new Vector2(60, 84), Digits.Sprite(0)).gameObject.SetActive(false);
        canva.springCountNum = tens.gameObject;
        canva.springSprite = Digits.All;
        Ui.Label("Label", spring.transform, new Vector2(0, -72), new Vector2(220, 60), "Spring", 40, key: "spring.button");
    }
}
