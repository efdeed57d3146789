// Showcase: the rhythm lane (balls sliding through a 2D trigger hit zone that lights up on entry), the
// two rhythm buttons, and the tutorial mask with a circular hole over a chosen control.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static EngineShowcase.ShowcaseUi;

namespace EngineShowcase;

/// <summary>
/// Builds the rhythm lane with its buttons, and separately a dimming mask with a round hole.
/// SlideLeft moves each ball through the hit zone; the zone's trigger collider and the balls'
/// colliders bring about OnTriggerEnter2D, which makes FlashOnEnter glow. The mask is computed once
/// from a control that must already be in its final place.
/// </summary>
internal static class ShowcaseLane
{
    public static void Build(Transform t)
    {
        var lane = Img("allRhythmBalls", t, new Vector2(60, -680), new Vector2(880, 130), ShapeSprite.RoundedRect(880, 130, 65, Ink.WithAlpha(0.75f)), Color.white);
        var zone = Img("hitZone", lane.transform, new Vector2(-250, 0), new Vector2(120, 120), ShapeSprite.Ring(120, 10, Color.white), Color.white);
        zone.gameObject.AddComponent<BoxCollider2D>().isTrigger = true;
        zone.gameObject.AddComponent<FlashOnEnter>();
        var colors = new[] { Sky, Color.FromHex("#FF9F1C"), Color.FromHex("#9B5DE5") };
        for (int i = 0; i < 3; i++)
        {
            // Balls start at x -100, 130 and 360, right of the zone, which spans -310 to -190. The
            // shape is near white, so the tint supplies the ball's colour.
            var ball = Img("ball" + i, lane.transform, new Vector2(-100 + i * 230, 0), new Vector2(96, 96),
                ShapeSprite.Circle(96, Color.white).WithGradient(Color.white, Color.FromHex("#C8D6E5")).WithOutline(Color.white, 3), colors[i]);
            ball.gameObject.AddComponent<BoxCollider2D>();
            ball.gameObject.AddComponent<SlideLeft>();
        }
        var left = Btn("leftBtn", t, new Vector2(-270, -840), new Vector2(300, 120), "", Sky, Color.FromHex("#2A6AD4"));
        var right = Btn("rightBtn", t, new Vector2(270, -840), new Vector2(300, 120), "", Color.FromHex("#FF9F1C"), Color.FromHex("#E07B00"));
        // The arrow icon is the same for both buttons; a half turn makes this one point the other
        // way.
        Img("Arrow", left.transform, new Vector2(0, 4), new Vector2(80, 80), ShapeSprite.IconOf(IconKind.Arrow, 80, Color.white), Color.white)
            .rectTransform.localEulerAngles = new Vector3(0, 0, 180);
        Img("Arrow", right.transform, new Vector2(0, 4), new Vector2(80, 80), ShapeSprite.IconOf(IconKind.Arrow, 80, Color.white), Color.white);
    }

    public static void BuildTutorialMask(Transform t, RectTransform highlighted)
    {
        var mask = Img("Guide", t, Vector2.Zero, Vector2.Zero, null, new Color(0, 0, 0, 0.5f));
        mask.rectTransform.StretchToParent();
        var material = new UIMaterial(UIShaders.MaskHoleCircle);
        var canvasRect = (RectTransform)t;
        var corners = new Vector3[4];
        // Corners 0 and 2 are opposite, which is enough to get the middle and the half diagonal.
        // They are read once, so the hole does not follow a control that moves later.
        highlighted.GetWorldCorners(corners);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, new Vector2(corners[0].X, corners[0].Y), null, out var a);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, new Vector2(corners[2].X, corners[2].Y), null, out var b);
        var center = (a + b) * 0.5f;
        var half = (b - a) * 0.5f;
        material.SetVector("_Center", new Vector4(center, 0, 0));
        // Half the diagonal makes the circle reach the corners: a 420 x 140 button gives √(210² +
        // 70²), about 221.
        material.SetFloat("_Slider", half.Length());
        mask.material = material;
        // Img turns raycasts on; turning them off lets touches reach the controls under the mask.
        mask.raycastTarget = false;
    }
}

internal sealed class SlideLeft : Component
{
    protected override void Update()
    {
        var p = transform.localPosition;
        float x = p.X - 220f * Time.deltaTime;
        // Past -400 the ball jumps back to 400, so a lap of 800 at 220 a second takes about 3.6
        // seconds.
        transform.localPosition = p with { X = x < -400 ? 400 : x };
    }
}

internal sealed class FlashOnEnter : Component
{
    private float _glow;
    protected override void OnTriggerEnter2D(Collider2D other) => _glow = 1f;
    protected override void Update()
    {
        // A full glow fades in half a second. Balls 230 apart arrive about 1.05 seconds apart, so
        // it is out before the next.
        _glow = MathF.Max(0, _glow - Time.deltaTime * 2f);
        GetComponent<Image>()!.color = Color.Lerp(Color.white, Gold, _glow);
    }
}
