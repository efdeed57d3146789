// Showcase rows: the coin counter, buttons, icons, sliders, toggles and labels in three scripts.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static EngineShowcase.ShowcaseUi;

namespace EngineShowcase;

/// <summary>
/// Builds rows of widgets under a parent transform with the ShowcaseUi builders; each method stands
/// alone and hands nothing back. Two rows move afterwards: CountingLabel rewrites the coin text and
/// SweepingSlider drives the power meter, each from its own Update, on a component it looked up on
/// its own object in Awake. Positions are offsets from the parent's middle, except for the coin
/// bar, which hangs from the top right corner.
/// </summary>
internal static class ShowcaseControls
{
    public static void BuildCoinCounter(Transform t)
    {
        // With the anchor at (1, 1) the bar's middle lies 230 left of the right edge; half its
        // width is 190, which leaves a margin of 40. BuildInterfaceEffects looks this object up by
        // the name "Coin".
        var bar = Img("Coin", t, new Vector2(-230, -200), new Vector2(380, 100), ShapeSprite.RoundedRect(380, 100, 50, Ink.WithAlpha(0.8f)), Color.white, new Vector2(1, 1));
        Img("CoinIcon", bar.transform, new Vector2(-130, 0), new Vector2(84, 84), ShapeSprite.IconOf(IconKind.Coin, 84, Gold), Color.white);
        var label = Label("CoinText", bar.transform, new Vector2(40, 0), new Vector2(240, 80), "0", 60, Color.white, TextAnchor.MiddleLeft, bold: true);
        label.gameObject.AddComponent<CountingLabel>();
    }

    public static void BuildButtons(Transform t)
    {
        var row = Rect("Buttons", t, new Vector2(0, 560), new Vector2(1000, 160));
        // ShowcaseInterface finds this button by the path "Buttons/Start" to place the tutorial
        // mask, so neither name can change alone.
        Btn("Start", row, new Vector2(-260, 0), new Vector2(420, 140), "START", Green, Color.FromHex("#2E9A4C"));
        var locked = Btn("Locked", row, new Vector2(250, 0), new Vector2(420, 140), "3000", Gold, Color.FromHex("#E39B17"));
        locked.interactable = false;
        Img("Lock", locked.transform, new Vector2(-140, 4), new Vector2(70, 70), ShapeSprite.IconOf(IconKind.Lock, 70, Color.white), Color.white);
    }

    public static void BuildIcons(Transform t)
    {
        var row = Rect("Icons", t, new Vector2(0, 410), new Vector2(1000, 100));
        var kinds = new[] { IconKind.Star, IconKind.Coin, IconKind.Lock, IconKind.Arrow, IconKind.Speaker, IconKind.SpeakerOff, IconKind.Note, IconKind.Gear, IconKind.Play, IconKind.Check, IconKind.Cross, IconKind.Finger };
        for (int i = 0; i < kinds.Length; i++)
        {
            var color = kinds[i] switch { IconKind.Star or IconKind.Coin => Gold, IconKind.Check => Green, IconKind.Cross => Red, _ => Color.white };
            // The shape already carries the colour, so the image's tint stays white. Steps of 90
            // for icons 76 wide leave gaps of 14.
            Img(kinds[i].ToString(), row, new Vector2(-450 + i * 90, 0), new Vector2(76, 76), ShapeSprite.IconOf(kinds[i], 76, color), Color.white);
        }
    }

    public static void BuildSliders(Transform t)
    {
        // The power meter: three bands under a display-only slider's handle.
        var meter = Rect("RunSlider", t, new Vector2(0, 270), new Vector2(780, 74));
        // The widths add up to 780, which is also the slider's maximum, so a value equals a
        // distance from the left edge: 330 to 450 is green.
        var bands = new[] { (Red, 330f), (Green, 120f), (Red, 330f) };
        float x = -390;
        foreach (var (color, width) in bands)
        {
            // x is the band's left edge but the position is its middle: -390 + 165 = -225 for the
            // first band, then 0 and 225. The shape is white, so the tint alone gives the colour.
            Img("band", meter, new Vector2(x + width / 2, 0), new Vector2(width, 74), ShapeSprite.Rect(8, 8, Color.white), color);
            x += width;
        }
        var handle = Img("Handle", meter, Vector2.Zero, new Vector2(28, 110), ShapeSprite.RoundedRect(28, 110, 12, Color.white).WithOutline(Ink, 4), Color.white);
        var power = meter.gameObject.AddComponent<Slider>();
        power.maxValue = 780;
        power.handleRect = handle.rectTransform;
        power.handleRect.sizeDelta = new Vector2(28, 36);
        power.interactable = false;
        power.transition = SelectableTransition.None;
        power.value = 390;
        meter.gameObject.AddComponent<SweepingSlider>();

        // A loading bar with its percentage.
        var bar = Img("LoadingSlider", t, new Vector2(0, 150), new Vector2(780, 44), ShapeSprite.RoundedRect(780, 44, 22, Ink.WithAlpha(0.6f)), Color.white);
        var fill = Img("Fill", bar.transform, Vector2.Zero, Vector2.Zero, ShapeSprite.RoundedRect(64, 44, 22, Gold).WithGradient(Color.FromHex("#FFE08A"), Gold), Color.white);
        var loading = bar.gameObject.AddComponent<Slider>();
        loading.fillRect = fill.rectTransform;
        loading.fillRect.sizeDelta = Vector2.Zero;
        // The "62%" caption below is fixed text that does not follow this value, so change both
        // together.
        loading.value = 0.62f;
        loading.interactable = false;
        loading.transition = SelectableTransition.None;
        Label("Percent", bar.transform, new Vector2(0, 50), new Vector2(200, 50), "62%", 40, Color.white, bold: true);
    }

    public static void BuildToggles(Transform t)
    {
        var row = Rect("Toggles", t, new Vector2(0, 20), new Vector2(1000, 120));
        var group = row.gameObject.AddComponent<ToggleGroup>();
        string[] names = Engine.Localization.LanguageCatalogue.Shipped.NativeNames;
        // Shows at most three languages, and fewer when the catalogue is shorter.
        for (int i = 0; i < Math.Min(3, names.Length); i++)
        {
            var box = Img("Toggle" + i, row, new Vector2(-330 + i * 330, 0), new Vector2(300, 100), ShapeSprite.RoundedRect(300, 100, 24, Cream).WithOutline(Ink, 4), Color.white);
            var check = Img("Check", box.transform, new Vector2(-105, 0), new Vector2(60, 60), ShapeSprite.IconOf(IconKind.Check, 60, Green), Color.white);
            Label("Label", box.transform, new Vector2(35, 0), new Vector2(190, 80), names[i], 40, Ink, TextAnchor.MiddleLeft);
            var toggle = box.gameObject.AddComponent<Toggle>();
            toggle.graphic = check;
            toggle.group = group;
            // Set last, when the graphic and the group are already in place. Only the third toggle
            // is switched on; with fewer than three names none is.
            toggle.isOn = i == 2;
        }
    }
}

/// <summary>Counts the showcase's coin label up every frame, as a coin flight does (switch it off for steady frames).</summary>
public sealed class CountingLabel : Component
{
    private int _coins = 12000;
    private Text? _text;
    protected override void Awake() => _text = GetComponent<Text>();
    /// <summary>
    /// Adds 7 per frame whatever the frame time, so the first text written is 12007 and 60 frames
    /// add 420. The object must also carry a Text, or _text is null here.
    /// </summary>
    protected override void Update() { _coins += 7; _text!.text = _coins.ToString(); }
}

/// <summary>Sweeps the power meter back and forth.</summary>
internal sealed class SweepingSlider : Component
{
    private Slider? _slider;
    protected override void Awake() => _slider = GetComponent<Slider>();
    /// <summary>
    /// The sine swings between -1 and 1, so the value covers 0 to 780 and repeats after 2π / 2.1,
    /// about 3 seconds.
    /// </summary>
    protected override void Update() => _slider!.value = 390 + 390 * MathF.Sin(Time.time * 2.1f);
}
