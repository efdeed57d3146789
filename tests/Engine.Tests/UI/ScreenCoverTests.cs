// The interface hides the 3D frame only where nothing of it could show: an opaque plain image or
// rectangle shape over the whole screen, drawn, unclipped and unfaded.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Puts four questions to ScreenCover: whether the screen is covered, by which image, how far up
/// from the bottom, and which boxes are opaque. The tests arrange images in a 540 x 960 window,
/// where the 1080 x 1920 layout shows at half size (10 units are 5 pixels), and run a frame before
/// asking, so that the answers come from the laid-out canvas.
/// </summary>
public class ScreenCoverTests
{
    /// <summary>
    /// The strings are matched again in the test body. One that matches nothing there, as the first
    /// does on purpose, tests the unchanged cover, so a renamed case must be renamed in both
    /// places.
    /// </summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { "opaque plain image over the screen", true },
        { "nearly opaque (94 %)", false },
        { "a rounded picture instead of a plain colour", false },
        { "an opaque rectangle shape with a gradient", true },
        { "a rectangle shape with a half-clear end", false },
        { "ten units short of the right edge", false },
        { "larger than the screen", true },
        { "under a half-faded group", false },
        { "opaque group under a faded one, ignoring it", true },
        { "inactive", false },
        { "disabled image", false },
        { "under a clip smaller than the screen", false },
        { "turned a little", false },
        { "filled halfway", false },
        { "on a disabled canvas", false },
    };

    /// <summary>
    /// Starts from one black image stretched over its parent, which does cover the screen, and
    /// changes what the case names, so that a wrong answer points at that property.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_opaque_plain_image_or_rectangle_over_the_whole_screen_covers_it(string arrangement, bool covered)
    {
        var world = new UiWorld(540, 960);
        var parent = world.Root;
        // Both group cases need the faded parent; the second then puts a group of its own between
        // that parent and the cover.
        if (arrangement == "under a half-faded group" || arrangement == "opaque group under a faded one, ignoring it")
        {
            var outer = world.Element("Fader", Vector2.Zero, Vector2.Zero);
            outer.StretchToParent();
            outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
            parent = outer;
            if (arrangement.StartsWith("opaque group"))
            {
                var inner = world.Element("Own", Vector2.Zero, Vector2.Zero, outer);
                inner.StretchToParent();
                var g = inner.gameObject.AddComponent<CanvasGroup>();
                // Cuts the inner group off from the 0.5 outside, so the cover below it is drawn at
                // full strength and counts again.
                g.ignoreParentGroups = true;
                parent = inner;
            }
        }
        if (arrangement == "under a clip smaller than the screen")
        {
            // The cover stretches to its parent, so here it is 800 units square itself: 400 pixels
            // on a screen of 540 x 960.
            var clip = world.Element("Clip", Vector2.Zero, new Vector2(800, 800));
            clip.gameObject.AddComponent<RectMask2D>();
            parent = clip;
        }
        var img = world.Panel("Cover", Vector2.Zero, Vector2.Zero, parent);
        img.rectTransform.StretchToParent();
        // Panel starts out gray. Black is opaque as well, so the cases that touch neither colour
        // nor sprite keep a full alpha.
        img.color = Color.black;
        switch (arrangement)
        {
            case "nearly opaque (94 %)": img.color = new Color(0, 0, 0, 0.94f); break;
            case "a rounded picture instead of a plain colour": img.sprite = Sprite.Create(ShapeSprite.RoundedRect(8, 8, 2, Color.white)); break;
            // Both ends of the gradient are opaque, so every colour between them is too. The next
            // case differs only in its far end, at alpha 0.5.
            case "an opaque rectangle shape with a gradient": img.sprite = Sprite.Create(ShapeSprite.Rect(8, 8, Color.white).WithGradient(Color.white, Color.black)); break;
            case "a rectangle shape with a half-clear end": img.sprite = Sprite.Create(ShapeSprite.Rect(8, 8, Color.white).WithGradient(Color.white, new Color(0, 0, 0, 0.5f))); break;
            case "ten units short of the right edge": img.rectTransform.offsetMax = new Vector2(-10, 0); break;
            case "larger than the screen": img.rectTransform.offsetMin = new Vector2(-50, -50); img.rectTransform.offsetMax = new Vector2(50, 50); break;
            case "inactive": img.gameObject.SetActive(false); break;
            case "disabled image": img.enabled = false; break;
            // The image is first grown by 400 units on each side, so that even turned by 0.05
            // radians (about 3 degrees) it still reaches past every corner of the screen. What
            // disqualifies it is the turn, not a gap.
            case "turned a little": img.rectTransform.offsetMin = new Vector2(-400, -400); img.rectTransform.offsetMax = new Vector2(400, 400); img.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f); break;
            case "filled halfway": img.type = ImageType.Filled; img.fillAmount = 0.5f; break;
            case "on a disabled canvas": world.Canvas.enabled = false; break;
        }
        world.Step();
        Assert.Equal(covered, ScreenCover.IsCovered(world.Host.Get<CanvasSet>(), world.Host.Screen.width, world.Host.Screen.height));
        // The two questions must agree: a covered screen names this very image, an uncovered one
        // gives null.
        Assert.Same(covered ? img : null, ScreenCover.TopCover(world.Host.Get<CanvasSet>(), world.Host.Screen.width, world.Host.Screen.height));
    }

    // The interface skips drawing what lies under the last cover: it must be the last one drawn, so that
    // what is drawn over it still is.
    [Fact]
    public void The_cover_that_hides_the_most_is_the_last_one_drawn()
    {
        var world = new UiWorld(540, 960);
        // Builds a black image stretched over its parent, or over the canvas when none is given.
        // Siblings draw in the order they are made, and a child after its parent.
        Image Cover(string name, Transform? parent = null, float a = 1f)
        {
            var img = world.Panel(name, Vector2.Zero, Vector2.Zero, parent);
            img.rectTransform.StretchToParent();
            img.color = new Color(0, 0, 0, a);
            return img;
        }
        var first = Cover("First");
        var inside = Cover("Inside", first.transform);
        var veil = Cover("Veil", null, 0.5f);
        var card = world.Panel("Card", Vector2.Zero, new Vector2(300, 400));
        card.color = Color.white;
        world.Step();
        CanvasSet Set() => world.Host.Get<CanvasSet>();
        // The drawing order is First, Inside, Veil, Card. Veil comes later but is half clear, and
        // Card is too small, so the last real cover is Inside, the child.
        Assert.Same(inside, ScreenCover.TopCover(Set(), 540, 960));

        var last = Cover("Last");
        // Last was added at the end. Taking Card's index pushes Card one place up, so Last covers
        // everything before it while Card is still drawn over it.
        last.transform.SetSiblingIndex(card.transform.GetSiblingIndex());
        world.Step();
        Assert.Same(last, ScreenCover.TopCover(Set(), 540, 960));

        // Takes away the two later covers in different ways, one by its object and one by its
        // image alone, so the answer must fall back to First.
        last.gameObject.SetActive(false);
        inside.enabled = false;
        world.Step();
        Assert.Same(first, ScreenCover.TopCover(Set(), 540, 960));
        // Confirms that Veil was still half clear throughout, so it was passed over for its alpha.
        Assert.Equal(0.5f, veil.color.a);
    }

    /// <summary>
    /// The keys are matched in the switch of the test below; the first has no arm and stands for
    /// the plain strip.
    /// </summary>
    public static TheoryData<string, bool> Strips => new()
    {
        { "a plain strip across the bottom", true },
        { "a rectangle shape with a gradient", true },
        { "a rounded rectangle", false },
        { "a rectangle with an outline", false },
        { "ten units short of the right edge", false },
        { "lifted off the bottom edge", false },
        { "half transparent", false },
        { "inactive", false },
    };

    /// <summary>
    /// Checks how many pixel rows, counted from the bottom edge, an opaque strip hides. A strip
    /// that does not qualify must give 0, not a partial height.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strips))]
    public void Only_an_opaque_strip_across_the_bottom_hides_the_rows_under_it(string arrangement, bool hides)
    {
        var world = new UiWorld(540, 960);
        var strip = world.Panel("Strip", Vector2.Zero, Vector2.Zero);
        var rt = strip.rectTransform;
        // Anchored to both bottom corners with its pivot on the bottom edge: a width delta of 0
        // means the full width, and the height of 110 units grows upward from the edge, 55 pixels
        // here.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = new Vector2(1f, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(0, 110);
        rt.anchoredPosition = Vector2.Zero;
        strip.color = Color.white;
        switch (arrangement)
        {
            case "a rectangle shape with a gradient": strip.sprite = Sprite.Create(ShapeSprite.Rect(1080, 120, Color.white).WithGradient(Color.white, Color.FromHex("#E8ECF5"))); break;
            case "a rounded rectangle": strip.sprite = Sprite.Create(ShapeSprite.RoundedRect(1080, 120, 20, Color.white)); break;
            case "a rectangle with an outline": strip.sprite = Sprite.Create(ShapeSprite.Rect(1080, 120, Color.white).WithOutline(Color.black, 4)); break;
            // The strip is 10 units narrower and, being pivoted in the middle, would lose 5 at
            // each end. Moving it 5 to the left closes the left gap and leaves all 10 on the
            // right.
            case "ten units short of the right edge": rt.sizeDelta = new Vector2(-10, 110); rt.anchoredPosition = new Vector2(-5, 0); break;
            case "lifted off the bottom edge": rt.anchoredPosition = new Vector2(0, 20); break;
            case "half transparent": strip.color = new Color(1, 1, 1, 0.5f); break;
            case "inactive": strip.gameObject.SetActive(false); break;
        }
        world.Step();

        float band = ScreenCover.CoveredFromBottom(world.Host.Get<CanvasSet>(), world.Host.Screen.width, world.Host.Screen.height);
        // The strip stands on the bottom edge, so twice the height of its centre is its top: 27.5
        // x 2 = 55 pixels.
        float expected = hides ? RectTransformUtility.ScreenCenterOf(rt).Y * 2f : 0f;
        Assert.Equal(expected, band, 2f);
        // The expected value comes from the same rectangle, so a strip collapsed to nothing would
        // match a band of 0. This rules that out.
        if (hides) Assert.True(band > 10f);
    }

    /// <summary>
    /// True means that exactly one box is expected, false none. Unlike a screen cover, a picture
    /// with rounded corners, an outline and a shadow qualifies, because the box only has to lie
    /// within its body.
    /// </summary>
    public static TheoryData<string, bool> Bodies => new()
    {
        { "an opaque button: gradient, outline, shadow", true },
        { "an opaque plain panel", true },
        { "an opaque rectangle shape", true },
        { "a half-clear fill", false },
        { "a gradient to half-clear", false },
        { "tinted half-clear", false },
        { "under a half-faded group", false },
        { "a circle", false },
        { "turned a little", false },
        { "half of it clipped away", true },
        { "inactive", false },
    };

    // The 3D picture is left undrawn under these boxes, so every point of one must be painted opaquely.
    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_opaque_boxes_lie_on_the_opaque_body_of_the_picture(string arrangement, bool found)
    {
        // Parents come first, then the picture, then the one change the case names. The clip is
        // kept in a variable because the size check at the end needs its edge.
        var world = new UiWorld(540, 960);
        Transform? parent = null;
        RectTransform? clip = null;
        if (arrangement == "under a half-faded group")
        {
            var fader = world.Element("Fader", Vector2.Zero, Vector2.Zero);
            fader.StretchToParent();
            fader.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
            parent = fader.transform;
        }
        if (arrangement == "half of it clipped away")
        {
            // The clip spans x -400 to 0. The picture starts in the middle of it and is moved 200
            // to the right in the switch, so it spans -200 to 200 and its right half is cut off.
            clip = world.Element("Clip", new Vector2(-200, 0), new Vector2(400, 800));
            clip.gameObject.AddComponent<RectMask2D>();
            parent = clip.transform;
        }
        var img = world.Panel("Button", Vector2.Zero, new Vector2(400, 300), parent);
        // Corners of radius 110 on a 300-unit height make the ends nearly round, so a box as large
        // as the rectangle would stick out at the corners. The shadow and outline are not the body
        // either.
        var button = ShapeSprite.RoundedRect(400, 300, 110, Color.white).WithGradient(Color.white, Color.FromHex("#2060F0"))
            .WithOutline(Color.black, 6f).WithShadow(new Color(0, 0, 0, 0.3f), new Vector2(0, -10), 6f);
        img.sprite = Sprite.Create(button);
        switch (arrangement)
        {
            // Without a sprite the image is a plain rectangle in Panel's gray, opaque all over.
            case "an opaque plain panel": img.sprite = null; break;
            case "an opaque rectangle shape": img.sprite = Sprite.Create(ShapeSprite.Rect(400, 300, Color.white)); break;
            case "a half-clear fill": img.sprite = Sprite.Create(ShapeSprite.RoundedRect(400, 300, 110, new Color(1, 1, 1, 0.5f))); break;
            case "a gradient to half-clear": img.sprite = Sprite.Create(button.WithGradient(Color.white, new Color(1, 1, 1, 0.5f))); break;
            case "tinted half-clear": img.color = new Color(1, 1, 1, 0.5f); break;
            case "a circle": img.sprite = Sprite.Create(ShapeSprite.Circle(300, Color.white)); break;
            case "turned a little": img.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f); break;
            case "inactive": img.gameObject.SetActive(false); break;
            case "half of it clipped away": img.rectTransform.anchoredPosition = new Vector2(200, 0); break;
        }
        world.Step();

        var boxes = new List<Rect>();
        ScreenCover.OpaqueBoxes(world.Host.Get<CanvasSet>(), world.Host.Screen.width, world.Host.Screen.height, boxes);
        Assert.Equal(found ? 1 : 0, boxes.Count);
        // With no box there is nothing left to measure.
        if (!found) return;
        var box = boxes[0];
        var rt = img.rectTransform;
        var drawn = img.drawRect;
        var sprite = img.sprite;
        // Every point of the box, brought back into the picture, lies on its body (its rounded corners included).
        for (int i = 0; i <= 20; i++)
            for (int j = 0; j <= 20; j++)
            {
                // Samples a grid of 21 x 21 points. Steps 0 and 20 fall on the box's edges, so its
                // corners, the likeliest to slip off a rounded body, are tried too.
                var p = new Vector2(box.xMin + box.width * i / 20f, box.yMin + box.height * j / 20f);
                RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, p, null, out var local);
                Assert.True(drawn.Contains(local), $"{p} lies outside the picture");
                // A plain panel has no shape to ask, so lying inside its rectangle is enough.
                if (sprite is not null)
                    Assert.True(sprite.AlphaAt(drawn.NormalizedOf(local), drawn.size) >= 1f, $"{p} lies off the body");
            }
        // And it takes about half the picture or more: the button's middle, well into its rounded ends.
        static Rect OnScreen(RectTransform r)
        {
            // Takes two opposite corners and sorts them into a minimum and a maximum. The result
            // is compared directly with the boxes, which are in screen pixels.
            r.GetWorldCorners(out var a, out _, out var b, out _);
            return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
        var whole = OnScreen(rt);
        float share = box.width * box.height / (whole.width * whole.height);
        // Guards against a box that is valid but uselessly small. The share is taken of the whole
        // picture, 200 x 150 pixels: unclipped, the box must exceed 15000 of those 30000. With
        // half cut away it can reach at most half, so a quarter is asked, and the box must also
        // end at the clip's right edge, give or take 0.01.
        if (clip is not null) Assert.True(box.xMax <= OnScreen(clip).xMax + 0.01f && share > 0.25f, $"{box} against the clip {OnScreen(clip)}");
        else Assert.True(share > 0.5f, $"only {share:P0} of the picture");
    }
}
