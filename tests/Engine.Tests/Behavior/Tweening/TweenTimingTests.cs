/*
 * Checks in which frame tweens start, finish and call back, and how delay, pause and time scale
 * shift that. The world steps 1/60 s a frame, so a duration in seconds times 60 is the expected
 * frame. Several tests look one frame before the end and again at it, which catches a tween that
 * is early as well as one that is late.
 */
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Behavior.Tweening;

public class TweenTimingTests
{
    private readonly TestWorld _world = new();
    private readonly Journal _log = new();

    /// <summary>
    /// The frame count is the duration times 60; 0.01 s is shorter than a frame and still takes
    /// one. Durations such as 0.1 s have no exact float value, and rounding in the summed steps
    /// must not cost an extra frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    [InlineData(0.2f, 12)]
    [InlineData(2f, 120)]
    [InlineData(0.01f, 1)]
    public void A_tween_completes_in_the_frame_its_duration_is_reached(float duration, int frames)
    {
        var box = new Box();
        var tween = box.To(1f, duration).SetEase(Ease.Linear);
        _world.Frames(frames - 1);
        Assert.Equal(0, box.completions);
        _world.Frames(1);
        Assert.Equal(1, box.completions);
        Assert.Equal(1f, box.value);
        Assert.Equal(duration, tween.Duration);
    }

    [Fact]
    public void A_zero_duration_tween_sets_the_end_within_the_frame_it_was_made_in()
    {
        var box = new Box { value = 4f };
        var maker = Probe.On(_world.Object("Maker"), _log, "M", logFrames: false);
        float seenLate = float.NaN;
        // The frame check makes the tween just once, since the update runs in later frames too.
        maker.onUpdate = p => { if (p.Time.frameCount == 1) box.To(9f, 0f); };
        // LateUpdate runs after Update in the same frame, so reading there shows whether the end
        // value was set without waiting for the next frame.
        maker.gameObject.AddComponent(new LateReader { read = () => seenLate = box.value });
        _world.Frames(1);

        Assert.Equal(9f, seenLate);
        Assert.Equal(1, box.completions);
        _world.Frames(3);
        Assert.Equal(1, box.completions);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        var box = new Box { value = 0f };
        var tween = box.To(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _world.Frames(20);
        Assert.Equal(0f, box.value);
        // The delay lasts 30 frames, and this is after 20. The tween must start from 6, not from
        // the 0 it was made with: half way, 40 frames later, it stands at 6 + 4 / 2 = 8.
        box.value = 6f;
        _world.Frames(10 + 30);
        Assert.Equal(8f, box.value, 1e-3f);
        _world.Frames(30);
        Assert.Equal(10f, box.value);
        // Elapsed leaves out the delay, so it ends at 1 and not at 1.5.
        Assert.Equal(1f, tween.Elapsed, 1e-4f);
        Assert.Equal(1, box.completions);
    }

    [Fact]
    public void Chained_tweens_add_up_to_frame_exact_sequences()
    {
        // Grow in 0.5 s, pulse 4 x 0.2 s back and forth, shrink in 1 s: 2.3 s in all.
        var go = _world.Object("Badge");
        var t = go.transform;
        t.localScale = System.Numerics.Vector3.Zero;
        int doneAt = -1;
        t.DOScale(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            t.DOScale(1.2f, 0.2f).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo).OnComplete(() =>
                t.DOScale(0f, 1f).SetEase(Ease.Linear).OnComplete(() => doneAt = _world.Time.frameCount)));

        // The growth takes 30 frames and the four pulses 48. An even number of yoyo loops returns
        // the scale to 1, where the shrink starts.
        _world.Frames(30 + 48);
        Assert.Equal(1f, t.localScale.X, 1e-5f);
        _world.Seconds(3f);
        // 30 + 48 + 60 frames make 138. A tween started from a completion callback must not lose a
        // frame, or each link of the chain would add to this figure.
        Assert.Equal(138, doneAt);
        Assert.Equal(0f, t.localScale.Y);
    }

    /// <summary>
    /// At half speed a second of game time takes 120 frames, at double speed 30.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 120)]
    [InlineData(2f, 30)]
    public void Game_time_tweens_follow_the_time_scale(float scale, int framesToFinish)
    {
        _world.Time.timeScale = scale;
        var box = new Box();
        box.To(1f, 1f);
        _world.Frames(framesToFinish - 1);
        Assert.Equal(0, box.completions);
        _world.Frames(1);
        Assert.Equal(1, box.completions);
    }

    [Fact]
    public void A_tween_that_ignores_the_time_scale_runs_while_the_game_is_paused()
    {
        var scaled = new Box();
        var unscaled = new Box();
        scaled.To(1f, 0.5f);
        unscaled.To(1f, 0.5f).SetUpdate(true);
        // The scale is set after both tweens were made, so it must be read as they run and not
        // when they are created.
        _world.Time.timeScale = 0f;
        _world.Frames(30);

        Assert.Equal(0f, scaled.value);
        Assert.Equal(1, unscaled.completions);
    }

    [Fact]
    public void A_paused_tween_holds_still_until_played()
    {
        var box = new Box();
        var tween = box.To(1f, 1f).SetEase(Ease.Linear);
        _world.Frames(30);
        tween.Pause();
        Assert.False(tween.IsPlaying());
        // These 60 frames would have finished the tween if paused time counted. After Play it
        // still needs the 30 frames it had left.
        _world.Frames(60);
        Assert.Equal(0.5f, box.value, 1e-4f);
        tween.Play();
        _world.Frames(30);
        Assert.Equal(1, box.completions);
    }

    /// <summary>
    /// Runs a given action in LateUpdate; the empty default lets it be called before an action is
    /// set.
    /// </summary>
    private sealed class LateReader : Engine.Core.Component
    {
        public Action read = () => { };
        protected internal override void LateUpdate() => read();
    }
}
