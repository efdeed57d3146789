// A way out of a state (or out of any state): taken when every condition holds and, if it has an
// exit time, once the state has played that far (normalized: 1 = one full play of its clip). Taking it
// uses up the triggers among its conditions. Build fluently:
//     idle.AddTransition(run).WhenInt("state", AnimatorConditionMode.Equals, 1);
//     controller.AddAnyStateTransition(swim).WhenTrigger("Swimming");
namespace Engine.Animation;

public sealed class AnimatorStateTransition
{
    private readonly AnimatorController _controller;
    internal AnimatorCondition[] conditions = [];

    internal AnimatorStateTransition(AnimatorController controller, AnimatorState destination, float duration)
    {
        _controller = controller;
        destinationState = destination;
        this.duration = duration;
    }

    public AnimatorState destinationState { get; }

    /// <summary>Seconds over which the old pose blends into the new state.</summary>
    public float duration { get; set; }

    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1f;

    /// <summary>Any-state transitions only: may fire while already in the destination (restarting it). Off by default.</summary>
    public bool canTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorStateTransition When(AnimatorConditionMode mode, string parameter, float threshold, AnimatorControllerParameterType kind)
    {
        int index = _controller.EnsureParameter(parameter, kind);
        var c = new AnimatorCondition(mode, parameter, threshold) { ParameterIndex = index };
        conditions = [.. conditions, c];
        return this;
    }

    public AnimatorStateTransition WhenTrigger(string trigger)
        => When(AnimatorConditionMode.If, trigger, 0f, AnimatorControllerParameterType.Trigger);

    public AnimatorStateTransition WhenInt(string parameter, AnimatorConditionMode mode, int value)
        => When(mode, parameter, value, AnimatorControllerParameterType.Int);

    public AnimatorStateTransition WhenBool(string parameter, bool value)
        => When(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, parameter, 0f, AnimatorControllerParameterType.Bool);

    public AnimatorStateTransition WhenFloat(string parameter, AnimatorConditionMode mode, float value)
        => When(mode, parameter, value, AnimatorControllerParameterType.Float);

    /// <summary>Waits until the state has played to <paramref name="normalizedTime"/> (below 1 on a loop: that point of any cycle).</summary>
    public AnimatorStateTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}
