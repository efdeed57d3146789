/*
 * Checks the arithmetic that places interface rectangles: canvas scale, anchors, pivot, size,
 * rotation, and conversion between screen and local points. Each test builds a UiWorld, adds
 * elements to it, sets their transform properties and compares the result with values worked out
 * by hand. Element sizes and offsets are in canvas units, whereas world corners and positions are
 * in screen pixels, so the two differ by the canvas scale factor. Y grows upwards from the
 * bottom-left corner of the screen.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasGeometryTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. For 1280 x 1024 these are 1.185
    /// and 0.533, so 0.533 wins and the canvas becomes 2400 x 1920 units, never smaller than the
    /// reference in either direction.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1280, 1024, 0.5333333f)]   // a landscape window: the height decides
    [InlineData(720, 1920, 0.6666667f)]    // a narrow phone: the width decides
    public void Root_canvas_covers_the_screen_at_the_reference_scale(int w, int h, float scale)
    {
        var world = new UiWorld(w, h);
        Assert.Equal(scale, world.Canvas.scaleFactor, 4);
        Assert.Equal(w / scale, world.Root.rect.width, 2);
        Assert.Equal(h / scale, world.Root.rect.height, 2);
        var corners = new Vector3[4];
        world.Root.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right, so these two fix the whole
        // rectangle.
        AssertClose(new Vector2(0, 0), corners[0]);
        AssertClose(new Vector2(w, h), corners[2]);
    }

    [Fact]
    public void A_window_resize_refits_the_canvas_and_anchored_elements_follow_the_edges()
    {
        var world = new UiWorld(1080, 1920);
        var topRight = world.Element("corner", new Vector2(-50, -50), new Vector2(100, 100));
        topRight.anchorMin = topRight.anchorMax = Vector2.One;
        world.Host.Screen.width = 2160;
        world.Host.Screen.height = 1920; // twice as wide: scale stays 1, the canvas widens
        // The new size is set on the host's screen only; the step gives the canvas a frame to
        // refit before positions are read.
        world.Step();
        AssertClose(new Vector2(2160 - 50, 1920 - 50), topRight.position);
        Assert.Equal(new Vector2(-50, -50), topRight.anchoredPosition);
    }

    /// <summary>
    /// The parent's local corners are (-500, -250) and (500, 250). In the second row the anchor is
    /// the bottom-left corner, so the pivot lands at (-500 + 10, -250 + 20) = (-490, -230). Where
    /// anchors are apart, sizeDelta is added to the span between them: the third row gives 1000 -
    /// 100 = 900 by 500 - 50 = 450. The rectangle is measured from the pivot, so a top pivot in the
    /// fourth row makes y run from -80 to 0.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> rect (local), pivot position in parent (parent 1000 x 500, pivot centred)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), new(0, 0), new Rect(-100, -50, 200, 100), new(0, 0) },
        { new(0, 0), new(0, 0), new(0, 0), new(200, 100), new(10, 20), new Rect(0, 0, 200, 100), new(-490, -230) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-100, -50), new(0, 0), new Rect(-450, -225, 900, 450), new(0, 0) },
        { new(0, 1), new(1, 1), new(0.5f, 1f), new(0, 80), new(0, 0), new Rect(-500, -80, 1000, 80), new(0, 250) },
        { new(1, 0), new(1, 0), new(1, 0), new(50, 50), new(-5, 5), new Rect(-50, 0, 50, 50), new(495, -245) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_rectangle(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Rect expected, Vector2 expectedLocal)
    {
        var world = new UiWorld();
        var parent = world.Element("parent", Vector2.Zero, new Vector2(1000, 500));
        var rt = world.Element("child", Vector2.Zero, Vector2.One, parent);
        rt.anchorMin = aMin;
        rt.anchorMax = aMax;
        rt.pivot = pivot;
        rt.sizeDelta = sizeDelta;
        rt.anchoredPosition = anchored;
        Assert.Equal(expected, rt.rect);
        AssertClose(expectedLocal, rt.localPosition);
        // Reading the offset back must return what was set, although localPosition is measured
        // from the parent's pivot and differs.
        Assert.Equal(anchored, rt.anchoredPosition);
    }

    [Fact]
    public void Local_position_and_anchored_position_stay_consistent()
    {
        var world = new UiWorld();
        var parent = world.Element("parent", Vector2.Zero, new Vector2(1000, 500));
        var rt = world.Element("child", Vector2.Zero, new Vector2(100, 100), parent);
        rt.anchorMin = rt.anchorMax = new Vector2(1, 0.5f);   // reference point at the parent's right edge
        rt.localPosition = new Vector3(-700, 0, 0);           // what a tween of the local X does
        // The anchor sits at x = 500 in the parent, so a local x of -700 is an offset of -700 -
        // 500 = -1200.
        Assert.Equal(new Vector2(-1200, 0), rt.anchoredPosition);
        parent.sizeDelta = new Vector2(2000, 500);             // parent grows: the anchored offset is kept
        Assert.Equal(new Vector2(-1200, 0), rt.anchoredPosition);
        // The right edge has moved to x = 1000, so the kept offset gives 1000 - 1200 = -200.
        AssertClose(new Vector2(-200, 0), rt.localPosition);
    }

    [Fact]
    public void World_corners_follow_rotation_and_scale_about_the_pivot()
    {
        var world = new UiWorld();
        var rt = world.Element("wheel", Vector2.Zero, new Vector2(200, 100));
        rt.localEulerAngles = new Vector3(0, 0, 90);
        rt.localScale = new Vector3(2, 2, 1);
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        // The default world is 1080 x 1920 at scale 1, so an element at zero has its pivot at this
        // pixel.
        var centre = new Vector2(540, 960);
        // bottom-left (-100,-50) turned a quarter counter-clockwise and doubled is (100,-200).
        AssertClose(centre + new Vector2(100, -200), c[0]);
        // Corner 3 is the bottom right: (100, -50) turned is (50, 100), doubled (100, 200).
        AssertClose(centre + new Vector2(100, 200), c[3]);
    }

    [Fact]
    public void Size_with_current_anchors_keeps_stretched_anchors()
    {
        var world = new UiWorld();
        var parent = world.Element("parent", Vector2.Zero, new Vector2(1000, 500));
        var rt = world.Element("bar", Vector2.Zero, Vector2.Zero, parent);
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(0.5f, 1);
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);
        Assert.Equal(300, rt.rect.width, 3);
        Assert.Equal(new Vector2(0, 0), rt.anchorMin);
        // The anchors span half the parent, 500 units, so a width of 300 needs a sizeDelta of 300
        // - 500 = -200. Setting the size must change this value and leave the anchors alone.
        Assert.Equal(-200, rt.sizeDelta.X, 3);
    }

    /// <summary>
    /// Points are given in canvas units and halved to pixels in the body. The element reaches 200
    /// units sideways and 100 up and down from (540, 960), so 199 and 99 are just inside, while 201
    /// and 101 are just outside.
    /// </summary>
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(540 + 199, 960 + 99, true)]
    [InlineData(540 + 201, 960, false)]
    [InlineData(540, 960 - 101, false)]
    public void Screen_points_convert_to_local_points_and_back(float sx, float sy, bool inside)
    {
        var world = new UiWorld(540, 960); // scale 0.5: a 400 x 200 element is 200 x 100 pixels
        var rt = world.Element("button", new Vector2(0, 0), new Vector2(400, 200));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(sx / 2, sy / 2), null, out var local));
        // The conversion gives a local point even for points outside the rectangle; only the
        // containment check depends on the bounds.
        AssertClose(new Vector2((sx - 540), (sy - 960)), new Vector3(local, 0));
        Assert.Equal(inside, RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(sx / 2, sy / 2)));
        var back = RectTransformUtility.WorldToScreenPoint(null, rt.TransformPoint(new Vector3(local, 0)));
        AssertClose(new Vector2(sx / 2, sy / 2), new Vector3(back, 0));
    }

    /// <summary>
    /// Compares X and Y only, within 0.01, so a difference in Z goes unnoticed.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector3 actual)
    {
        Assert.True(Math.Abs(expected.X - actual.X) < 0.01f && Math.Abs(expected.Y - actual.Y) < 0.01f, $"expected {expected}, got {actual}");
    }
}
