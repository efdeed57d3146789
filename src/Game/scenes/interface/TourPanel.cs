// The first-time tours over the menu and the shop: one tutorial mask per tour with its steps (a
// hint and an arrow that follows the hole), the "Skip" bar above them, and the scene events that
// move the tours on (the Shop, unlock and Springs buttons).
namespace Summitstride.Scenes;

internal static class TourPanel
{
    public static void Build(Transform canvas)
    {
        var root = Ui.Stretch("Tour", canvas);
        var tours = root.AddComponent<FirstTimeTours>();

        var shopBtn = Control(canvas, "Menu/ShopBtn");
        var unlockBtn = Control(canvas, "Shop/Plane/GameObject/Btn/UnlockBtn");
        var springBtn = Control(canvas, "Menu/SpringBtn");

        tours.shopTour = Tour("ShopTour", root.transform, tours);
        Step(tours.shopTour, "Shop", "shop", shopBtn, GuideType.Circle, 0f, "tour.shop", new Vector2(0, 50), 250f);
        // Over the page's lower, locked cells: the top row holds the skin the player wears.
        Step(tours.shopTour, "Unlock", "unlock", unlockBtn, GuideType.Rect, 0.6f, "tour.unlock", new Vector2(0, -380), 170f);
        tours.springTour = Tour("SpringTour", root.transform, tours);
        Step(tours.springTour, "Springs", "offer", springBtn, GuideType.Circle, 0f, "tour.springs", new Vector2(0, 50), 250f);

        shopBtn.GetComponent<Button>()!.onClick.AddListener(() => tours.Report(tours.shopTour, "shop"));
        unlockBtn.GetComponent<Button>()!.onClick.AddListener(() => tours.Report(tours.shopTour, "unlock"));
        springBtn.GetComponent<Button>()!.onClick.AddListener(() => tours.Report(tours.springTour, "offer"));

        // Drawn after the masks, and outside them, so their touch filter never holds it back. In the
        // top row between the coin balance (top left) and the settings button (top right).
        var bar = Ui.Node("SkipBar", root.transform, Ui.Top, new Vector2(130, -120), new Vector2(320, 130));
        tours.skipBar = bar;
        Ui.Button("Close", bar.transform, Vector2.Zero, new Vector2(280, 110),
            Art.Button(280, 110, Palette.Grey, Palette.GreyDark, 55), tours.Skip, key: "tour.skip", fontSize: 52);
        bar.SetActive(false);
    }

    private static NoviceGuide Tour(string name, Transform parent, FirstTimeTours tours)
    {
        var go = Ui.Stretch(name, parent);
        go.SetActive(false);
        TutorialMask.Attach(go);
        var guide = go.AddComponent<NoviceGuide>();
        guide.onFinshGuide.AddListener(tours.Finish);
        return guide;
    }

    /// <param name="arrowAbove">How far above the hole's centre the arrow points down at it.</param>
    private static void Step(NoviceGuide tour, string name, string eventName, RectTransform target, GuideType shape,
        float delay, string key, Vector2 hintPos, float arrowAbove)
    {
        var go = Ui.Stretch(name, tour.transform);
        var step = go.AddComponent<Step>();
        step.EventName = eventName;
        step.target = target;
        step.guideType = shape;
        step.scale = 2.2f;
        step.scaleTime = 0.5f;
        step.translateType = TranslateType.Direct;
        step.delayTime = delay;

        var bubble = Ui.Image("Hint", go.transform, hintPos, new Vector2(920, 230), Art.Round(920, 230, 60, new Color(1, 1, 1, 0.96f)));
        Ui.Label("Text", bubble.transform, Vector2.Zero, new Vector2(840, 190), "", 58, Palette.Ink, key: key);

        // The marker follows the hole's centre; the arrow hangs above it, pointing down.
        var marker = Ui.Node("Marker", go.transform, Vector2.Zero, Vector2.Zero);
        step.targetPos = marker.transform;
        var arrow = Ui.Image("Arrow", marker.transform, new Vector2(0, arrowAbove), new Vector2(130, 130), Art.Icon(IconKind.Arrow, 130, Palette.Gold));
        arrow.transform.localEulerAngles = new Vector3(0, 0, -90);
        arrow.gameObject.AddComponent<Pulse>().scale = 1.15f;
    }

    private static RectTransform Control(Transform canvas, string path) => (RectTransform)canvas.Find(path)!;
}
