// A running routine: a stack of enumerators (nested routines run to completion before the outer one resumes).
using System.Collections;
using Engine.Core;

namespace Engine.Scheduling;

public sealed class Coroutine
{
    internal readonly Component owner;
    internal readonly string? methodName;
    // The enumerator that runs now, and the ones it was nested in (made only when a routine nests).
    internal IEnumerator? top;
    private Stack<IEnumerator>? _outer;
    internal double wakeTime;
    internal int lastFrame;
    internal bool wakeUnscaled;
    internal WaitState wait;
    internal Func<bool>? until;
    internal Coroutine? waitingFor;

    internal Coroutine(Component owner, IEnumerator routine, string? methodName)
    {
        this.owner = owner;
        this.methodName = methodName;
        top = routine;
    }

    /// <summary>Runs <paramref name="nested"/> to its end before the current enumerator goes on.</summary>
    internal void Nest(IEnumerator nested)
    {
        if (top is not null) (_outer ??= new Stack<IEnumerator>(2)).Push(top);
        top = nested;
    }

    /// <summary>The current enumerator has ended: the one it was nested in goes on, if any.</summary>
    internal void Unnest() => top = _outer is { Count: > 0 } outer ? outer.Pop() : null;

    public bool IsRunning { get; internal set; } = true;
}

internal enum WaitState { NextFrame, Seconds, EndOfFrame, FixedUpdate, Until, Routine }
