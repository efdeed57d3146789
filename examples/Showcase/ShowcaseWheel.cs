// Showcase: the prize wheel (ten turned copies of one segment shape, labels, rim, needle) and a radial timer.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static EngineShowcase.ShowcaseUi;

namespace EngineShowcase;

/// <summary>
/// Builds the prize wheel and a partly filled timer. The segments hang under a disc of their own,
/// which Spin turns, while rim, hub, star and needle belong to the holder and stay still.
/// Everything on a segment is placed along its local X axis and turns with it.
/// </summary>
internal static class ShowcaseWheel
{
    /// <summary>
    /// One value per segment; the loop below reads ten, and ten segments of 36 degrees close the
    /// circle.
    /// </summary>
    private static readonly int[] Values = [20, 20, 20, 30, 40, 40, 30, 5, 50, 10];

    public static void Build(Transform t)
    {
        var holder = Rect("Wheel", t, new Vector2(-250, -330), new Vector2(500, 500));
        Img("Rim", holder, Vector2.Zero, new Vector2(500, 500), ShapeSprite.Circle(500, Gold).WithShadow(new Color(0, 0, 0, 0.35f), new Vector2(0, -10), 8), Color.white);
        var disc = Rect("wheel", holder, Vector2.Zero, new Vector2(440, 440));
        // Starting at -18 and covering 36 degrees centres the segment on its X axis, where the dot
        // and the label lie.
        var segment = ShapeSprite.WheelSegment(440, -18, 36, Color.white).WithOutline(Color.white, 3);
        for (int i = 0; i < 10; i++)
        {
            var seg = Img("Segment" + i, disc, Vector2.Zero, new Vector2(440, 440), segment, i % 2 == 0 ? Color.FromHex("#FF7A59") : Color.FromHex("#FFD166"));
            // The 90 puts segment 0 at the top, under the needle; segment 1 stands at 126 degrees.
            // Ten is even, so the two colours alternate all the way round.
            seg.rectTransform.localEulerAngles = new Vector3(0, 0, 90 + 36 * i);
            Img("Dot", seg.transform, new Vector2(205, 0), new Vector2(14, 14), ShapeSprite.Circle(14, Color.white), Color.white);
            var label = Label("Text", seg.transform, new Vector2(150, 0), new Vector2(110, 60), Values[i].ToString(), 44, Ink, bold: true);
            // Cancels the 90 above, so the text of segment 0 stands upright and the others lean by
            // 36 degrees each.
            label.rectTransform.localEulerAngles = new Vector3(0, 0, -90);
        }
        Img("Hub", holder, Vector2.Zero, new Vector2(110, 110), ShapeSprite.Circle(110, Color.white).WithOutline(Gold, 10), Color.white);
        Img("Star", holder, Vector2.Zero, new Vector2(60, 60), ShapeSprite.IconOf(IconKind.Star, 60, Gold), Color.white);
        var needle = Img("needle", holder, new Vector2(0, 250), new Vector2(90, 90), ShapeSprite.IconOf(IconKind.Arrow, 90, Red).WithShadow(new Color(0, 0, 0, 0.4f), new Vector2(0, -4), 3), Color.white);
        needle.rectTransform.localEulerAngles = new Vector3(0, 0, -90);
        disc.gameObject.AddComponent<Spin>();

        // A radial timer in a faded group, and a horizontal fill under it.
        var timer = Img("Timer", t, new Vector2(-440, -640), new Vector2(120, 120), ShapeSprite.Circle(120, Sky), Color.white);
        timer.type = ImageType.Filled;
        timer.fillMethod = FillMethod.Radial360;
        // 0.65 of a full turn is 234 degrees.
        timer.fillAmount = 0.65f;
        timer.gameObject.AddComponent<CanvasGroup>().alpha = 0.8f;
    }
}

/// <summary>Turns the showcase wheel slowly, to show rotated drawing.</summary>
internal sealed class Spin : Component
{
    /// <summary>
    /// Sets the angle outright from the clock, replacing any other turn of this object. At 25
    /// degrees a second a lap takes 14.4 seconds.
    /// </summary>
    protected override void Update() => transform.localEulerAngles = new Vector3(0, 0, Time.time * 25f);
}
