// Scenes for the physics benchmarks, built on a headless host.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Bench.Physics;

/// <summary>
/// Builds two physics worlds and hands each back on its own host, already stepped for a while so
/// that timing does not begin with the first frames. Both builders create the host before any
/// object, place static colliders through Box, and add a Rigidbody to what should be a body. Pacer
/// keeps the level's runner moving, so its contacts and trigger overlaps go on changing however
/// long the scene is stepped.
/// </summary>
internal static class PhysicsBenchScenes
{
    public static EngineHost NewHost() => new(new EngineHostOptions { LogSink = null });

    private static GameObject Box(string name, Vector3 position, Vector3 size, Transform? parent = null, bool trigger = false)
    {
        var go = new GameObject(name);
        // Attached without keeping the world position, and before the position is set, so a
        // child's position is read in its parent's space.
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// A level: about 60 static colliders (deck, stones, rails, walkway, stage, fifteen zones), three
    /// bodies (a runner pacing the deck, the hinged pole, the kinematic landing area) and three triggers.
    /// </summary>
    public static EngineHost Level()
    {
        var host = NewHost();
        Box("Deck", new Vector3(0, -0.5f, 7), new Vector3(4, 1, 14));
        for (int i = 0; i < 13; i++)
        {
            // Stones alternate sides and grow along the level: stone 0 is at x -6, z 2 with radius
            // 0.8, stone 12 at x -6, z 38 with radius 1.4.
            var stone = new GameObject("Stone" + i);
            stone.transform.position = new Vector3(i % 2 == 0 ? -6 : 6, -1.5f, 2 + 3 * i);
            stone.AddComponent<SphereCollider>().radius = 0.8f + 0.05f * i;
        }
        // The integer division i / 2 gives two neighbours the same z, one per side: rails 0 and 1
        // at z 1, rails 18 and 19 at z 13.6.
        for (int i = 0; i < 20; i++) Box("Rail" + i, new Vector3(i % 2 == 0 ? -2.2f : 2.2f, 0.5f, 1 + 1.4f * (i / 2)), new Vector3(0.1f, 1, 1.2f));
        Box("Bridge_back", new Vector3(0, 0.23f, 51), new Vector3(6, 1, 8));
        Box("Stage", new Vector3(0, 0.3f, 56), new Vector3(8, 0.6f, 4));
        for (int i = 0; i < 8; i++) Box("Post" + i, new Vector3(i % 2 == 0 ? -3.5f : 3.5f, 1, 48 + 2 * (i / 2)), new Vector3(0.3f, 2, 0.3f));

        var area = Box("LandingArea", new Vector3(0, -1, 29), new Vector3(6, 1, 16));
        area.AddComponent<Rigidbody>().isKinematic = true;
        // Zones are children of the area, at local z -7 to 7, so world z 22 to 36. A depth of 0.98
        // on a spacing of 1 leaves gaps of 0.02, and their tops lie flush with the area's top at y
        // -0.5.
        for (int i = 1; i <= 15; i++) Box(i.ToString(), new Vector3(0, 0.45f, -8 + i), new Vector3(4, 0.1f, 0.98f), area.transform);

        Box("Spring", new Vector3(0, 0.1f, 5), new Vector3(1.5f, 0.2f, 1.5f), trigger: true);
        Box("JumpPoint", new Vector3(0, 1, 13), new Vector3(4, 2, 0.5f), trigger: true);
        Box("WaterPlane", new Vector3(0, -1.75f, 25), new Vector3(40, 0.2f, 30), trigger: true);

        var pole = new GameObject("flag") { tag = "Flag" };
        pole.transform.position = new Vector3(0, 2.5f, 18.6f);
        pole.transform.localScale = new Vector3(1, 10, 0.2f);
        pole.AddComponent<CapsuleCollider>();
        pole.AddComponent<HingeJoint>().anchor = new Vector3(0, -1, 0);
        var poleBody = pole.AddComponent<Rigidbody>();
        poleBody.constraints = (RigidbodyConstraints)96;
        poleBody.drag = 10;

        var runner = new GameObject("Runner");
        runner.transform.position = new Vector3(0, 0, 2);
        var capsule = runner.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.8f;
        capsule.center = new Vector3(0, 0.9f, 0);
        var rb = runner.AddComponent<Rigidbody>();
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        runner.AddComponent<Pacer>();

        host.RunFrames(50, 0.02f);
        return host;
    }

    /// <summary>500 boxes dropped in a 10 × 5 × 10 block onto the ground.</summary>
    public static EngineHost FallingBoxes(int warmUpSteps)
    {
        var host = NewHost();
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        for (int x = 0; x < 10; x++)
            for (int y = 0; y < 5; y++)
                for (int z = 0; z < 10; z++)
                {
                    // A spacing of 1.3 leaves 0.3 between unit boxes, so none overlap at the
                    // start; the lowest layer's undersides begin 0.5 above the ground's top.
                    var go = Box($"Box{x}.{y}.{z}", new Vector3(x * 1.3f - 6, 1 + y * 1.3f, z * 1.3f - 6), Vector3.One);
                    go.AddComponent<Rigidbody>();
                }
        host.RunFrames(warmUpSteps, 0.02f);
        return host;
    }

    /// <summary>Walks its object back and forth along the deck, through the spring pad's trigger.</summary>
    private sealed class Pacer : Component
    {
        private float _direction = 1f;

        protected internal override void FixedUpdate()
        {
            // Between z 2 and 10 the direction is kept, so it flips only past an end. A delta of
            // 0.02 s moves the runner 0.12.
            var p = transform.position;
            if (p.Z > 10f) _direction = -1f;
            else if (p.Z < 2f) _direction = 1f;
            transform.position = p + new Vector3(0, 0, 6f * _direction * Time.deltaTime);
        }
    }
}
