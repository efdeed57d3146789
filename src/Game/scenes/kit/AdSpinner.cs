// The spinning "loading" mark of a rewarded-ad button: a three-quarter ring, hidden until the ad
// controller locks the button for want of a loaded ad.
namespace Summitstride.Scenes;

internal static class AdSpinner
{
    public static void Attach(Button button, Vector2 pos, float size = 84f)
    {
        var mark = Ui.Image("AdLoad", button.transform, pos, new Vector2(size, size), Art.Ring((int)size, size * 0.16f, Palette.White));
        mark.type = ImageType.Filled;
        mark.fillMethod = FillMethod.Radial360;
        mark.fillAmount = 0.75f;
        mark.gameObject.AddComponent<AdLoad>();
        // It leads the label, so in Arabic it sits at the button's right end.
        mark.gameObject.AddComponent<MirrorForRightToLeft>();
        mark.gameObject.SetActive(false);
    }
}
