// Holds an object's animation parameters: integers, booleans, floats and triggers, as the game's
// components set them. Triggers stay set until a state consumes them or ResetTrigger clears them.
using Engine.Core;

namespace Engine.Animation;

public sealed class Animator : Component
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    public AnimatorController? runtimeAnimatorController;

    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);
    public void SetBool(string name, bool value) => _ints[name] = value ? 1 : 0;
    public bool GetBool(string name) => _ints.GetValueOrDefault(name) != 0;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);
}
