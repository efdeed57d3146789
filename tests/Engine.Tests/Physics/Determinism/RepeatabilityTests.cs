using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics.Determinism;

public class RepeatabilityTests
{
    // A pile of boxes and balls tumbling onto a ramp and each other, a hinged pole pushed into them,
    // and a kinematic sweeper through a trigger: contacts, joints and events all at once.
    private static (List<int> trace, List<string> events) Run()
    {
        var s = new PhysicsScene();
        var events = new List<string>();
        s.Ground();
        var ramp = s.Box("Ramp", new Vector3(0, 1, 0), new Vector3(6, 0.5f, 6));
        ramp.transform.localEulerAngles = new Vector3(0, 0, 20);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 12; i++)
        {
            // Even indices give boxes and odd ones balls, each 1.1 higher than the last, so they
            // arrive one after another and keep new contacts coming.
            var go = i % 2 == 0
                ? s.Box("Box" + i, new Vector3(-2 + 0.37f * i, 3 + 1.1f * i, 0.21f * i), new Vector3(0.8f, 0.5f, 0.6f))
                : s.Ball("Ball" + i, new Vector3(-2 + 0.37f * i, 3 + 1.1f * i, -0.13f * i), 0.35f);
            var rb = PhysicsScene.Body(go, mass: 1 + i * 0.1f);
            rb.drag = 0.1f * i;
            bodies.Add(rb);
            var log = PhysicsScene.Log(go);
            // The R format writes the time so that it can be read back exactly. Events in a
            // different order or one step apart therefore give different lists.
            log.OnCollision = c => events.Add($"{go.name}>{c.gameObject.name}@{go.Host.Time.fixedTime:R}");
        }
        var pole = s.Box("Pole", new Vector3(5, 4, 0), new Vector3(0.3f, 8, 0.3f));
        pole.AddComponent<HingeJoint>().anchor = new Vector3(0, -0.5f, 0);
        var poleBody = PhysicsScene.Body(pole);
        // 96 freezes rotation about Y and Z, leaving the pole free to turn about X only.
        poleBody.constraints = (RigidbodyConstraints)96;
        bodies.Add(poleBody);
        s.Box("Gate", new Vector3(0, 1, 4), new Vector3(8, 2, 0.5f), trigger: true);
        var sweeper = s.Box("Sweeper", new Vector3(0, 1, 8), Vector3.One);
        PhysicsScene.Body(sweeper, kinematic: true);
        // At 2 units per second the sweeper goes from Z 8 to -4 in the 6 seconds of the run, and
        // so passes right through the gate at Z 4.
        sweeper.AddComponent<Mover>().Velocity = new Vector3(0, 0, -2);
        PhysicsScene.Log(sweeper).OnTrigger = c => events.Add($"Sweeper>{c.name}@{sweeper.Host.Time.fixedTime:R}");

        var trace = new List<int>();
        for (int step = 0; step < 300; step++)
        {
            if (step % 25 == 0) poleBody.AddForce(new Vector3(-30, 0, 0));
            s.Steps(1);
            foreach (var rb in bodies)
            {
                var p = rb.transform.position;
                var q = rb.transform.rotation;
                // Raw bits are kept rather than floats, so even a difference in the last digit or
                // between 0 and -0 counts. Thirteen bodies with five values over 300 steps make
                // 19,500 entries.
                trace.Add(BitConverter.SingleToInt32Bits(p.X)); trace.Add(BitConverter.SingleToInt32Bits(p.Y)); trace.Add(BitConverter.SingleToInt32Bits(p.Z));
                trace.Add(BitConverter.SingleToInt32Bits(q.X)); trace.Add(BitConverter.SingleToInt32Bits(q.W));
            }
        }
        return (trace, events);
    }

    [Fact]
    public void The_same_scene_gives_the_same_trajectories_and_events_to_the_bit()
    {
        var first = Run();
        // Another world in between: Jitter's shape and body ids are offset differently on the second run.
        var other = new PhysicsScene();
        other.Ball("Spare", Vector3.Zero);
        other.Steps(1);
        var second = Run();

        // Without this check two empty event lists would compare equal and the test would pass
        // with nothing happening.
        Assert.True(first.events.Count > 10, "the scene should produce contacts");
        Assert.Equal(first.events, second.events);
        Assert.Equal(first.trace, second.trace);
    }

    [Fact]
    public void Warming_the_physics_up_on_another_thread_leaves_a_scene_as_it_was()
    {
        var first = Run();
        var worker = new Thread(PhysicsWarmUp.Run);
        worker.Start();
        var during = Run();
        worker.Join();

        Assert.Equal(first.events, during.events);
        Assert.Equal(first.trace, during.trace);
    }

    // The hash of the same run as this engine and its physics library compute it today: a change in
    // the results shows even when two runs still agree with each other. A change made on purpose (a
    // solver setting, a new library version) updates the stored hash in the same commit.
    private const string StoredTrace = "FFBA0FFE3C157389";

    [Fact]
    public void The_scene_gives_the_stored_trace()
    {
        var (trace, events) = Run();
        var bytes = new List<byte>();
        foreach (int bits in trace) bytes.AddRange(BitConverter.GetBytes(bits));
        foreach (var e in events) bytes.AddRange(Encoding.UTF8.GetBytes(e + "\n"));

        Assert.Equal(StoredTrace, Convert.ToHexString(SHA256.HashData(bytes.ToArray()))[..16]);
    }
}
