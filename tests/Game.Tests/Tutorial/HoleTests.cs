// The hole's shape, size and motion as the mask's material carries them to the shaders.
namespace Summitstride.Tests.Tutorial;

/// <summary>
/// Checks what a guide request does to the mask by reading the numbers its material holds. Each
/// test builds its own MaskScene, calls Guide on a controller or on a bare RectGuide, and in most
/// cases steps the host by frames before reading size and centre. A request takes a target, a shape
/// and a way of moving, with a scale and a shrink time in the longer form. Expected values come
/// from the scene's control sizes and positions, so a change to those in MaskScene changes the
/// numbers here.
/// </summary>
public class HoleTests
{
    /// <summary>
    /// Length in seconds of one host frame, by which the expected sizes and frame counts are worked
    /// out.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_round_hole_passes_through_the_controls_corners_and_sits_on_its_centre()
    {
        using var s = new MaskScene();
        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Wide), GuideType.Circle, TranslateType.Direct, 1f);

        Assert.Same(s.Controller.circleMat, s.Material);
        // Wide is 200 by 100, so the radius is the distance from its centre to a corner, about
        // 111.8.
        Assert.Equal(MathF.Sqrt(100f * 100f + 50f * 50f), s.Material.GetFloat("_Slider"), 3);
        Assert.Equal(s.CanvasCenterOf(s.Wide), s.HoleCenter);
        Assert.Equal(new Vector3(-200, 300, 0), s.Controller.Center);
    }

    [Fact]
    public void A_rectangle_shrinks_from_twice_the_controls_size_to_its_size_over_the_time_given()
    {
        using var s = new MaskScene();
        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Wide), GuideType.Rect, 2f, 0.5f, TranslateType.Direct, 1f);
        // Until the first frame the material holds the final size.
        Assert.Equal((100f, 50f), (s.Material.GetFloat("_SliderX"), s.Material.GetFloat("_SliderY")));

        var widths = new List<float>();
        // Forty frames are about 0.67 s, so the loop runs past the end of the 0.5 s shrink.
        for (int f = 0; f < 40; f++)
        {
            s.Frames(1);
            widths.Add(s.Material.GetFloat("_SliderX"));
        }
        // One frame covers 1/30 of the shrink from 200 to 100, which gives 196.67; index 14 is the
        // fifteenth frame, at 0.25 s, hence 150.
        Assert.Equal(200f - 100f * Frame / 0.5f, widths[0], 2);
        Assert.Equal(150f, widths[14], 0);
        Assert.True(widths.Zip(widths.Skip(1)).All(p => p.Second <= p.First), "the hole grew while it shrank");
        Assert.False(s.Controller.rectGuide.isScaling);
        // The frame the timer reaches 1 writes nothing: the last size is the frame before's.
        Assert.InRange(widths[^1], 100f, 100f + 200f * Frame);
        // Both half extents shrink by the same factor, so the hole keeps the control's two to one
        // shape.
        Assert.Equal(widths[^1] / 2f, s.Material.GetFloat("_SliderY"), 2);
    }

    [Fact]
    public void A_round_hole_shrinks_from_its_scaled_radius_at_once()
    {
        using var s = new MaskScene();
        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Square), GuideType.Circle, 3f, 1f, TranslateType.Direct, 1f);
        float r = MathF.Sqrt(2f) * 50f;
        // Read before any frame has run: the circle starts at its scaled radius, about 212.1,
        // where the rectangle still holds its final size.
        Assert.Equal(3f * r, s.Material.GetFloat("_Slider"), 2);
        s.Seconds(0.5f);
        // Half of the one second shrink leaves the scale half way between 3 and 1, so the radius
        // is 2r, about 141.4.
        Assert.Equal(2f * r, s.Material.GetFloat("_Slider"), 0);
    }

    [Theory]
    [InlineData(GuideType.Circle)]
    [InlineData(GuideType.Rect)]
    public void Without_a_target_the_hole_opens_over_the_whole_screen_around_its_last_centre(GuideType shape)
    {
        using var s = new MaskScene();
        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Square), shape, TranslateType.Direct, 1f);
        var before = s.HoleCenter;

        // Slow is asked for on purpose: with no target there is nowhere to glide to, so the centre
        // must stay and neither guide may report that it is moving.
        s.Controller.Guide(s.Canvas, null, shape, TranslateType.Slow, 1f);
        s.Frames(5);

        // 4000 x 4000 units: a circle of radius 2000 x sqrt 2, or a rectangle of half extents 2000.
        if (shape == GuideType.Circle) Assert.Equal(2000f * MathF.Sqrt(2f), s.Material.GetFloat("_Slider"), 1);
        else Assert.Equal((2000f, 2000f), (s.Material.GetFloat("_SliderX"), s.Material.GetFloat("_SliderY")));
        Assert.Equal(before, s.HoleCenter);
        Assert.False(s.Controller.circleGuide.isMoving || s.Controller.rectGuide.isMoving);
    }

    [Fact]
    public void A_slow_hole_glides_in_a_straight_line_from_its_last_centre_onto_the_new_control()
    {
        using var s = new MaskScene();
        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Wide), GuideType.Circle, TranslateType.Direct, 1f);
        var from = s.HoleCenter;
        var to = s.CanvasCenterOf(s.Low);

        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Low), GuideType.Circle, TranslateType.Slow, 0.2f);
        Assert.Equal(from, s.HoleCenter);
        // Six frames are 0.1 s, half of the 0.2 s glide; seven more make about 0.217 s, past its
        // end, so the centre must then match exactly.
        s.Frames(6);
        Assert.True(Vector2.Distance(Vector2.Lerp(from, to, 0.5f), s.HoleCenter) < 1f, $"halfway was {s.HoleCenter}");
        s.Frames(7);
        Assert.Equal(to, s.HoleCenter);
        Assert.False(s.Controller.circleGuide.isMoving);
    }

    [Fact]
    public void An_unknown_shape_keeps_the_target_and_changes_nothing_drawn()
    {
        using var s = new MaskScene();
        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Wide), GuideType.Rect, TranslateType.Direct, 1f);
        var material = s.Material;
        var version = material.version;

        // 7 is no member the tests use as a shape; the target is still stored, while the unchanged
        // version shows that the material was not written.
        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Low), (GuideType)7, TranslateType.Direct, 1f);

        Assert.Same(material, s.Material);
        Assert.Equal(version, material.version);
        Assert.Same(MaskScene.Rect(s.Low), s.Controller.target);
        Assert.Equal(Vector3.Zero, s.Controller.Center);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_shrink_or_glide_of_no_length_ends_on_the_next_frame(float time)
    {
        using var s = new MaskScene();
        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Wide), GuideType.Circle, TranslateType.Direct, 1f);
        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Low), GuideType.Circle, 2f, time, TranslateType.Slow, time);
        s.Frames(2);

        Assert.False(s.Controller.circleGuide.isScaling || s.Controller.circleGuide.isMoving);
        Assert.Equal(s.CanvasCenterOf(s.Low), s.HoleCenter);
        // The glide lands on its target, but the shrink ends without writing a size, so the radius
        // stays at the doubled 161.6, about 323.1.
        Assert.Equal(2f * MathF.Sqrt(150f * 150f + 60f * 60f), s.Material.GetFloat("_Slider"), 2);
    }

    [Fact]
    public void A_guide_on_an_image_without_a_material_of_its_own_leaves_the_shared_one_alone()
    {
        using var s = new MaskScene();
        var go = new GameObject("Plain", typeof(RectTransform), s.Canvas.transform);
        go.AddComponent<Image>();
        var guide = go.AddComponent<RectGuide>();
        // The default material is shared by the whole process, so its version is compared with an
        // earlier reading and not with a fixed number.
        int version = UIMaterial.Default.version;

        guide.Guide(s.Canvas, MaskScene.Rect(s.Wide), TranslateType.Direct, 1f);
        s.Frames(1);

        Assert.Equal(version, UIMaterial.Default.version);
        Assert.False(UIMaterial.Default.HasProperty("_Center"));
    }
}
