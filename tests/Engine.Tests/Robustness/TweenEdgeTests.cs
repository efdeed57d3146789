/*
 * Pushes tweens to their edges and checks that each ends once and reports failures without harming
 * its neighbours. Each test starts tweens against a headless world, steps it by fixed frames or by
 * one large step, then reads values, completion counts, the manager's active count or the
 * collected errors. Box supplies a plain float whose completions are counted through OnComplete.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Robustness;

public class TweenEdgeTests
{
    /// <summary>
    /// With rethrow off, a throwing callback lands in Diagnostics.Errors, where a test can count
    /// it, instead of escaping from Frames.
    /// </summary>
    private readonly TestWorld _world = new(rethrow: false);

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_duration_that_is_not_positive_sets_the_end_at_once(float duration)
    {
        var box = new Box();
        // An endless yoyo never completes by itself and a NaN delay never compares as elapsed, yet
        // neither may hold back the end value or the single completion.
        var tween = box.To(5f, duration).SetLoops(-1, LoopType.Yoyo).SetDelay(float.NaN);
        _world.Frames(1);

        Assert.Equal(5f, box.value);
        Assert.Equal(1, box.completions);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_huge_frame_ends_a_looping_tween_exactly_and_once()
    {
        var box = new Box();
        // Incremental loops add up: three loops of 10 end at 30, and the 3 seconds they need fit
        // well inside the single 100 second step.
        box.To(10f, 1f).SetLoops(3, LoopType.Incremental);
        var forever = new Box();
        forever.To(1f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBounce);
        _world.Host.Step(100f);

        Assert.Equal(30f, box.value);
        Assert.Equal(1, box.completions);
        Assert.InRange(forever.value, 0f, 1f);
    }

    public enum Failure { Setter, Update, Complete }

    [Theory]
    [InlineData(Failure.Setter)]
    [InlineData(Failure.Update)]
    [InlineData(Failure.Complete)]
    public void A_failing_tween_is_reported_and_ends_alone(Failure where)
    {
        float v = 0f;
        var healthy = new Box();
        healthy.To(1f, 0.5f);
        // Each callback throws only in its own case, and the setter throws before v is assigned.
        var bad = DOTween.To(() => v, x => { if (where == Failure.Setter) throw new InvalidOperationException("set"); v = x; }, 1f, 0.5f)
            .OnUpdate(() => { if (where == Failure.Update) throw new InvalidOperationException("update"); })
            .OnComplete(() => { if (where == Failure.Complete) throw new InvalidOperationException("complete"); });
        // 40 frames of 1/60 s are about 0.67 s, past both 0.5 s tweens. A failing tween that kept
        // running would add an error every frame and break the Single check.
        _world.Frames(40);

        Assert.False(bad.IsActive());
        Assert.Single(_world.Host.Diagnostics.Errors);
        Assert.Equal(1, healthy.completions);
    }

    [Fact]
    public void Kills_on_nothing_or_on_untweened_things_do_nothing()
    {
        Assert.Equal(0, TweenKillExtensions.DOKill(null!));
        Assert.Equal(0, "text".DOKill());
        Assert.Equal(0, new Box().DOKill(complete: true));
        Assert.Equal(0, _world.Object("Idle").DOKill());
        Assert.False(DOTween.IsTweening(new object()));
    }

    [Fact]
    public void Killing_a_tween_from_the_completion_of_another_in_the_same_frame_is_clean()
    {
        var first = new Box();
        var second = new Box();
        int firstDone = 0, secondDone = 0;
        // Declared first because the lambda below captures the variable, not its value; it is
        // assigned before any frame can run that lambda.
        Tween secondTween = default;
        first.To(1f, 0.5f).OnComplete(() => { firstDone++; secondTween.Kill(complete: true); });
        secondTween = second.To(2f, 0.5f).OnComplete(() => { secondDone++; first.DOKill(complete: true); });
        _world.Frames(30);

        Assert.Equal((1, 1), (firstDone, secondDone));
        Assert.Equal(2f, second.value);
    }

    [Fact]
    public void Destroying_the_scene_mid_tween_leaves_no_live_tween_behind()
    {
        _world.LoadScene(1, _ =>
        {
            for (int i = 0; i < 20; i++) _world.Object("Ball" + i).transform.DOLocalMove(new Vector3(i, 0, 0), 2f);
        });
        _world.Frames(10);
        // The reload runs the builder again, so a count of 20 rather than 40 means that the first
        // set has gone.
        _world.Host.Scenes.LoadScene(1);
        // The old scene's tweens are over as soon as their objects are gone.
        var manager = _world.Host.Get<TweenManager>();
        Assert.Equal(20, manager.ActiveCount);
        _world.Frames(1);
        Assert.Equal(20, manager.ActiveCount);
        Assert.Empty(_world.Host.Diagnostics.Errors);
    }

    [Fact]
    public void Tweens_that_outlive_their_scene_objects_stop_when_the_objects_go()
    {
        var t = _world.Object("Doomed").transform;
        // Only 6 frames (0.1 s) of the 5 s pass, so the zero count cannot come from the tween
        // finishing.
        t.DOScale(3f, 5f);
        _world.Frames(5);
        _world.Host.Scenes.Register(2, "Empty", _ => { });
        _world.Host.Scenes.LoadScene(2);
        _world.Frames(1);
        Assert.Equal(0, _world.Host.Get<TweenManager>().ActiveCount);
    }
}
