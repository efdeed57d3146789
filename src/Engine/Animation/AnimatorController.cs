// A state machine shared by every animator that uses it: parameters, states (the first added is the
// default unless set), transitions from one state and from any state. It holds no per-object state,
// so one instance (loaded once by resource name) serves all animators. Build it completely before use.
namespace Engine.Animation;

public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyState = new();
    private AnimatorState? _default;

    public AnimatorController(string name) => this.name = name ?? "";

    public string name { get; }
    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => _anyState;

    public AnimatorState? defaultState
    {
        get => _default ?? (_states.Count > 0 ? _states[0] : null);
        set => _default = value;
    }

    public AnimatorState AddState(string stateName, AnimationClip? clip, float speed = 1f)
    {
        if (FindState(stateName) is not null) throw new ArgumentException($"State '{stateName}' already exists in '{name}'");
        var s = new AnimatorState(this, stateName, clip, speed);
        _states.Add(s);
        return s;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in _states) if (s.name == stateName) return s;
        return null;
    }

    /// <summary>A transition tested in every state before the state's own ones.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.1f)
    {
        var t = new AnimatorStateTransition(this, destination, duration);
        _anyState.Add(t);
        return t;
    }

    public AnimatorController AddParameter(string parameterName, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        if (_parameterIndex.ContainsKey(parameterName)) throw new ArgumentException($"Parameter '{parameterName}' already exists in '{name}'");
        _parameterIndex[parameterName] = _parameters.Count;
        _parameters.Add(new AnimatorControllerParameter(parameterName, type, defaultValue));
        return this;
    }

    /// <summary>Index of the parameter, or -1.</summary>
    public int ParameterIndex(string parameterName)
        => _parameterIndex.TryGetValue(parameterName, out int i) ? i : -1;

    /// <summary>Declares the parameter on first mention (conditions do this), checking its kind.</summary>
    internal int EnsureParameter(string parameterName, AnimatorControllerParameterType type)
    {
        int i = ParameterIndex(parameterName);
        if (i < 0) { AddParameter(parameterName, type); return _parameters.Count - 1; }
        if (_parameters[i].type != type)
            throw new ArgumentException($"Parameter '{parameterName}' of '{name}' is a {_parameters[i].type}, not a {type}");
        return i;
    }

    public override string ToString() => $"AnimatorController({name})";
}
