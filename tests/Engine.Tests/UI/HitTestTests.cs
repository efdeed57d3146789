/*
 * Checks which control a screen touch ends up clicking when buttons and images overlap. The touch
 * tests build a fresh UiWorld, add buttons whose click listeners write into locals, lay something
 * over them and tap a screen point. UiWorld.Tap queues the tap and runs a frame, so the outcome
 * can be asserted as soon as it returns. Offsets are written in canvas units and multiplied by the
 * canvas's scale factor, because ScreenOf gives pixels. Overlay and SecondCanvas build what covers
 * the buttons, and HoleFilter decides point by point what an overlay takes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests
{
    // Two overlapping buttons "A" (first) and "B" (second sibling), plus whatever a case adds on top.
    public static TheoryData<string, string?> Cases => new()
    {
        { "plain", "B" },                          // the later sibling draws on top and takes the touch
        { "child of A over B", "A" },              // A's child is drawn after A, but B (a later sibling of A) is still on top
        { "B not a raycast target", "A" },
        { "blocking overlay", null },              // a full-screen image with no handlers swallows the touch
        { "overlay that lets touches through", "B" },
        { "B disabled object", "A" },
        { "overlay on a lower canvas", "B" },
        { "overlay on a higher canvas", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Touch_reaches_the_topmost_raycast_target(string setup, string? clicked)
    {
        var world = new UiWorld();
        // A spans x -150 to 150 and B spans -50 to 250, so the tap at x = 100 lies on both and
        // only the drawing order or the setup decides between them.
        var a = world.Button("A", new Vector2(0, 0), new Vector2(300, 300));
        var b = world.Button("B", new Vector2(100, 0), new Vector2(300, 300));
        string? got = null;
        a.onClick.AddListener(() => got = "A");
        b.onClick.AddListener(() => got = "B");
        // The labels are the keys of Cases. "plain" has no arm and leaves the two buttons as
        // built.
        switch (setup)
        {
            // With B out as a target, the label (x 75 to 125 inside A) is what lies under the tap.
            // It has no click handler, so the click must climb to its parent A.
            case "child of A over B":
                world.Panel("A-label", new Vector2(100, 0), new Vector2(50, 50), a.transform);
                b.image!.raycastTarget = false;
                break;
            case "B not a raycast target": b.image!.raycastTarget = false; break;
            case "blocking overlay": Overlay(world.Root); break;
            // The group sits on the overlay itself, so the image that blocks in the case above is
            // now passed over.
            case "overlay that lets touches through": Overlay(world.Root).gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "B disabled object": b.gameObject.SetActive(false); break;
            case "overlay on a lower canvas": Overlay(SecondCanvas(-1)); break;
            case "overlay on a higher canvas": Overlay(SecondCanvas(1)); break;
        }
        // Runs a frame with the finished arrangement, so that an added canvas or a hidden button
        // has taken effect before the tap.
        world.Step();
        world.Tap(world.ScreenOf(a) + new Vector2(100 * world.Canvas.scaleFactor, 0)); // where the two overlap
        Assert.Equal(clicked, got);
    }

    /// <summary>
    /// A half-clear black image over the whole parent, without handlers. Its alpha of 0.5 does not
    /// let touches through, since no alpha threshold is set on it.
    /// </summary>
    private static Image Overlay(RectTransform parent)
    {
        var go = new GameObject("Mask", typeof(RectTransform), parent);
        ((RectTransform)go.transform).StretchToParent();
        var img = go.AddComponent<Image>();
        img.color = new Color(0, 0, 0, 0.5f);
        return img;
    }

    /// <summary>
    /// A separate root canvas, not a child of the world's own, so that sortingOrder alone places
    /// it: the case with -1 must lose to B, the case with 1 must win.
    /// </summary>
    private static RectTransform SecondCanvas(int order)
    {
        var go = new GameObject("Canvas2", typeof(RectTransform));
        var c = go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        c.sortingOrder = order;
        return c.rectTransform;
    }

    /// <summary>
    /// The ring's outer radius is 200 and its band is 60 wide, so 180 from the centre is on the
    /// band. The corner point (190, 190) is about 269 from the centre, inside the square rectangle
    /// but off the ring.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]        // the middle of a ring is empty: the touch passes to the button beneath
    [InlineData(180, 0, false)]     // on the ring: the ring (no handler) takes it
    [InlineData(190, 190, true)]    // the square's corner, outside the ring
    public void Alpha_threshold_lets_touches_through_transparent_parts_of_a_shape(float dx, float dy, bool reachesBeneath)
    {
        var world = new UiWorld();
        var beneath = world.Button("beneath", Vector2.Zero, new Vector2(400, 400));
        bool clicked = false;
        beneath.onClick.AddListener(() => clicked = true);
        var ring = world.Panel("ring", Vector2.Zero, new Vector2(400, 400));
        ring.sprite = Sprite.Create(ShapeSprite.Ring(400, 60, Color.white));
        ring.alphaHitTestMinimumThreshold = 0.5f;
        world.Tap(world.ScreenOf(ring) + new Vector2(dx, dy) * world.Canvas.scaleFactor);
        Assert.Equal(reachesBeneath, clicked);
    }

    [Theory]
    [InlineData(-100, true)]   // the left half of the bitmap is clear: the touch passes to the button beneath
    [InlineData(100, false)]   // the right half is opaque: the picture takes it
    public void A_bitmap_drawn_aside_is_hit_tested_by_its_pixels_even_while_still_being_drawn(float dx, bool reachesBeneath)
    {
        var world = new UiWorld();
        var beneath = world.Button("beneath", Vector2.Zero, new Vector2(400, 400));
        bool clicked = false;
        beneath.onClick.AddListener(() => clicked = true);
        var picture = world.Panel("picture", Vector2.Zero, new Vector2(400, 400));
        using var go = new ManualResetEventSlim();
        // The drawing waits at the gate, so the tap can arrive while there are no pixels yet and
        // the hit test has to wait for them. The five-second limit keeps a gate that never opens
        // from hanging the run.
        picture.sprite = Sprite.FromPixelsDrawnAside(4, 4, () =>
        {
            go.Wait(TimeSpan.FromSeconds(5));
            var px = new byte[4 * 4 * 4];
            // Four bytes a pixel with alpha last: columns 0 and 1 get 0, columns 2 and 3 get 255.
            // A tap at -100 falls a quarter of the way across, in the clear half, and one at 100
            // three quarters across, in the opaque half.
            for (int i = 0; i < 16; i++) px[i * 4 + 3] = (byte)(i % 4 >= 2 ? 255 : 0);
            return px;
        });
        picture.alphaHitTestMinimumThreshold = 0.5f;
        // The gate is opened from another thread because this one goes straight on into the tap,
        // which may itself be blocked waiting for the pixels.
        ThreadPool.QueueUserWorkItem(_ => { Thread.Sleep(50); go.Set(); });
        world.Tap(world.ScreenOf(picture) + new Vector2(dx, 0) * world.Canvas.scaleFactor);
        Assert.Equal(reachesBeneath, clicked);
        Assert.Equal(64, picture.sprite.pixels!.Length);
    }

    /// <summary>
    /// A 4 x 4 bitmap needs 64 bytes and the callback gives 3. Creating the sprite and asking its
    /// size must still work; the error comes out on the thread that reads the pixels.
    /// </summary>
    [Fact]
    public void A_bitmap_drawn_aside_that_fails_fails_where_its_pixels_are_read()
    {
        var sprite = Sprite.FromPixelsDrawnAside(4, 4, () => new byte[3]);
        Assert.Equal(new System.Numerics.Vector2(4, 4), sprite.size);
        Assert.Throws<ArgumentException>(() => sprite.pixels);
    }

    /// <summary>A filter like the tutorial mask's: the mask takes every touch except those over the highlighted control.</summary>
    private sealed class HoleFilter : Component, ICanvasRaycastFilter
    {
        /// <summary>
        /// With no target the filter answers false everywhere, so the mask takes nothing and both
        /// buttons can be clicked.
        /// </summary>
        public RectTransform? target;
        public bool IsRaycastLocationValid(Vector2 sp, IEventCamera? cam) => target is not null && !RectTransformUtility.RectangleContainsScreenPoint(target, sp);
    }

    [Theory]
    [InlineData("highlighted", true, false)]
    [InlineData("other", false, true)]
    [InlineData("no target", true, true)]
    public void A_touch_filter_on_an_overlay_decides_what_passes(string setup, bool highlightedClicks, bool otherClicks)
    {
        var world = new UiWorld();
        var highlighted = world.Button("highlighted", new Vector2(-300, 0), new Vector2(200, 200));
        var other = world.Button("other", new Vector2(300, 0), new Vector2(200, 200));
        int h = 0, o = 0;
        highlighted.onClick.AddListener(() => h++);
        other.onClick.AddListener(() => o++);
        var mask = Overlay(world.Root);
        // The filter is added to the mask's own object, next to the Image whose hits it judges.
        mask.gameObject.AddComponent<HoleFilter>().target = setup switch { "highlighted" => (RectTransform)highlighted.transform, "other" => (RectTransform)other.transform, _ => null };
        world.Tap(highlighted);
        world.Tap(other);
        Assert.Equal(highlightedClicks, h == 1);
        Assert.Equal(otherClicks, o == 1);
    }

    [Fact]
    public void A_mask_clips_touches_to_the_viewport()
    {
        var world = new UiWorld();
        var viewport = world.Panel("viewport", Vector2.Zero, new Vector2(400, 400));
        viewport.gameObject.AddComponent<RectMask2D>();
        // The cell spans x 100 to 500 and the viewport -200 to 200, so only 100 to 200 shows. The
        // tap at 150 is inside both; the one at 350 is on the cell's rectangle but past the clip,
        // and must not count.
        var inside = world.Button("cell", new Vector2(300, 0), new Vector2(400, 200), viewport.transform); // half outside
        int clicks = 0;
        inside.onClick.AddListener(() => clicks++);
        float s = world.Canvas.scaleFactor;
        world.Tap(world.ScreenOf(viewport) + new Vector2(150 * s, 0));   // on the visible half
        world.Tap(world.ScreenOf(viewport) + new Vector2(350 * s, 0));   // on the clipped half
        Assert.Equal(1, clicks);
    }
}
