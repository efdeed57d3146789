// A free value reached through a getter and a setter (closures over whatever they change).
namespace Engine.Tweening;

internal sealed class ValueTween<T> : TweenState
{
    internal Func<T> getter = null!;
    internal Action<T> setter = null!;
    internal TweenLerp<T> lerp = null!;
    internal T end = default!;
    private T _start = default!;

    protected override void Capture() => _start = getter();
    protected override void Apply(float p) => setter(lerp(_start, end, p));

    protected override void ReleaseReferences()
    {
        getter = null!; setter = null!; lerp = null!;
        end = default!; _start = default!;
    }
}
