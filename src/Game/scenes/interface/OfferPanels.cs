// The spring offer (watch an advertisement for a spring) and the celebration when a spring is granted.
namespace Summitstride.Scenes;

internal static class OfferPanels
{
    public static void BuildOffer(Transform canvas, GameSceneRefs refs)
    {
        // The button handlers below capture this local, so refs.canva must be set before the
        // build; a later change to it would not reach them.
        var canva = refs.canva;
        var panel = Ui.Stretch("AdGetPanel", canvas);
        Ui.AddImage(panel, null, Palette.Dim, raycast: true);
        panel.SetActive(false);

        var back = Ui.Image("Back", panel.transform, new Vector2(0, 60), new Vector2(860, 900), Art.Panel(860, 900));
        Ui.Label("Title", back.transform, new Vector2(0, 330), new Vector2(760, 120), "Get a spring", 84, Palette.Ink, key: "spring.offerTitle");
        Ui.Image("Glow", back.transform, new Vector2(0, 100), new Vector2(420, 420), GlowArt.Sunburst(256, 10, Palette.Gold.WithAlpha(0.7f)));
        Ui.Image("Spring", back.transform, new Vector2(0, 100), new Vector2(260, 260), SpringArt.Coil(256, Palette.Spring));
        Ui.Label("Text", back.transform, new Vector2(0, -100), new Vector2(760, 120), "Jump higher onto the pole!", 52, Palette.Ink, key: "spring.offerText");
        // The reward is picked by a plain string, "Spring" here and "ShopCoin" in the shop, so the
        // compiler will not catch a misspelling.
        var watch = Ui.Button("AdBtn", back.transform, new Vector2(0, -270), new Vector2(600, 170),
            Art.Button(600, 170, Palette.Orange, Palette.OrangeDark), () => canva.WatchAdGetReward("Spring"), key: "spring.watchAd", fontSize: 66);
        AdSpinner.Attach(watch, new Vector2(-250, 6), 72f);
        var close = Ui.Button("Close", back.transform, Ui.TopRight, new Vector2(-30, -30), new Vector2(120, 120),
            Art.Button(120, 120, Palette.Red, Palette.RedDark, 60), () => canva.ClosePanel("AdGetPanel"));
        Ui.Image("X", close.transform, Vector2.Zero, new Vector2(64, 64), Art.Icon(IconKind.Cross, 64, Palette.White));
        // The corner where a reader starts looks for it: top left in Arabic, as on the ad card.
        close.gameObject.AddComponent<MirrorForRightToLeft>();
    }

    public static void BuildCelebration(Transform canvas, CanvaControll canva)
    {
        var panel = Ui.Stretch("GetSpring", canvas);
        Ui.AddImage(panel, null, Palette.Dim, raycast: true);
        panel.SetActive(false);
        // In the open band of the menu between the Level box above and the Start button below.
        Ui.Image("Light", panel.transform, new Vector2(0, -100), new Vector2(600, 600), GlowArt.Sunburst(512, 12, Palette.Gold));
        var spring = Ui.Image("spring", panel.transform, new Vector2(0, -90), new Vector2(300, 300), SpringArt.Coil(384, Palette.Spring));
        spring.transform.localScale = Vector3.Zero;
        Ui.Headline("GetSpringText", panel.transform, new Vector2(0, -330), new Vector2(900, 110), "You got a spring!", 72, Palette.Gold, key: "spring.got");
        // Closes the celebration before its 3.5 s are up (Escape presses it too).
        var close = Ui.Button("Close", panel.transform, Ui.TopRight, new Vector2(-100, -600), new Vector2(130, 130),
            Art.Button(130, 130, Palette.Red, Palette.RedDark, 65), () => canva.ClosePanel("GetSpring"));
        Ui.Image("X", close.transform, Vector2.Zero, new Vector2(70, 70), Art.Icon(IconKind.Cross, 70, Palette.White));
        close.gameObject.AddComponent<MirrorForRightToLeft>();
    }
}
