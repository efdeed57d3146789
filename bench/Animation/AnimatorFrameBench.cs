// One frame of the animation module with ten animated characters (the game's avatar controller, all
// limbs, switching between running and standing now and then). Allocated bytes per frame should be 0.
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Summitstride.Level.Animation;

namespace Bench.Animation;

/// <summary>
/// Steps the animation module by itself: Setup builds a host and ten rigs of bare transforms
/// sharing one controller, and Frame calls the module's update phase directly, so the rest of the
/// host's frame stays out of the figure.
/// </summary>
[MemoryDiagnoser]
public class AnimatorFrameBench
{
    private EngineHost _host = null!;
    private IUpdatePhase _module = null!;
    private readonly List<Animator> _animators = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new EngineHostOptions { LogSink = null });
        // Must precede the load below, which asks this host's resources for the controller and
        // takes a non-null result for granted.
        GameAnimations.Register(_host);
        var controller = _host.Resources.Load<AnimatorController>(GameAnimations.Avatar)!;
        for (int i = 0; i < 10; i++)
        {
            var root = new GameObject("Character" + i);
            var body = Limb("Body", root.transform);
            foreach (var name in new[] { "Head", "ArmL", "ArmR" }) Limb(name, body);
            foreach (var name in new[] { "LegL", "LegR" }) Limb(name, root.transform);
            var a = root.AddComponent<Animator>();
            a.runtimeAnimatorController = controller;
            _animators.Add(a);
        }
        _module = AnimationModule.Of(_host);
        // Warm-up: 120 frames cross the state changes at 45 and 90, so both directions have run
        // before measuring starts.
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _frame++;
        // Integer division holds each state for 45 frames: 44 gives 0, 45 to 89 give 1, 90 gives 0
        // again.
        int state = _frame / 45 % 2;
        foreach (var a in _animators) a.SetInteger("state", state);
        _module.Update(1f / 60f, 1f / 60f);
    }

    private static Transform Limb(string name, Transform parent)
    {
        var t = new GameObject(name, null, parent).transform;
        t.localPosition = new Vector3(0f, 0.5f, 0f);
        return t;
    }
}
