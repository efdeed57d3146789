// A state of a controller: the clip it plays, how fast, and its transitions in the order they are tested.
namespace Engine.Animation;

public sealed class AnimatorState
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorStateTransition> _transitions = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed)
    {
        _controller = controller;
        this.name = name;
        motion = clip;
        this.speed = speed;
    }

    public string name { get; }

    /// <summary>The clip; a state without one holds the rest pose.</summary>
    public AnimationClip? motion { get; }

    public float speed { get; set; }

    /// <summary>Length of one play in seconds (1 for a state without a clip).</summary>
    public float Length => motion?.length ?? 1f;

    public bool Loops => motion?.loop ?? false;

    public IReadOnlyList<AnimatorStateTransition> transitions => _transitions;

    public AnimatorStateTransition AddTransition(AnimatorState destination, float duration = 0.1f)
    {
        var t = new AnimatorStateTransition(_controller, destination, duration);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Leaves for <paramref name="destination"/> when the clip has played once.</summary>
    public AnimatorStateTransition AddExitTransition(AnimatorState destination, float duration = 0.1f)
        => AddTransition(destination, duration).AfterExitTime(1f);

    public override string ToString() => $"AnimatorState({name})";
}
