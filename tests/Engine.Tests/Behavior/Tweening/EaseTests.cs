/*
 * Checks the shape and end points of the easing curves. Each test tweens the value of a Box and
 * steps the world in frames of 1/60 s, reading the value at known points in time. Some tests
 * compare exact curve values, one runs through all members of the enum, and the others look at
 * direction, overshoot and the default curve.
 */
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Behavior.Tweening;

public class EaseTests
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// Built from the enum itself, so a newly added ease is covered by the start and end test
    /// without further work.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    // Value of a 0 -> 1 tween of 1 s after a quarter, a half and three quarters of its time.
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.25f, 0.5625f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.5f, 0.875f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875f, 0.984375f)]
    [InlineData(Ease.InOutSine, 0.1464466f, 0.5f, 0.8535534f)]
    [InlineData(Ease.OutBounce, 0.4726563f, 0.765625f, 0.9726563f)]
    [InlineData(Ease.OutBack, 0.8174098f, 1.0876975f, 1.0641370f)]
    public void Each_ease_passes_through_its_textbook_points(Ease ease, float quarter, float half, float threeQuarters)
    {
        var box = new Box();
        box.To(1f, 1f).SetEase(ease);

        // 15 frames are a quarter of the second. InQuad then gives 0.25 * 0.25 = 0.0625, and
        // OutQuad gives 1 - 0.75 * 0.75 = 0.4375.
        _world.Frames(15);
        Assert.Equal(quarter, box.value, 3e-4f);
        _world.Frames(15);
        Assert.Equal(half, box.value, 3e-4f);
        _world.Frames(15);
        Assert.Equal(threeQuarters, box.value, 3e-4f);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_the_start_and_lands_exactly_on_the_end(Ease ease)
    {
        // Starts away from zero and runs downwards, so a curve that ignores the start value or the
        // sign of the change would fail.
        var box = new Box { value = 3f };
        // NaN equals no number, so the check fails if the probe never takes its reading.
        float seenInCreationFrame = float.NaN;
        var maker = _world.Object("Maker");
        var probe = Probe.On(maker, new Journal(), "M", logFrames: false);
        probe.onUpdate = p =>
        {
            if (p.Time.frameCount == 1) box.To(-7f, 0.5f).SetEase(ease);
            // Read in the update of frame 2, this is the value frame 1 left behind, before the
            // tween has moved for the first time.
            if (p.Time.frameCount == 2) seenInCreationFrame = box.value;
        };

        _world.Frames(2);
        // A tween made during a frame takes no time from it: it starts exactly at its start value.
        Assert.Equal(3f, seenInCreationFrame);
        // Made in frame 1, it ends 30 frames (0.5 s) later, in frame 31.
        _world.Frames(28);
        // After 30 frames the tween has advanced 29 times and must still be short of its end.
        Assert.NotEqual(-7f, box.value);
        _world.Frames(1);
        // Compared without tolerance: the last step must set the end value itself, not a rounded
        // result of the curve.
        Assert.Equal(-7f, box.value);
        Assert.Equal(1, box.completions);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var box = new Box();
        box.To(1f, 1f);
        _world.Frames(30);
        // Half the time on OutQuad gives 1 - 0.5 * 0.5 = 0.75, where a linear default would give
        // 0.5.
        Assert.Equal(0.75f, box.value, 3e-4f);
    }

    [Theory]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutBack)]
    public void Bounce_and_back_leave_the_straight_path_and_the_others_do_not(Ease ease)
    {
        var box = new Box();
        box.To(1f, 1f).SetEase(ease);
        bool wentBack = false, wentPast = false;
        float last = 0f;
        for (int i = 0; i < 60; i++)
        {
            _world.Frames(1);
            // The small margin keeps rounding noise from counting as a step back or as an
            // overshoot.
            wentBack |= box.value < last - 1e-5f;
            wentPast |= box.value > 1f + 1e-5f;
            last = box.value;
        }
        // Both curves fall at some point: OutBounce between its rebounds, OutBack on the way back
        // from its overshoot.
        Assert.True(wentBack);
        // OutBack rises above the target, to about 1.088 at half time, while OutBounce must stay
        // at or below it.
        Assert.Equal(ease == Ease.OutBack, wentPast);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutSine)]
    public void Plain_eases_only_move_forwards(Ease ease)
    {
        var box = new Box();
        box.To(1f, 1f).SetEase(ease);
        float last = 0f;
        for (int i = 0; i < 60; i++)
        {
            _world.Frames(1);
            // The previous value is the lower bound, so standing still is allowed but falling back
            // or passing 1 is not.
            Assert.InRange(box.value, last, 1f);
            last = box.value;
        }
    }
}
