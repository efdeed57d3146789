/*
 * Checks what stopping a tween does to its value, its completion count and its handle, with and
 * without the complete option. The tests start tweens on boxes or transforms, kill them part way,
 * and step on where a surviving tween would show itself. xUnit builds a new instance for each
 * case, so no tween carries over from one case to the next.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Behavior.Tweening;

public class KillTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void Killing_without_completion_freezes_the_value_and_never_calls_back()
    {
        // Thirty frames are half a second, so the linear run from 0 to 10 stands at 5. The 60
        // frames after the kill would have finished a tween that was still alive.
        var box = new Box();
        var tween = box.To(10f, 1f).SetEase(Ease.Linear);
        _world.Frames(30);
        tween.Kill();
        _world.Frames(60);

        Assert.Equal(5f, box.value, 1e-3f);
        Assert.Equal(0, box.completions);
        Assert.False(tween.IsActive());
        Assert.False(tween.IsPlaying());
    }

    /// <summary>
    /// The end follows the loop count: an even number of yoyo loops ends back at 0, and three
    /// increments of 10 add up to 30. The second Kill must not count a second completion.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1, 10f)]
    [InlineData(LoopType.Yoyo, 4, 0f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Killing_with_completion_jumps_to_the_end_of_all_loops(LoopType type, int loops, float end)
    {
        var box = new Box();
        var tween = box.To(10f, 1f).SetLoops(loops, type);
        _world.Frames(10);
        tween.Kill(complete: true);
        tween.Kill(complete: true);

        Assert.Equal(end, box.value);
        Assert.Equal(1, box.completions);
    }

    [Fact]
    public void DOKill_stops_every_tween_of_its_target_and_nothing_else()
    {
        var avatar = _world.Object("Avatar").transform;
        var other = _world.Object("Other").transform;
        bool called = false;
        avatar.DOLocalMoveY(5f, 1f).OnComplete(() => called = true);
        avatar.DOScale(2f, 1f);
        // A 0.6 s delay is 36 frames, so this tween is still waiting at frame 30. It must count
        // among the three killed and never turn the avatar.
        avatar.DOLocalRotate(new Vector3(0, 90, 0), 1f).SetDelay(0.6f);
        other.DOLocalMoveY(5f, 1f);
        _world.Frames(30);
        var y = avatar.localPosition.Y;

        Assert.True(DOTween.IsTweening(avatar));
        Assert.Equal(3, avatar.DOKill());
        _world.Frames(60);

        Assert.Equal(y, avatar.localPosition.Y);
        Assert.False(called);
        Assert.Equal(Vector3.Zero, avatar.localEulerAngles);
        Assert.False(DOTween.IsTweening(avatar));
        Assert.Equal(5f, other.localPosition.Y);
        Assert.Equal(0, DOTween.Kill(avatar));
    }

    [Fact]
    public void DOKill_with_completion_finishes_them_all()
    {
        var box = new Box();
        box.To(3f, 1f);
        box.To(4f, 2f);
        Assert.Equal(2, box.DOKill(complete: true));
        Assert.Equal(2, box.completions);
    }

    [Fact]
    public void A_handle_stays_safe_after_its_tween_has_ended_and_its_storage_is_reused()
    {
        var first = new Box();
        var old = first.To(1f, 0.1f);
        _world.Frames(10);
        Assert.False(old.IsActive());

        var second = new Box();
        var fresh = second.To(1f, 1f).SetEase(Ease.Linear);
        // The first tween ended after 6 frames, so calls through its handle must neither finish,
        // loop, delay nor pause the fresh tween.
        old.Kill(complete: true);
        old.SetLoops(5).SetDelay(3f).Pause();
        _world.Frames(30);

        Assert.True(fresh.IsActive());
        Assert.Equal(0.5f, second.value, 1e-3f);
        Assert.Equal(0.1f, old.Duration);
        Assert.Equal(0.1f, old.Elapsed, 1e-4f);
    }
}
