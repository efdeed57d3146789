/*
 * Checks what tween callbacks may do while tweens are being advanced or killed, and when they are
 * called. Tests start tweens on Box objects or on captured variables, step the world by exact
 * frame counts and compare values, with sixty frames making a second.
 */
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Behavior.Tweening;

public class CallbackTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void A_completion_may_start_new_tweens_and_kill_others()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        b.To(1f, 2f);
        a.To(1f, 0.5f).OnComplete(() =>
        {
            b.DOKill();
            c.To(1f, 0.5f).SetEase(Ease.Linear);
        });
        _world.Frames(30);
        // Frame 30 completes the first tween, and the one its callback starts has not moved yet.
        // Counting begins with the next frame, so 15 more give 0.25 of 0.5 s, a linear 0.5.
        Assert.Equal(0f, c.value);
        _world.Frames(15);

        Assert.Equal(0.5f, c.value, 1e-3f);
        Assert.False(DOTween.IsTweening(b));
        Assert.Equal(0, b.completions);
        _world.Frames(15);
        Assert.Equal(1f, c.value);
    }

    [Fact]
    public void Completing_by_target_leaves_the_tweens_the_callbacks_start_on_it()
    {
        var box = new Box();
        Tween next = default;
        box.To(1f, 1f).OnComplete(() => next = box.To(5f, 1f));

        // The callback runs inside this call, so the new tween is born on the very target being
        // cleared and must not be killed with the old one.
        box.DOKill(complete: true);
        Assert.True(next.IsActive());
        _world.Seconds(1.1f);
        Assert.Equal(5f, box.value);
    }

    [Fact]
    public void Updates_are_reported_every_frame_and_a_tween_may_kill_itself_from_them()
    {
        var box = new Box();
        int updates = 0;
        // Assigned first because the lambda below captures the variable before To has returned.
        Tween tween = default;
        tween = box.To(1f, 1f).OnUpdate(() => { if (++updates == 10) tween.Kill(); });
        _world.Frames(60);

        Assert.Equal(10, updates);
        Assert.Equal(0, box.completions);
    }

    [Fact]
    public void A_free_float_with_closures_reports_updates_and_completion()
    {
        // The loading bar: a float from 0 to 1 over 3 s, shown as whole percent, releasing the load at the end.
        float t = 0f;
        var labels = new List<string>();
        bool released = false;
        DOTween.To(() => t, v => t = v, 1f, 3f)
            .OnUpdate(() => labels.Add((int)(t * 100f) + "%"))
            .OnComplete(() => released = true);
        // Three seconds are 180 frames, so the completion must come on the last one and not a
        // frame early.
        _world.Frames(179);
        Assert.False(released);
        _world.Frames(1);

        Assert.True(released);
        // The cast cuts off decimals, so 0.999 would read 99%. The final update must therefore see
        // the value at its full 1.
        Assert.Equal("100%", labels[^1]);
        Assert.All(labels, l => Assert.InRange(int.Parse(l.TrimEnd('%')), 0, 100));
    }

    [Fact]
    public void Vector_values_can_be_tweened_freely()
    {
        var v3 = System.Numerics.Vector3.Zero;
        var v2 = System.Numerics.Vector2.One;
        DOTween.To(() => v3, v => v3 = v, new System.Numerics.Vector3(2, 4, 6), 1f).SetEase(Ease.Linear);
        DOTween.To(() => v2, v => v2 = v, System.Numerics.Vector2.Zero, 1f).SetEase(Ease.Linear);
        // Halfway, Y has gone from 0 to 2 on its way to 4, and X from 1 to 0.5 on its way to 0.
        _world.Frames(30);

        Assert.Equal(2f, v3.Y, 1e-3f);
        Assert.Equal(0.5f, v2.X, 1e-3f);
    }
}
