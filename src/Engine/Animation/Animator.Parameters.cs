// Animator parameters by name. Integers, bools and triggers share one array, floats have their own;
// both are indexed by the controller's parameter order.
namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// A name declared with another kind is dropped just like an undeclared one, because Index
    /// returns -1 for both.
    /// </summary>
    public void SetInteger(string name, int value) { int i = Index(name, AnimatorControllerParameterType.Int); if (i >= 0) _ints[i] = value; }
    public int GetInteger(string name) { int i = Index(name, AnimatorControllerParameterType.Int); return i >= 0 ? _ints[i] : 0; }

    public void SetBool(string name, bool value) { int i = Index(name, AnimatorControllerParameterType.Bool); if (i >= 0) _ints[i] = value ? 1 : 0; }
    public bool GetBool(string name) { int i = Index(name, AnimatorControllerParameterType.Bool); return i >= 0 && _ints[i] != 0; }

    public void SetFloat(string name, float value) { int i = Index(name, AnimatorControllerParameterType.Float); if (i >= 0) _floats[i] = value; }
    public float GetFloat(string name) { int i = Index(name, AnimatorControllerParameterType.Float); return i >= 0 ? _floats[i] : 0f; }

    public void SetTrigger(string name) { int i = Index(name, AnimatorControllerParameterType.Trigger); if (i >= 0) _ints[i] = 1; }
    public void ResetTrigger(string name) { int i = Index(name, AnimatorControllerParameterType.Trigger); if (i >= 0) _ints[i] = 0; }

    /// <summary>True while a trigger is set and no transition has used it yet.</summary>
    public bool IsTriggerSet(string name) { int i = Index(name, AnimatorControllerParameterType.Trigger); return i >= 0 && _ints[i] != 0; }

    /// <summary>
    /// Turns a name into a slot valid in both arrays, or -1 when there is no controller, no such
    /// parameter, or one of another kind. The kind check matters because ints, bools and triggers
    /// share _ints, so SetInteger could otherwise set a trigger.
    /// </summary>
    private int Index(string name, AnimatorControllerParameterType type)
    {
        var c = _controller;
        if (c is null) return -1;
        int i = c.ParameterIndex(name);
        if (i < 0 || c.parameters[i].type != type) return -1;
        // The controller can gain parameters after binding, so the arrays catch up on first
        // access. Both always have equal length, so testing one is enough.
        if (i >= _ints.Length) GrowParameters(c);
        return i;
    }

    private void ResetParameters()
    {
        var c = _controller;
        int n = c?.parameters.Count ?? 0;
        // With an equal count the arrays are reused, and the loop below overwrites every slot, so
        // no value of the previous controller survives.
        if (_ints.Length != n) { _ints = new int[n]; _floats = new float[n]; }
        for (int i = 0; i < n; i++)
        {
            var p = c!.parameters[i];
            // A trigger starts unset whatever its default. The cast truncates, so a bool with
            // default 0.5 starts false.
            _ints[i] = p.type == AnimatorControllerParameterType.Trigger ? 0 : (int)p.defaultValue;
            _floats[i] = p.defaultValue;
        }
    }

    // A controller that gained parameters after this animator bound it: keep the values, add defaults.
    private void GrowParameters(AnimatorController c)
    {
        // Parameters are only ever appended, so old indices stay valid: growing from 3 to 5 fills
        // slots 3 and 4 and leaves 0 to 2 alone.
        int old = _ints.Length, n = c.parameters.Count;
        Array.Resize(ref _ints, n);
        Array.Resize(ref _floats, n);
        for (int i = old; i < n; i++)
        {
            var p = c.parameters[i];
            _ints[i] = p.type == AnimatorControllerParameterType.Trigger ? 0 : (int)p.defaultValue;
            _floats[i] = p.defaultValue;
        }
    }
}
