// The interface showcase: every kind of widget on one screen, for looking at the toolkit as a player
// would (`--scene showcase`). Build() makes its own canvas, so it can sit over any 3D scene.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static EngineShowcase.ShowcaseUi;

namespace EngineShowcase;

public static class ShowcaseInterface
{
    public static Canvas Build()
    {
        var root = new GameObject("ShowcaseCanvas", typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var t = root.transform;

        Img("Backdrop", t, Vector2.Zero, Vector2.Zero, null, Sky.WithAlpha(0.25f)).rectTransform.StretchToParent();
        var title = Label("Title", t, new Vector2(0, -90), new Vector2(900, 110), "Summitstride", 84, Color.white, bold: true).rectTransform;
        title.anchorMin = title.anchorMax = new Vector2(0.5f, 1);

        ShowcaseControls.BuildCoinCounter(t);
        ShowcaseControls.BuildButtons(t);
        ShowcaseControls.BuildIcons(t);
        ShowcaseControls.BuildSliders(t);
        ShowcaseControls.BuildToggles(t);
        ShowcaseWheel.Build(t);
        ShowcaseShop.Build(t);
        ShowcaseLane.Build(t);
        ShowcaseLane.BuildTutorialMask(t, (RectTransform)t.Find("Buttons/Start")!);
        return canvas;
    }
}
