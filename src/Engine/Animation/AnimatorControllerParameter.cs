// A named value that transitions test. Kinds and their numbers follow the authoring tools the game's
// code was written against.
namespace Engine.Animation;

public enum AnimatorControllerParameterType { Float = 1, Int = 3, Bool = 4, Trigger = 9 }

public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
    }

    public string name { get; }
    public AnimatorControllerParameterType type { get; }

    /// <summary>The value an animator starts with (integers and bools as whole numbers; triggers start unset).</summary>
    public float defaultValue { get; }
}
