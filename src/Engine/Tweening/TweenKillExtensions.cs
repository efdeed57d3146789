// Kills by target: the usual way to stop an object's tweens ("stop all tweens of the avatar's transform").
// The match is by identity: transform.DOKill() stops the transform's moves, rotations and scales, and
// a component's own DOKill stops only tweens whose target is that component.
namespace Engine.Tweening;

public static class TweenKillExtensions
{
    /// <summary>
    /// Kills every active tween whose target is <paramref name="target"/> and returns how many. Without
    /// <paramref name="complete"/> values stay where they are and no completion callback runs; with it
    /// each tween jumps to its end and runs its callback.
    /// </summary>
    public static int DOKill(this object target, bool complete = false)
    {
        if (target is null) return 0;
        var manager = DOTween.HostOf(target)?.TryGet<TweenManager>();
        return manager?.Kill(target, complete) ?? 0;
    }
}
