// The tutorial mask's demonstration scene (`--scene guide`): a bright menu-like screen with the two
// buttons "Button" and "Button (1)", and the mask over them driven by GuidePanel.
using Summitstride.Scenes;

namespace Summitstride;

internal static class GuideSceneBuilder
{
    public static void Build(Scene scene)
    {
        var t = Ui.RootCanvas();
        Ui.SkyBackdrop(t);
        Ui.Label("Title", t, new Vector2(0, 660), new Vector2(1000, 200), "Summitstride", 140, Palette.White);
        Ui.Label("Hint", t, new Vector2(0, 500), new Vector2(900, 100), "Tutorial mask", 60, Palette.White);

        // "Button" sits on the canvas's centre, where a round hole's first glide starts from.
        Ui.Button("Button", t, Ui.Center, Vector2.Zero, new Vector2(600, 200),
            Art.Button(600, 200, Palette.Green, Palette.GreenDark), null, text: "Button", fontSize: 80);
        Ui.Button("Button (1)", t, Ui.Center, new Vector2(0, -520), new Vector2(440, 180),
            Art.Button(440, 180, Palette.Orange, Palette.OrangeDark), null, text: "Button (1)", fontSize: 70);

        var mask = Ui.Stretch("GuidePanel", t);
        TutorialMask.Attach(mask);
        mask.AddComponent<GuidePanel>();
    }
}
