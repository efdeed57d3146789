/*
 * Checks where a looping tween stands after a number of frames, when it ends and how often it
 * reports completion. A frame is 1/60 s, so frame counts turn directly into loops plus a fraction
 * of one. Finite loops must complete once after the last loop, while a count of -1 keeps running.
 */
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Behavior.Tweening;

public class LoopTests
{
    private readonly TestWorld _world = new();

    // A tween of 0 -> 10 over 1 s, sampled after whole frames.
    [Theory]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 30, 5f, false)]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 90, 5f, false)]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 180, 10f, true)]
    [InlineData(LoopType.Yoyo, 4, Ease.Linear, 75, 7.5f, false)]
    [InlineData(LoopType.Yoyo, 4, Ease.Linear, 150, 5f, false)]
    [InlineData(LoopType.Yoyo, 4, Ease.Linear, 239, 1f / 6f, false)]
    [InlineData(LoopType.Yoyo, 4, Ease.Linear, 240, 0f, true)]
    [InlineData(LoopType.Yoyo, 3, Ease.Linear, 180, 10f, true)]
    [InlineData(LoopType.Yoyo, 2, Ease.OutQuad, 75, 9.375f, false)]
    [InlineData(LoopType.Incremental, 3, Ease.Linear, 90, 15f, false)]
    [InlineData(LoopType.Incremental, 3, Ease.Linear, 180, 30f, true)]
    [InlineData(LoopType.Restart, -1, Ease.Linear, 630, 5f, false)]
    [InlineData(LoopType.Yoyo, -1, Ease.Linear, 675, 7.5f, false)]
    [InlineData(LoopType.Incremental, -1, Ease.Linear, 150, 25f, false)]
    [InlineData(LoopType.Restart, 0, Ease.Linear, 60, 10f, true)]
    public void Loops_follow_their_mode_and_count(LoopType type, int loops, Ease ease, int frames, float expected, bool done)
    {
        // At 75 frames a yoyo is a quarter into its way back, so linear gives 7.5. With OutQuad
        // the way back mirrors the eased curve at 0.75: 10 * (1 - 0.25 * 0.25) = 9.375.
        // Incremental adds 10 for each finished loop, so 150 frames give 20 + 5 = 25. A count of 0
        // acts as one loop.
        var box = new Box();
        var tween = box.To(10f, 1f).SetEase(ease).SetLoops(loops, type);
        _world.Frames(frames);

        Assert.Equal(expected, box.value, 1e-3f);
        Assert.Equal(done, !tween.IsActive());
        Assert.Equal(done ? 1 : 0, box.completions);
    }

    [Fact]
    public void Four_yoyo_loops_of_a_second_last_four_seconds_and_end_where_they_began()
    {
        var box = new Box { value = 2f };
        var tween = box.To(5f, 1f).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo);
        _world.Frames(239);
        Assert.True(tween.IsActive());
        // One frame before the end the fourth loop is still running, so only three count as
        // completed.
        Assert.Equal(3, tween.CompletedLoops);
        _world.Frames(1);

        Assert.False(tween.IsActive());
        Assert.Equal(2f, box.value);
        Assert.Equal(4, tween.CompletedLoops);
        Assert.Equal(4f, tween.Elapsed, 1e-4f);
    }

    [Fact]
    public void A_forever_loop_never_completes()
    {
        var box = new Box();
        var tween = box.To(1f, 0.25f).SetLoops(-1, LoopType.Yoyo);
        // Thirty seconds are 120 loops of 0.25 s, enough for a missed turn or a growing error to
        // push the value out of 0 to 1.
        _world.Seconds(30f);
        Assert.True(tween.IsActive());
        Assert.Equal(0, box.completions);
        Assert.InRange(box.value, 0f, 1f);
    }
}
