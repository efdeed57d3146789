// A running routine: a stack of enumerators (nested routines run to completion before the outer one resumes).
using System.Collections;
using Engine.Core;

namespace Engine.Scheduling;

public sealed class Coroutine
{
    internal readonly Component owner;
    internal readonly string? methodName;
    internal readonly Stack<IEnumerator> stack = new(2);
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
        stack.Push(routine);
    }

    public bool IsRunning { get; internal set; } = true;
}

internal enum WaitState { NextFrame, Seconds, EndOfFrame, FixedUpdate, Until, Routine }
