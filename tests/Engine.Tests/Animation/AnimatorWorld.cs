// A headless host with a small puppet (a root and an "Arm" child) and controllers built for the test.
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Animation;

internal sealed class AnimatorWorld
{
    public readonly EngineHost Host = new(new EngineHostOptions { LogSink = null, RethrowHookExceptions = true });
    public readonly GameObject Puppet;
    public readonly Transform Arm;
    public readonly Animator Animator;

    public AnimatorWorld(AnimatorController? controller = null)
    {
        Puppet = new GameObject("Puppet");
        Arm = new GameObject("Arm", null, Puppet.transform).transform;
        Animator = Puppet.AddComponent<Animator>();
        Animator.runtimeAnimatorController = controller;
    }

    public void Frames(int n = 1) => Host.RunFrames(n);
    public void Seconds(float s) => Host.RunFor(s);

    /// <summary>A clip that holds the arm at a fixed angle about X, so the pose shows which state is playing.</summary>
    public static AnimationClip Hold(string name, float degrees, float length = 1f, bool loop = true)
        => new(name, length, loop, (p, _) => p.Rotate("Arm", degrees, 0f, 0f));

    public float ArmAngle => EulerMath.Wrap180(EulerMath.ToEuler(Arm.localRotation).X);

    /// <summary>States A (default), B and C, each holding the arm at 10, 20 and 30 degrees.</summary>
    public static (AnimatorController c, AnimatorState a, AnimatorState b, AnimatorState cState) ThreeStates()
    {
        var c = new AnimatorController("test");
        var a = c.AddState("A", Hold("a", 10f));
        var b = c.AddState("B", Hold("b", 20f));
        var s = c.AddState("C", Hold("c", 30f));
        return (c, a, b, s);
    }

    public static Vector3 Euler(Transform t) => EulerMath.ToEuler(t.localRotation);
}
