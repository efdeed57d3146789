// The skin shop: the page "Random" with nine cells, the unlock button, the advertisement offer of
// 500 coins and the blocking overlay that holds the shop still while an unlock runs.
namespace Summitstride.Scenes;

/// <summary>
/// Builds the shop and wires it to the SkinController it returns. The controller sits on the "Shop"
/// root, which stays active, while the "Plane" child with everything visible starts hidden.
/// Building hands the controller the coin text and the unlock button, and BuildPage connects each
/// cell's toggle to it. Cells start out locked, with no pick shown, so the real state has to be
/// applied afterwards. Cell parts are told apart by node names such as "Lock", "UnLock" and
/// "Pick1".
/// </summary>
internal static class ShopPanel
{
    /// <summary>
    /// The canvas must already hold "Coin/CoinText", because the counter is looked up during the
    /// build and a missing one stops it with a null reference.
    /// </summary>
    public static SkinController Build(Transform canvas, GameSceneRefs refs)
    {
        var canva = refs.canva;
        var shop = Ui.Stretch("Shop", canvas);
        var controller = shop.AddComponent<SkinController>();

        var plane = Ui.Stretch("Plane", shop.transform);
        // Barely tinted, so the character behind stays visible, yet it still takes the touches
        // that miss the card.
        Ui.AddImage(plane, null, new Color(0.1f, 0.06f, 0.3f, 0.12f), raycast: true);
        plane.SetActive(false);

        var root = Ui.Stretch("GameObject", plane.transform);
        // The card fills the lower part of the screen; the "Shop" camera shows the chosen character above it.
        var back = Ui.Image("Back", root.transform, new Vector2(0, -300), new Vector2(1000, 1160), Art.Panel(1000, 1160));
        Ui.Label("Title", back.transform, new Vector2(0, 480), new Vector2(600, 120), "Shop", 88, Palette.Ink, key: "shop.title");
        // One balance on screen: the counter in the corner, above the card, is the one a purchase rewrites.
        controller.coinNum = canvas.Find("Coin/CoinText")!.GetComponent<Text>();

        var view = Ui.Node("SkinScrollView", root.transform, new Vector2(0, -260), new Vector2(900, 760));
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.viewport = (RectTransform)view.transform;
        var content = Ui.Stretch("Content", view.transform);
        scroll.content = (RectTransform)content.transform;
        BuildPage(content.transform, controller);

        var buttons = Ui.Node("Btn", root.transform, new Vector2(0, -760), new Vector2(900, 200));
        // Kept in a variable so that the button and DisabledLook.normal share the same sprite.
        var unlockArt = Art.Button(480, 170, Palette.Green, Palette.GreenDark);
        var unlock = Ui.Button("UnlockBtn", buttons.transform, new Vector2(-190, 0), new Vector2(480, 170),
            unlockArt, null, key: "shop.unlockFor3000", fontSize: 56);
        var look = unlock.gameObject.AddComponent<DisabledLook>();
        look.normal = unlockArt;
        look.disabled = Art.Button(480, 170, Palette.Grey, Palette.GreyDark);
        // Relies on Ui.Button naming its text child "Label"; another name there would break the
        // build of the shop here.
        look.label = unlock.transform.Find("Label")!.GetComponent<Text>();
        // The button was created with a null action, so its click is left to whoever holds this
        // reference.
        controller._planeUnLockBtn = unlock;
        var ad = Ui.Button("AdBtn", buttons.transform, new Vector2(260, 0), new Vector2(340, 170),
            Art.Button(340, 170, Palette.Orange, Palette.OrangeDark), () => canva.WatchAdGetReward("ShopCoin"), key: "shop.freeCoins", fontSize: 52);
        AdSpinner.Attach(ad, new Vector2(-128, 6), 64f);

        var close = Ui.Button("Close", back.transform, Ui.TopRight, new Vector2(-40, -40), new Vector2(130, 130),
            Art.Button(130, 130, Palette.Red, Palette.RedDark, 65), () => canva.OpenShop(false));
        Ui.Image("X", close.transform, Vector2.Zero, new Vector2(70, 70), Art.Icon(IconKind.Cross, 70, Palette.White));
        // The corner where a reader starts looks for it: top left in Arabic, as on the ad card.
        close.gameObject.AddComponent<MirrorForRightToLeft>();

        // Added last under the root, so it lies above the card, the cells and the buttons, Close
        // included. Its alpha of 0.01 is next to invisible, but while active it catches every
        // touch meant for them.
        var mask = Ui.Stretch("Mask", root.transform);
        Ui.AddImage(mask, null, new Color(0, 0, 0, 0.01f), raycast: true);
        mask.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Cells are 270 by 280 but stand 270 by 240 apart, so at full size the rows would overlap by
    /// 40. Scaled by 0.82 they measure about 221 by 230, leaving gaps of 49 and 10.
    /// </summary>
    private const float CellScale = 0.82f;

    private static void BuildPage(Transform content, SkinController controller)
    {
        var page = Ui.Stretch("Random", content);
        // Lets at most one of the page's toggles be on at a time.
        var group = page.AddComponent<ToggleGroup>();
        for (int cell = 0; cell < SkinData.CellsPerPage; cell++)
        {
            // Three columns, filled from the top left: cell 0 lands at (-270, 240), cell 5 is row
            // 1, column 2 and lands at (270, 0). A tenth cell would be centred at y -480, outside
            // the 760-high view.
            int row = cell / 3, col = cell % 3;
            var pos = new Vector2((col - 1) * 270f, (1 - row) * 240f);
            var frame = Ui.Image("Cell" + cell, page.transform, pos, new Vector2(270, 280), Art.Round(270, 280, 40, Color.FromHex("#FFE2B0")));
            frame.transform.localScale = new Vector3(CellScale, CellScale, 1f);

            var locked = Ui.Node("Lock", frame.transform, Vector2.Zero, new Vector2(270, 280));
            Ui.Image("Shadow", locked.transform, new Vector2(0, 10), new Vector2(220, 240), SkinPortraits.Silhouette());
            Ui.Image("Icon", locked.transform, new Vector2(0, -10), new Vector2(110, 110), Art.Icon(IconKind.Lock, 110, Palette.Ink));

            var unlocked = Ui.Node("UnLock", frame.transform, Vector2.Zero, new Vector2(270, 280));
            // Puts the card image on the "UnLock" node itself and returns it, so it must run
            // before the toggle takes it as its target graphic.
            var face = SkinPortraits.Build(unlocked, cell);
            var toggle = unlocked.AddComponent<Toggle>();
            toggle.targetGraphic = face;
            toggle.group = group;
            // Fires for the toggle going off as well as for the one going on, so one change of
            // skin calls it twice. The call carries only the on/off value, not the cell.
            toggle.onValueChanged.AddListener(controller.SelectStairSkin);
            var pick = Ui.Node("Pick", unlocked.transform, new Vector2(90, -100), new Vector2(80, 80));
            var check = Ui.Image("Pick1", pick.transform, Vector2.Zero, new Vector2(80, 80), Art.Ball(80, Palette.Green, Palette.Outline));
            Ui.Image("Check", check.transform, Vector2.Zero, new Vector2(54, 54), Art.Icon(IconKind.Check, 54, Palette.White));
            // The toggle's own graphic is not set, so it will not show or hide this check mark;
            // that has to be done separately.
            check.gameObject.SetActive(false);
            unlocked.SetActive(false);

            var bling = Ui.Image("Bling", frame.transform, Vector2.Zero, new Vector2(300, 310), Art.Round(300, 310, 50, Palette.Gold.WithAlpha(0.65f)));
            bling.gameObject.SetActive(false);
        }
    }
}
