/*
 * Checks that triggers report an entry once to both sides, push nothing, and stay silent once
 * destroyed or disabled. Most tests have a Mover or a set position carry a body into a trigger,
 * run the scene, and compare what the logs on each side hold. RunThrough builds the common case of
 * a runner and a gate without stepping, so a test can add logs or remove the gate before anything
 * happens. Several tests destroy an object and put another of the same size in, to show that
 * reused physics shapes report the new owner and not the old one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics.Behavior;

public class TriggerTests
{
    // A runner with a body carried through a trigger by code each physics step, as the run-up does.
    private static (PhysicsScene s, GameObject runner, GameObject gate) RunThrough(bool kinematicRunner)
    {
        var s = new PhysicsScene();
        var gate = s.Box("JumpPoint", new Vector3(0, 0, 5), new Vector3(4, 4, 1), trigger: true);
        var runner = s.Box("Runner", Vector3.Zero, new Vector3(0.5f, 1.8f, 0.5f));
        PhysicsScene.Body(runner, gravity: false, kinematic: kinematicRunner);
        // At 10 units per second the runner, 0.25 deep each way, overlaps the gate from z = 4.25
        // to 5.75. That is 0.15 s, or several steps, so a report for each step would show as more
        // than one entry.
        runner.AddComponent<Mover>().Velocity = new Vector3(0, 0, 10);
        return (s, runner, gate);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Passing_through_a_trigger_fires_one_entry_on_both_sides(bool kinematicRunner)
    {
        var (s, runner, gate) = RunThrough(kinematicRunner);
        var runnerLog = PhysicsScene.Log(runner);
        var gateLog = PhysicsScene.Log(gate);

        s.Seconds(1.5f);

        var entry = Assert.Single(runnerLog.Entries);
        Assert.Equal(("trigger", "JumpPoint"), (entry.Kind, entry.Other));
        var seen = Assert.Single(gateLog.Entries);
        Assert.Equal(("trigger", "Runner", "Runner"), (seen.Kind, seen.Other, seen.BodyObject));
        // The runner kept its course: triggers do not push.
        Assert.Equal(0f, runner.transform.position.X);
        // Exactly 1.5 s at 10 units per second, for a dynamic runner as well as a kinematic one.
        Assert.Equal(15f, runner.transform.position.Z, 3);
    }

    [Fact]
    public void A_destroyed_trigger_fires_no_more()
    {
        var (s, runner, gate) = RunThrough(kinematicRunner: false);
        var runnerLog = PhysicsScene.Log(runner);
        // Removes the collider but keeps the object, before the first step, so the runner crosses
        // an empty place.
        EngineObject.Destroy(gate.GetComponent<BoxCollider>());
        s.Seconds(1.5f);
        Assert.Empty(runnerLog.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_made_after_another_of_its_size_went_away_is_the_one_that_fires(bool onABody)
    {
        // The physics keeps the body and shape of a trigger that left for the next one of the same size;
        // a body that goes (as a scene's do when it is unloaded) leaves its colliders' shapes the same way.
        var (s, runner, gate) = RunThrough(kinematicRunner: false);
        var runnerLog = PhysicsScene.Log(runner);
        var gateLog = PhysicsScene.Log(gate);
        // Behind the runner, which moves away from it, so it is never entered. It serves only to
        // leave a shape of the gate's size.
        var earlier = s.Box("Earlier", new Vector3(0, 0, -20), new Vector3(4, 4, 1), trigger: true);
        if (onABody) PhysicsScene.Body(earlier, gravity: false, kinematic: true);
        var earlierLog = PhysicsScene.Log(earlier);
        // The four steps that follow take the runner just 0.8 units, so the gate is off and the
        // new trigger in place well before z = 4.25.
        gate.SetActive(false);
        s.Steps(2);
        EngineObject.Destroy(earlier);
        s.Steps(2);
        // Stands exactly where the gate stood. If a reused shape still had its old owner, the
        // runner would log JumpPoint or Earlier here.
        var later = s.Box("Later", new Vector3(0, 0, 5), new Vector3(4, 4, 1), trigger: true);
        var laterLog = PhysicsScene.Log(later);

        s.Seconds(1.5f);

        Assert.Equal(["Later"], runnerLog.Entries.Select(e => e.Other));
        Assert.Equal(["Runner"], laterLog.Entries.Select(e => e.Other));
        // These logs were attached while their objects lived, so they would hold an event sent to
        // either former owner.
        Assert.Empty(gateLog.Entries);
        Assert.Empty(earlierLog.Entries);
    }

    [Fact]
    public void A_floor_that_goes_away_lets_go_and_the_next_one_of_its_size_holds()
    {
        // The second floor takes over the first one's body and shape; nothing of the first one's contact is left.
        var s = new PhysicsScene();
        var first = s.Box("First", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        // The floor's top is at 0 and the ball's radius is 0.5, so it starts in resting contact.
        var ball = s.Ball("Ball", new Vector3(0, 0.5f, 0));
        PhysicsScene.Body(ball);
        var log = PhysicsScene.Log(ball);
        s.Seconds(1f);
        Assert.Equal(0.5f, ball.transform.position.Y, 1);

        EngineObject.Destroy(first);
        // Made before the next step, with its top at -10. The ball falls 10 units in about 1.4 s
        // and comes to rest at -9.5.
        s.Box("Second", new Vector3(0, -10.5f, 0), new Vector3(4, 1, 4));
        s.Seconds(3f);

        Assert.Equal(-9.5f, ball.transform.position.Y, 1);
        // In order and without repeats: a contact left over from the first floor would add an
        // entry or hide the second.
        Assert.Equal(["First", "Second"], log.Collisions.Select(e => e.Other));
    }

    [Fact]
    public void A_trigger_destroyed_in_its_own_callback_fires_once_and_never_again()
    {
        var s = new PhysicsScene();
        var pad = s.Box("Spring", new Vector3(0, 0, 2), new Vector3(2, 1, 1), trigger: true);
        var runner = s.Box("Runner", Vector3.Zero, new Vector3(0.5f, 1.8f, 0.5f));
        PhysicsScene.Body(runner, gravity: false);
        var mover = runner.AddComponent<Mover>();
        mover.Velocity = new Vector3(0, 0, 5);
        var log = PhysicsScene.Log(runner);
        // Destroys what the callback was handed while the runner is still inside it, in the middle
        // of that step's events.
        log.OnTrigger = other => { if (other.name == "Spring") EngineObject.Destroy(other); };

        s.Seconds(1);
        // The runner goes from 0 to 5, back to 0 and out to 5 again, crossing the pad's place at z
        // = 2 three times. Only the first crossing may count.
        mover.Velocity = -mover.Velocity;
        s.Seconds(1);
        mover.Velocity = -mover.Velocity;
        s.Seconds(1);

        Assert.Single(log.Triggers);
    }

    [Fact]
    public void Staying_inside_fires_once_and_re_entering_fires_again()
    {
        var s = new PhysicsScene();
        var zone = s.Box("WaterPlane", new Vector3(0, -2, 0), new Vector3(20, 0.2f, 20), trigger: true);
        var diver = s.Ball("Diver", new Vector3(0, 0, 0), 0.3f);
        PhysicsScene.Body(diver, gravity: false, kinematic: true);
        var zoneLog = PhysicsScene.Log(zone);

        // The body is moved by its transform straight into the zone, and the 50 steps of that
        // second still give a single entry.
        diver.transform.position = new Vector3(0, -2, 0);
        s.Seconds(1);
        Assert.Single(zoneLog.Triggers);

        diver.transform.position = new Vector3(0, 3, 0);
        // Steps outside the zone let the overlap end. Without them the next move would be from
        // inside to inside and no new entry would come.
        s.Steps(2);
        diver.transform.position = new Vector3(1, -2, 0);
        s.Steps(2);
        Assert.Equal(2, zoneLog.Triggers.Count());
    }

    [Fact]
    public void A_static_collider_entering_a_static_trigger_fires_nothing()
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var wanderer = s.Box("Wanderer", new Vector3(5, 0, 0), Vector3.One);
        // Goes from x = 5 to -5 in 2 s, right across the zone. It has no Rigidbody, so moving it
        // does not make it count as a body.
        wanderer.AddComponent<Mover>().Velocity = new Vector3(-5, 0, 0);
        s.Seconds(2);
        Assert.Empty(PhysicsScene.Log(zone).Entries);
        Assert.Empty(PhysicsScene.Log(wanderer).Entries);
    }

    [Fact]
    public void A_dynamic_body_falls_through_a_trigger_and_lands_below_it()
    {
        var s = new PhysicsScene();
        s.Ground();
        var zone = s.Box("WaterPlane", new Vector3(0, 1.5f, 0), new Vector3(10, 0.2f, 10), trigger: true);
        var ball = s.Ball("Ball", new Vector3(0, 4, 0));
        PhysicsScene.Body(ball);
        var log = PhysicsScene.Log(ball);

        s.Seconds(3);

        // The whole log in order: the water at 1.5 is passed first, then the ground is hit. The
        // trigger does not show up as a collision too.
        Assert.Equal(new[] { ("trigger", "WaterPlane"), ("collision", "Ground") }, log.Entries.Select(e => (e.Kind, e.Other)).ToArray());
        Assert.InRange(ball.transform.position.Y, 0.45f, 0.52f);
    }
}
