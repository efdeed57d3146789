// One test of a transition: a parameter against a threshold. Triggers and bools use If / IfNot.
namespace Engine.Animation;

public enum AnimatorConditionMode { If = 1, IfNot = 2, Greater = 3, Less = 4, Equals = 6, NotEqual = 7 }

public readonly record struct AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold)
{
    internal int ParameterIndex { get; init; } = -1;
}
