// One frame of an animator: advance time, take a transition if one is due, pose the limbs.
namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Advances by <paramref name="deltaTime"/> seconds (the module calls this once per frame).</summary>
    internal void Evaluate(float deltaTime)
    {
        if (_controller is null || _state is null) return;
        // The four objects are created together on the first evaluation that has a state; testing
        // each one also tells the compiler they are not null below.
        if (_rig is null || _sample is null || _from is null || _output is null) CreateRig();
        float step = deltaTime * speed;
        // The state's own speed scales its clip time but not the fade: with a delta of 0.02, speed
        // 2 and state speed 0.5, the state advances 0.02 s and a fade 0.04 s.
        _stateTime += step * _state.speed;
        if (_fading)
        {
            _fadeElapsed += step;
            if (_fadeElapsed >= _fadeDuration) _fading = false;
        }
        // During a fade a transition is looked for only if _swapBlend is set, but a fade that
        // ended just above allows one in this same frame.
        if (!_fading || _swapBlend) TakeTransition();

        // A state without a motion writes nothing, so without the reset the last frame's sample
        // would remain.
        _sample.Reset();
        _state.motion?.Sample(_sample, _stateTime);
        // Limbs are bound on first use: size every pose now, not in the middle of a later transition.
        _from.Grow(_rig.Count);
        _output.Grow(_rig.Count);
        // The blend weight is the share of the fade that has passed: 0.1 s of 0.4 s gives 0.25.
        if (_fading) _output.Blend(_from, _sample, _fadeElapsed / _fadeDuration);
        else _output.CopyFrom(_sample);
        _rig.Apply(_output);
        _hasOutput = true;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_rig), nameof(_sample), nameof(_from), nameof(_output))]
    private void CreateRig()
    {
        _rig = new AnimationRig(transform);
        _sample = new Pose(_rig);
        _from = new Pose(_rig);
        _output = new Pose(_rig);
    }

    private void TakeTransition()
    {
        // Any-state transitions are tried before the state's own, and the first in list order that
        // holds wins, so at most one is taken per call.
        var any = _controller!.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Otherwise a condition that stays true would re-enter the current state again and
            // again.
            if (ReferenceEquals(t.destinationState, _state) && !t.canTransitionToSelf) continue;
            if (Holds(t)) { Take(t); return; }
        }
        var own = _state!.transitions;
        for (int i = 0; i < own.Count; i++)
            if (Holds(own[i])) { Take(own[i]); return; }
    }

    private bool Holds(AnimatorStateTransition t)
    {
        if (t.hasExitTime)
        {
            float n = normalizedTime;
            // In a looping state an exit time below 1 is tested within each loop: at 2.75 loops,
            // 0.75 fails an exit time of 0.9, and at 2.95 it passes. An exit time of 1 or more
            // counts whole loops from the start, so 2 waits for two.
            if (_state!.Loops && t.exitTime < 1f) n -= MathF.Floor(n);
            if (n < t.exitTime) return false;
        }
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Length; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    private bool Holds(in AnimatorCondition c)
    {
        int i = c.ParameterIndex;
        // The unsigned cast makes a negative index fail the same test as one past the end.
        if ((uint)i >= (uint)_ints.Length) GrowParameters(_controller!);
        float v = _controller!.parameters[i].type == AnimatorControllerParameterType.Float ? _floats[i] : _ints[i];
        return c.mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.threshold,
            AnimatorConditionMode.Less => v < c.threshold,
            AnimatorConditionMode.Equals => v == c.threshold,
            AnimatorConditionMode.NotEqual => v != c.threshold,
            _ => false,
        };
    }

    private void Take(AnimatorStateTransition t)
    {
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Length; i++)
        {
            // Triggers are used up only by the transition that is taken; one that fails on another
            // condition leaves them set.
            int p = conditions[i].ParameterIndex;
            if (_controller!.parameters[p].type == AnimatorControllerParameterType.Trigger) _ints[p] = 0;
        }
        Enter(t.destinationState, t.duration);
    }
}
