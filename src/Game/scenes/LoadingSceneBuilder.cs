// The loading scene (build index 0): a bright sky, the game's title over the first character, the
// progress bar with its percentage and a localised "Loading..." line. Its one component, Loading,
// sets the interface language and brings in the game scene behind the bar.
using Summitstride.Scenes;

namespace Summitstride;

/// <summary>
/// Builds the opening screen from a backdrop, decorations, title, hero and progress bar, then hands
/// the moving parts to a Loading component. Nearly everything hangs from one root canvas, and
/// siblings are created back to front, so moving a call changes what covers what. Nothing here
/// advances the bar: Build leaves it at zero, and Loading holds the references needed to move it.
/// </summary>
internal static class LoadingSceneBuilder
{
    /// <summary>
    /// Spells out the name given to the "Bar" node in Build, so renaming that node means changing
    /// this path too.
    /// </summary>
    public const string BarPath = "Canvas/Bar";

    public static void Build(Scene scene)
    {
        var t = Ui.RootCanvas();
        Ui.SkyBackdrop(t);
        Ui.Image("Sun", t, new Vector2(300, 700), new Vector2(260, 260), Art.Of(ShapeSprite.Circle(260, Palette.Gold).WithGradient(Color.FromHex("#FFF3A0"), Palette.Gold)));
        Cloud(t, new Vector2(-300, 560), 1f);
        Cloud(t, new Vector2(260, 380), 0.7f);
        Cloud(t, new Vector2(-120, -520), 0.8f);
        Ui.Image("Sea", t, Ui.Bottom, new Vector2(0, 170), new Vector2(1080, 340), Art.Of(ShapeSprite.Rect(1080, 340, Palette.Blue)
            .WithGradient(Color.FromHex("#4DD6FF"), Color.FromHex("#1F6FD6"))));

        // Created before the title and set 6 units right and 6 down from it (464 against 470), so
        // it shows as a drop shadow behind the white letters.
        Ui.Label("Shadow", t, new Vector2(6, 464), new Vector2(1000, 200), "Summitstride", 150, Palette.Outline.WithAlpha(0.55f));
        Ui.Label("Title", t, new Vector2(0, 470), new Vector2(1000, 200), "Summitstride", 150, Palette.White);

        var hero = Ui.Node("Hero", t, new Vector2(0, 40), new Vector2(250, 260));
        // Enlarges the 250 by 260 node to 475 by 494; z stays 1 because the picture is flat.
        hero.transform.localScale = new Vector3(1.9f, 1.9f, 1f);
        SkinPortraits.Build(hero, 0).raycastTarget = false;

        var bar = Ui.Node("Bar", t, new Vector2(0, -470), new Vector2(820, 70));
        Ui.AddImage(bar, Art.Of(ShapeSprite.RoundedRect(820, 70, 35, Palette.Ink.WithAlpha(0.55f)).WithOutline(Palette.White, 6f)));
        // Leaves a 12-unit rim inside the bar on all sides: 820 - 796 = 24 and 70 - 46 = 24,
        // halved. Both corner radii, 35 and 23, are half their own heights, so the ends stay fully
        // round.
        var fillArea = Ui.Node("Fill Area", bar.transform, Vector2.Zero, new Vector2(796, 46));
        var fill = Ui.Stretch("Fill", fillArea.transform);
        Ui.AddImage(fill, Art.Of(ShapeSprite.RoundedRect(796, 46, 23, Palette.Green).WithGradient(Color.FromHex("#9BF28A"), Palette.Green)));
        var slider = bar.AddComponent<Slider>();
        // The slider is used only as a display, so the player cannot drag the progress.
        slider.interactable = false;
        slider.fillRect = (RectTransform)fill.transform;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.value = 0f;

        // Added after the fill area so the figure stays readable over the green, and starts at
        // "0%" to agree with the slider's 0.
        var percent = Ui.Label("Percentage", bar.transform, new Vector2(0, 2), new Vector2(300, 60), "0%", 44, Palette.White);
        Ui.Label("LoadingText", t, new Vector2(0, -380), new Vector2(800, 90), "Loading...", 58, Palette.Ink, key: "loading.text");

        var loading = new GameObject("Loading").AddComponent<Loading>();
        // Assigned after AddComponent has returned, so Loading cannot rely on these two references
        // in anything that runs during that call.
        loading.loadingSlider = slider;
        loading.loadingPercentageText = percent;
    }

    /// <summary>
    /// Three stretched copies of one round sprite overlap into a cloud: the left spans x -150 to
    /// -10, the middle -80 to 80, so they share 70 units. Scale applies to the whole node, so 0.7
    /// gives 210 by 98.
    /// </summary>
    private static void Cloud(Transform parent, Vector2 pos, float scale)
    {
        var cloud = Ui.Node("Cloud", parent, pos, new Vector2(300, 140));
        cloud.transform.localScale = new Vector3(scale, scale, 1f);
        var puff = Art.Circle(140, Color.white.WithAlpha(0.92f));
        Ui.Image("A", cloud.transform, new Vector2(-80, -10), new Vector2(140, 110), puff);
        Ui.Image("B", cloud.transform, new Vector2(0, 20), new Vector2(160, 150), puff);
        Ui.Image("C", cloud.transform, new Vector2(85, -12), new Vector2(130, 100), puff);
    }
}
