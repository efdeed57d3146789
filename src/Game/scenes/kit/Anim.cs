// Gives an object an animator driven by one of the game's controllers, loaded by resource name.
namespace Summitstride.Scenes;

internal static class Anim
{
    public static Animator Attach(GameObject go, string controller)
    {
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = go.Host.Resources.Load<AnimatorController>(controller);
        return animator;
    }
}
