// Plays an AnimatorController on its object: keeps the parameter values, the current state and its
// time, and each frame (in the animation module, after Update and routines) takes at most one
// transition, samples the state's clip and writes the pose onto the limbs.
// Rules worth knowing:
//  - Setting runtimeAnimatorController to another controller starts it afresh: its parameters at their
//    defaults, pending triggers dropped, its default state at time 0; the old pose blends away over
//    0.15 s. Setting the same controller again changes nothing.
//  - Parameters the controller does not declare are ignored (set) and read as 0 / false (get).
//  - A trigger stays set until a transition uses it or ResetTrigger clears it.
//  - While a transition blends, no other transition is taken; triggers wait (the swap blend is the
//    exception: a trigger fired right after a swap takes effect at once).
//  - Disabled, or on an inactive object, it stands still and keeps its state and pose.
using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator : Component
{
    /// <summary>Seconds over which a swapped-in controller takes over from the last pose.</summary>
    public const float ControllerSwapBlend = 0.15f;

    private AnimatorController? _controller;
    private int[] _ints = [];
    private float[] _floats = [];
    private AnimatorState? _state;
    private float _stateTime, _fadeDuration, _fadeElapsed;
    private bool _fading, _hasOutput, _swapBlend;
    private AnimationRig? _rig;
    private Pose? _sample, _from, _output;

    /// <summary>Playback speed of every state (1 = as authored; 0 freezes).</summary>
    public float speed { get; set; } = 1f;

    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller)) return;
            _controller = value;
            ResetParameters();
            if (value is null) { _state = null; _fading = false; return; }
            Enter(value.defaultState, _hasOutput ? ControllerSwapBlend : 0f);
            _swapBlend = _fading; // the new controller's own transitions may cut in at once
        }
    }

    public string currentStateName => _state?.name ?? "";

    /// <summary>How far the current state has played: 1 = one full play (keeps counting on a loop).</summary>
    public float normalizedTime => _state is null ? 0f : _stateTime / _state.Length;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
        => new(currentStateName, normalizedTime, _state?.Length ?? 0f, _state?.Loops ?? false);

    public bool IsInTransition(int layerIndex) => _fading;

    /// <summary>Jumps straight to a state (no blend); unknown names are ignored.</summary>
    public void Play(string stateName, float normalizedStart = 0f)
    {
        var s = _controller?.FindState(stateName);
        if (s is null) return;
        Enter(s, 0f);
        _stateTime = normalizedStart * s.Length;
    }

    /// <summary>Moves to a state, blending from the current pose over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        var s = _controller?.FindState(stateName);
        if (s is not null) Enter(s, seconds);
    }

    private void Enter(AnimatorState? state, float blend)
    {
        _state = state;
        _stateTime = 0f;
        _fading = blend > 0f && _hasOutput;
        _swapBlend = false;
        _fadeDuration = blend;
        _fadeElapsed = 0f;
        if (_fading) _from!.CopyFrom(_output!);
    }

    protected internal override void OnEnable() => AnimationModule.Of(Host).Add(this);

    protected internal override void OnDisable() => AnimationModule.Of(Host).Remove(this);

    protected internal override void OnCloned(Component source)
    {
        _rig = null;
        _sample = _from = _output = null;
        _hasOutput = _fading = false;
        if (source is Animator { _rig: { } sourceRig })
        {
            CreateRig();
            _rig!.CopyRestFrom(sourceRig);
        }
        var controller = _controller;
        _controller = null;
        runtimeAnimatorController = controller;
    }
}
