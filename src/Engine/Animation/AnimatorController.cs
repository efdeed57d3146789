// A named set of states and parameters, loaded by resource name ("Climb", "Vic").
namespace Engine.Animation;

public sealed class AnimatorController
{
    public string name { get; init; } = "";
}
