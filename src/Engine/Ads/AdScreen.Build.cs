// The objects of the ad layer, made once per host on the first ad and kept across scene loads: the
// full-screen card (a dark backdrop that takes every touch, the house ad's picture and headline,
// the "Ad" mark, the countdown ring, a progress bar and the close control) and the banner strip at
// the bottom (the "Ad" mark, a small picture, the headline and, on express banners, "dislike").
// Sizes are in the 1080 x 1920 reference layout of the game's own canvas.
using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Ads;

public sealed partial class AdScreen
{
    /// <summary>Name of the ad layer's root object (it draws over every other canvas).</summary>
    public const string RootName = "AdKitScreen";

    public const int SortingOrder = 30000;

    /// <summary>Height of a banner strip in reference units when its network does not set one.</summary>
    public const float BannerHeight = 110f;

    /// <summary>The least height of a banner strip in reference units, so its "Ad" mark stays readable.</summary>
    public const float LeastBannerHeight = 80f;

    // Opaque, as a network's full-screen ad is: the game is not seen through it (and the 3D frame is not drawn under it).
    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.11f, 1f);
    private static readonly Color Ink = Color.FromHex("#1E2233");
    private static readonly Color Muted = Color.FromHex("#5A6178");
    private static readonly Color MarkFill = Color.FromHex("#FFD23F");
    private static readonly Dictionary<ShapeSprite, Sprite> s_sprites = new();

    private Objects? _ui;
    // The creatives composed so far, each under the picture (card or banner) it was made for.
    private readonly List<(Image Picture, HouseAd Ad, GameObject Node)> _composed = new(8);

    // Everything laid out from one side, as it is for a left-to-right reader; Arabic mirrors it.
    private readonly List<(RectTransform Rect, Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Pos)> _sided = new(12);
    private Image? _progress, _ring;
    private bool _followsLanguage;

    private sealed record Objects(
        GameObject Root, GameObject Card, Image Header, Image Picture, Text Headline, Text Line, Text Countdown,
        Image Ring, Image Progress, GameObject Close,
        GameObject Banner, Image BannerPicture, Text BannerHeadline, GameObject Dislike, Image BannerVeil);

    /// <summary>The ad layer's root object, once an ad has been shown.</summary>
    public GameObject? Root => _ui is not null && EngineObject.Exists(_ui.Root) ? _ui.Root : null;

    private void Build()
    {
        if (_ui is not null && EngineObject.Exists(_ui.Root)) return;
        _sided.Clear();
        _composed.Clear();
        if (!_followsLanguage)
        {
            // A language picked while a banner is up turns it round at once.
            _host.Localizer().LanguageChanged += _ => { if (_ui is not null && EngineObject.Exists(_ui.Root)) FaceReadingDirection(); };
            _followsLanguage = true;
        }
        var root = new GameObject(RootName, typeof(RectTransform));
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        Component.DontDestroyOnLoad(root);
        var t = root.transform;

        // The banner first: a full-screen card draws over it. Its content is laid out 120 units
        // tall and scaled to the banner's height.
        var banner = Node("Banner", t, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080, BannerHeight), new Vector2(0.5f, 0f));
        var bannerRect = (RectTransform)banner.transform;
        bannerRect.anchorMin = Vector2.Zero;
        bannerRect.anchorMax = new Vector2(1f, 0f);
        bannerRect.sizeDelta = new Vector2(0, BannerHeight);
        AddImage(banner, Shape(ShapeSprite.Rect(1080, 120, Color.white).WithGradient(Color.white, Color.FromHex("#E8ECF5"))), raycast: true);
        var content = Node("Content", banner.transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080, 120), new Vector2(0.5f, 0f));
        Sided(Mark(content.transform, new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(100, 62), 40));
        var bannerPicture = AddImage(Sided(Node("Picture", content.transform, new Vector2(0f, 0.5f), new Vector2(190, 0), new Vector2(100, 100))), null);
        bannerPicture.preserveAspect = true;
        var bannerHeadline = Label("Headline", content.transform, new Vector2(40, 0), new Vector2(560, 100), 44, Ink);
        // A strip reads as one line: a long headline shrinks rather than wrapping under the mark.
        bannerHeadline.horizontalOverflow = HorizontalWrapMode.Overflow;
        Sided(bannerHeadline.gameObject);
        var dislike = Sided(ButtonNode("Dislike", content.transform, new Vector2(1f, 0.5f), new Vector2(-130, 0), new Vector2(220, 84),
            Shape(ShapeSprite.RoundedRect(220, 84, 42, Color.FromHex("#EEF0F6")).WithOutline(Muted, 3f)), DislikeBanner));
        Localized(Label("Label", dislike.transform, Vector2.Zero, new Vector2(200, 70), 38, Muted), _kits.Art?.Dislike ?? new("Dislike"));
        // Over the strip's content, for a game that dims its screen around a highlighted control.
        var veil = AddImage(Stretch("Veil", banner.transform), null, _bannerVeil);
        veil.gameObject.SetActive(_bannerVeil.a > 0f);
        banner.SetActive(false);

        var card = Stretch("Card", t);
        AddImage(card, null, Backdrop, raycast: true);
        var panel = Node("Panel", card.transform, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(920, 1480));
        AddImage(panel, Shape(ShapeSprite.RoundedRect(920, 1480, 56, Color.white).WithShadow(new Color(0, 0, 0, 0.5f), new Vector2(0, -16), 12f)));
        var header = AddImage(Node("Header", panel.transform, new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(860, 600)),
            Shape(ShapeSprite.RoundedRect(860, 600, 44, Color.white)));
        var glow = AddImage(Node("Glow", header.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 520)),
            Shape(ShapeSprite.Circle(520, new Color(1, 1, 1, 0.35f))));
        glow.raycastTarget = false;
        var picture = AddImage(Node("Picture", header.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 500)), null);
        picture.preserveAspect = true;
        var headline = Label("Headline", panel.transform, new Vector2(0, -140), new Vector2(820, 220), 84, Ink);
        var line = Label("Line", panel.transform, new Vector2(0, -340), new Vector2(820, 130), 52, Muted);
        var track = AddImage(Node("Track", panel.transform, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(760, 28)),
            Shape(ShapeSprite.RoundedRect(760, 28, 14, Color.FromHex("#DDE1EC"))));
        var progress = AddImage(Node("Fill", track.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 28)),
            Shape(ShapeSprite.RoundedRect(760, 28, 14, Color.FromHex("#3DBE6A"))));
        progress.type = ImageType.Filled;
        Sided(Mark(panel.transform, new Vector2(0f, 1f), new Vector2(120, -70), new Vector2(170, 92), 60));

        var timer = Sided(Node("Countdown", panel.transform, new Vector2(1f, 1f), new Vector2(-100, -75), new Vector2(120, 120)));
        AddImage(timer, Shape(ShapeSprite.Circle(120, new Color(0, 0, 0, 0.55f))));
        var ring = AddImage(Node("Ring", timer.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120)),
            Shape(ShapeSprite.Ring(120, 10, Color.white)));
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        var countdown = Label("Seconds", timer.transform, Vector2.Zero, new Vector2(100, 100), 56, Color.white);

        var close = Sided(ButtonNode("Close", card.transform, new Vector2(1f, 1f), new Vector2(-90, -90), new Vector2(130, 130),
            Shape(ShapeSprite.Circle(130, Color.white).WithOutline(Ink, 6f)), CloseByViewer));
        AddImage(Node("X", close.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64)),
            Shape(ShapeSprite.IconOf(IconKind.Cross, 64, Ink)));
        close.SetActive(false);
        card.SetActive(false);

        _ui = new Objects(root, card, header, picture, headline, line, countdown, ring, progress, close,
            banner, bannerPicture, bannerHeadline, dislike, veil);
        _progress = progress;
        _ring = ring;
    }

    private GameObject Sided(GameObject go)
    {
        var rt = (RectTransform)go.transform;
        _sided.Add((rt, rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition));
        return go;
    }

    /// <summary>
    /// Lays the card and the strip out for the current language's reading direction, as the game's
    /// own cards do: in Arabic the "Ad" mark, countdown, close control and banner row swap sides, and
    /// the progress bar and countdown ring run from the right.
    /// </summary>
    private void FaceReadingDirection()
    {
        bool rtl = _host.Localizer().IsRightToLeft;
        foreach (var (rt, min, max, pivot, pos) in _sided)
        {
            rt.anchorMin = rtl ? min with { X = 1f - max.X } : min;
            rt.anchorMax = rtl ? max with { X = 1f - min.X } : max;
            rt.pivot = rtl ? pivot with { X = 1f - pivot.X } : pivot;
            rt.anchoredPosition = rtl ? pos with { X = -pos.X } : pos;
        }
        var bar = _progress!.transform;
        bar.localScale = bar.localScale with { X = rtl ? -1f : 1f };
        _ring!.fillClockwise = !rtl;
    }

    private void Present(AdShow show, HouseAd? ad)
    {
        var ui = _ui!;
        var art = _kits.Art;
        ui.Header.color = ad?.Accent ?? Color.FromHex("#8FB8FF");
        Dress(ui.Picture, ad, 500f);
        Localized(ui.Headline, ad is null ? new AdText("Summitstride") : new AdText(ad.Headline, ad.HeadlineKey));
        Localized(ui.Line, show.Format == AdFormat.Rewarded ? art?.WatchToEarn ?? new("Watch to the end for your reward") : art?.Sponsored ?? new("Advertisement"));
        ui.Close.SetActive(false);
        FaceReadingDirection();
        ui.Card.SetActive(true);
        Tick(show);
    }

    private void Finish(AdShow show)
    {
        if (show.Format == AdFormat.Rewarded) Localized(_ui!.Line, _kits.Art?.RewardEarned ?? new("Reward earned!"));
        _ui!.Close.SetActive(true);
        show.CloseShowing = true;
    }

    private void PresentBanner(HouseAd? ad, bool dislike, float height)
    {
        var ui = _ui!;
        // The strip spans the screen; its content keeps its proportions at any height.
        var strip = (RectTransform)ui.Banner.transform;
        strip.sizeDelta = new Vector2(0, height);
        float k = height / 120f, width = ((RectTransform)ui.Root.transform).sizeDelta.X;
        var content = (RectTransform)strip.Find("Content")!;
        content.sizeDelta = new Vector2(width / k, 120f);
        content.localScale = new Vector3(k, k, 1f);
        Dress(ui.BannerPicture, ad, 100f);
        Localized(ui.BannerHeadline, ad is null ? new AdText("Summitstride") : new AdText(ad.Headline, ad.HeadlineKey));
        ui.Dislike.SetActive(dislike);
        FaceReadingDirection();
        ui.Banner.SetActive(true);
    }

    /// <summary>Puts the house ad's picture into a square box of <paramref name="box"/> units.</summary>
    private void Dress(Image picture, HouseAd? ad, float box)
    {
        // A composed creative is built once under its picture and switched on when its ad comes round
        // again: building it anew for every ad shown made a tree of garbage each time.
        GameObject? node = null;
        foreach (var (owner, of, composed) in _composed)
        {
            if (owner != picture || !EngineObject.Exists(composed)) continue;
            if (ReferenceEquals(of, ad)) node = composed;
            else if (composed.activeSelf) composed.SetActive(false);
        }
        picture.sprite = ad?.Picture;
        picture.enabled = ad?.Picture is not null;
        if (ad?.Compose is not { } compose) return;
        if (node is not null) { node.SetActive(true); return; }
        node = Node("Composed", picture.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, ad.Size);
        float scale = box / MathF.Max(1f, MathF.Max(ad.Size.X, ad.Size.Y));
        node.transform.localScale = new Vector3(scale, scale, 1f);
        compose(node);
        _composed.Add((picture, ad, node));
    }

    // ---------- small builders ----------

    private static Sprite Shape(ShapeSprite shape)
    {
        lock (s_sprites)
        {
            if (!s_sprites.TryGetValue(shape, out var sprite)) s_sprites[shape] = sprite = Sprite.Create(shape);
            return sprite;
        }
    }

    private static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform), parent);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return go;
    }

    private static GameObject Stretch(string name, Transform parent)
    {
        var go = new GameObject(name, typeof(RectTransform), parent);
        ((RectTransform)go.transform).StretchToParent();
        return go;
    }

    private static Image AddImage(GameObject go, Sprite? sprite, Color? tint = null, bool raycast = false)
    {
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = tint ?? Color.white;
        image.raycastTarget = raycast;
        return image;
    }

    private Text Label(string name, Transform parent, Vector2 pos, Vector2 size, int fontSize, Color color)
    {
        var label = Node(name, parent, new Vector2(0.5f, 0.5f), pos, size).AddComponent<Text>();
        label.fontSize = fontSize;
        label.color = color;
        label.bold = true;
        label.alignment = TextAnchor.MiddleCenter;
        label.shrinkToFit = true;
        label.raycastTarget = false;
        if (_kits.Art?.Font is { } font) label.font = font;
        return label;
    }

    private GameObject ButtonNode(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite, Action onClick)
    {
        var go = Node(name, parent, anchor, pos, size);
        var image = AddImage(go, sprite, raycast: true);
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        return go;
    }

    private GameObject Mark(Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, int fontSize)
    {
        var mark = Node("AdMark", parent, anchor, pos, size);
        AddImage(mark, Shape(ShapeSprite.RoundedRect((int)size.X, (int)size.Y, size.Y * 0.3f, MarkFill).WithOutline(Ink, 4f)));
        Localized(Label("Label", mark.transform, Vector2.Zero, size - new Vector2(16, 10), fontSize, Ink), _kits.Art?.Mark ?? new("Ad"));
        return mark;
    }

    /// <summary>Shows a text in the current language when it has a key, else as written.</summary>
    private static void Localized(Text label, AdText text)
    {
        var localized = label.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent<LocalizedText>();
        localized.key = text.Key ?? "";
        if (text.Key is null) label.text = text.English;
    }
}
