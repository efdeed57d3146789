// A value of one object, reached through a getter and a setter that take the object as an argument,
// so that static lambdas serve and starting the tween allocates no closure. Dies with the object
// when it is an engine object.
using Engine.Core;

namespace Engine.Tweening;

internal sealed class SubjectValueTween<TSubject, T> : TweenState where TSubject : class
{
    internal TSubject subject = null!;
    internal Func<TSubject, T> getter = null!;
    internal Action<TSubject, T> setter = null!;
    internal TweenLerp<T> lerp = null!;
    internal T end = default!;
    private T _start = default!;

    protected override bool SubjectAlive => subject is not EngineObject eo || eo.IsAlive;
    protected override void Capture() => _start = getter(subject);
    protected override void Apply(float p) => setter(subject, lerp(_start, end, p));

    protected override void ReleaseReferences()
    {
        subject = null!; getter = null!; setter = null!; lerp = null!;
        end = default!; _start = default!;
    }
}
