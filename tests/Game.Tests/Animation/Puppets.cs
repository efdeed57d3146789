// Test stand-ins built like the game's models: a character with the agreed limbs, and interface pieces.
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Summitstride.Level.Animation;

namespace Summitstride.Tests.Animation;

/// <summary>
/// Each instance owns one host with the game's controllers registered, and the characters and
/// widgets it builds take their controllers from that host. Snapshot and Difference then turn a
/// pose into a single number that tests can set limits on.
/// </summary>
internal sealed class Puppets
{
    /// <summary>
    /// Exceptions thrown in hooks are rethrown, so that an error inside a running frame reaches the
    /// test.
    /// </summary>
    public readonly EngineHost Host = new(new EngineHostOptions { LogSink = null, RethrowHookExceptions = true });

    /// <summary>
    /// Registration has to come before any Controller call; field initialisers run before the
    /// constructor body, so Host already exists here.
    /// </summary>
    public Puppets() => GameAnimations.Register(Host);

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: a name that loads as nothing is passed
    /// on as null.
    /// </summary>
    public AnimatorController Controller(string name) => Host.Resources.Load<AnimatorController>(name)!;

    /// <summary>
    /// Head and arms hang from Body and move with it, while the legs hang from the root. Names and
    /// nesting are part of the agreement with the clips, so a renamed limb could stop moving.
    /// </summary>
    public Animator Character(string controller = GameAnimations.Avatar)
    {
        var root = new GameObject("HumanModel");
        var body = Limb("Body", root.transform, new Vector3(0f, 0.9f, 0f));
        Limb("Head", body, new Vector3(0f, 0.6f, 0f));
        Limb("ArmL", body, new Vector3(-0.3f, 0.5f, 0f));
        Limb("ArmR", body, new Vector3(0.3f, 0.5f, 0f));
        Limb("LegL", root.transform, new Vector3(-0.12f, 0.9f, 0f));
        Limb("LegR", root.transform, new Vector3(0.12f, 0.9f, 0f));
        var a = root.AddComponent<Animator>();
        a.runtimeAnimatorController = Controller(controller);
        return a;
    }

    public Animator Widget(string controller, params string[] children)
    {
        var go = new GameObject(controller + "Widget");
        foreach (var c in children) Limb(c, go.transform, Vector3.Zero);
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = Controller(controller);
        return a;
    }

    /// <summary>
    /// The position is local, so it counts from the parent: the head at 0.6 on a body at 0.9 stands
    /// 1.5 above the root.
    /// </summary>
    private static Transform Limb(string name, Transform parent, Vector3 at)
    {
        var t = new GameObject(name, null, parent).transform;
        t.localPosition = at;
        return t;
    }

    /// <summary>Every transform's local pose under the animator, to compare what the player would see.</summary>
    public static (Quaternion rot, Vector3 pos, Vector3 scale)[] Snapshot(Animator a)
        => [.. Walk(a.transform).Select(t => (t.localRotation, t.localPosition, t.localScale))];

    /// <summary>Largest change between two snapshots: degrees of rotation, or position / scale change × 100.</summary>
    public static float Difference((Quaternion rot, Vector3 pos, Vector3 scale)[] a, (Quaternion rot, Vector3 pos, Vector3 scale)[] b)
    {
        float most = 0f;
        // Transforms are paired by index, so both snapshots must come from the same unchanged
        // tree. A shorter second one throws, and extra entries in it are ignored.
        for (int i = 0; i < a.Length; i++)
        {
            // A quaternion and its negative are the same rotation, hence the absolute value.
            // Rounding can push the product just above 1, where Acos gives NaN, hence the clamp.
            float dot = Math.Clamp(MathF.Abs(Quaternion.Dot(a[i].rot, b[i].rot)), 0f, 1f);
            // The product is the cosine of half the angle: 0.7071 gives 45 degrees, doubled to 90.
            most = Math.Max(most, 2f * MathF.Acos(dot) * EulerMath.Rad2Deg);
            most = Math.Max(most, 100f * (a[i].pos - b[i].pos).Length());
            most = Math.Max(most, 100f * (a[i].scale - b[i].scale).Length());
        }
        return most;
    }

    /// <summary>
    /// Parents come before their children, and children in index order, so an unchanged tree lists
    /// its transforms in the same order each time. The animator's own transform is first.
    /// </summary>
    private static IEnumerable<Transform> Walk(Transform t)
    {
        yield return t;
        for (int i = 0; i < t.childCount; i++)
            foreach (var k in Walk(t.GetChild(i))) yield return k;
    }
}
