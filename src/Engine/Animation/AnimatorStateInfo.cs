// Where an animator is: its state's name, how far it has played (normalized: 1 = one full play; keeps
// counting on a loop) and the state's length.
namespace Engine.Animation;

public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    public bool IsName(string stateName) => name == stateName;
}
