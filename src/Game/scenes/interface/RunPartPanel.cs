// The power slider: a marker sweeping over slow, green and fast bands. The whole screen is the stop control.
namespace Summitstride.Scenes;

internal static class RunPartPanel
{
    public const float BarLength = 780f;

    public static void Build(Transform canvas, GameSceneRefs refs)
    {
        var panel = Ui.Stretch("RunPart", canvas);
        panel.SetActive(false);

        var tap = Ui.AddImage(Ui.Stretch("TapStop", panel.transform), null, Color.clear, raycast: true).gameObject;
        tap.AddComponent<Button>().onClick.AddListener(refs.canva.SliderPause);

        // The bar works in slider units (0-780); the frame scales it up for the screen.
        // Low on the screen, under the avatar; the band names sit inside the dark frame so they read on any ground.
        var frame = Ui.Node("SliderFrame", panel.transform, Ui.Bottom, new Vector2(0, 400), new Vector2(BarLength + 40, 210));
        frame.transform.localScale = new Vector3(1.25f, 1.25f, 1f);
        Ui.AddImage(frame, Art.Round((int)BarLength + 40, 210, 44, new Color(0.1f, 0.06f, 0.3f, 0.7f)));

        var sliderGo = Ui.Node("RunSlider", frame.transform, new Vector2(0, 28), new Vector2(BarLength, 74));
        var bands = Ui.Node("Bands", sliderGo.transform, Vector2.Zero, new Vector2(BarLength, 74));
        var slow = Ui.Image("Slow", bands.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(365, 74), Art.Rect(8, 8, Color.white), Palette.Orange);
        ((RectTransform)slow.transform).pivot = new Vector2(0f, 0.5f);
        var fast = Ui.Image("Fast", bands.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(365, 74), Art.Rect(8, 8, Color.white), Palette.Red);
        ((RectTransform)fast.transform).pivot = new Vector2(1f, 0.5f);
        // The slow and fast bands are equally wide, so a centred green band starts where the slow one ends.
        var green = Ui.Image("Green", bands.transform, Vector2.Zero, new Vector2(50, 74), Art.Rect(8, 8, Color.white), Palette.Green);

        var handleArea = Ui.Stretch("HandleArea", sliderGo.transform);
        var handle = Ui.Node("Handle", handleArea.transform, Vector2.Zero, new Vector2(40, 130));
        Ui.Image("Marker", handle.transform, new Vector2(0, 0), new Vector2(26, 120), Art.Round(26, 120, 13, Color.white));
        Ui.Image("Arrow", handle.transform, new Vector2(0, 90), new Vector2(60, 60), Art.Icon(IconKind.Arrow, 60, Palette.White)).transform.localEulerAngles = new Vector3(0, 0, -90);

        var slider = sliderGo.AddComponent<Slider>();
        slider.interactable = false;
        slider.minValue = 0f;
        slider.maxValue = BarLength;
        slider.handleRect = (RectTransform)handle.transform;
        slider.value = 0f;

        Ui.Label("SlowLabel", frame.transform, new Vector2(-270, -58), new Vector2(220, 50), "Slow", 38, Palette.Orange, key: "run.slow");
        Ui.Label("GreenLabel", frame.transform, new Vector2(0, -58), new Vector2(260, 50), "Perfect", 38, Palette.Green, key: "run.perfect");
        Ui.Label("FastLabel", frame.transform, new Vector2(270, -58), new Vector2(220, 50), "Fast", 38, Palette.Red, key: "run.fast");
        // Clear of the ad banner, which takes the bottom 120 units while a level is played.
        var prompt = Ui.Node("PromptBack", panel.transform, Ui.Bottom, new Vector2(0, 212), new Vector2(700, 130));
        Ui.AddImage(prompt, Art.Round(700, 130, 65, new Color(0.1f, 0.06f, 0.3f, 0.55f)));
        Ui.Label("Prompt", prompt.transform, new Vector2(0, 4), new Vector2(640, 110), "Tap to stop!", 76, Palette.White, key: "run.tapToStop");

        refs.director.runSlider = slider;
        refs.director.colors = [slow.transform, green.transform, fast.transform];
    }
}
