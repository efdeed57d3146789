/*
 * Changes the world while it is being simulated: from inside contact callbacks, between steps, by
 * copying a body and by reloading a scene. Most tests drive a PhysicsScene and count ContactLog
 * entries or active bodies to see whether a change took effect at the right step. The last one
 * builds its own host, because it needs exceptions from callbacks to be recorded instead of
 * rethrown.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics.Robustness;

public class RunTimeChangeTests
{
    [Theory]
    [InlineData("destroy other object")]
    [InlineData("destroy own object")]
    [InlineData("parent under other")]
    [InlineData("unparent other")]
    public void Callbacks_may_destroy_or_re_parent_what_they_touch(string action)
    {
        var s = new PhysicsScene();
        var holder = s.Empty("Holder");
        var ground = s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), holder.transform);
        // Centres are 1 apart and diameters are 0.8, so the balls miss one another and the ground
        // is all they can hit.
        var balls = Enumerable.Range(0, 4).Select(i =>
        {
            var b = s.Ball("Ball" + i, new Vector3(i - 1.5f, 1, 0), 0.4f);
            PhysicsScene.Body(b);
            return b;
        }).ToArray();
        var log = PhysicsScene.Log(balls[0]);
        log.OnCollision = c =>
        {
            switch (action)
            {
                case "destroy other object": EngineObject.Destroy(c.gameObject); break;
                case "destroy own object": EngineObject.Destroy(balls[0]); break;
                case "parent under other": balls[0].transform.SetParent(c.transform, true); break;
                default: c.transform.SetParent(null, true); break;
            }
        };

        // Three physics steps per frame: changes must hold from the next step, not the next frame.
        for (int i = 0; i < 30; i++) s.Host.Step(0.06f);

        Assert.Single(log.Collisions);
        // Holds in all four cases: the other balls rest at about 0.4 if the ground remains and
        // drop lower if it was destroyed.
        foreach (var b in balls.Skip(1)) Assert.True(b.transform.position.Y < 0.45f);
        // Three when the first ball destroyed itself, four otherwise.
        Assert.True(s.World.ActiveBodyCount is 3 or 4);
    }

    [Fact]
    public void A_body_destroyed_in_a_callback_stops_in_the_same_frame()
    {
        var s = new PhysicsScene();
        var floor = s.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), trigger: true);
        var ball = s.Ball("Ball", new Vector3(0, 0.6f, 0), 0.5f);
        var rb = PhysicsScene.Body(ball);
        // The ball's underside starts 0.1 above the trigger and covers about that much per 0.02 s
        // step, so contact comes early in the frame and leaves steps in which a live body would
        // move on.
        rb.velocity = new Vector3(0, -5, 0);
        // Destroys the Rigidbody alone; the ball object survives, so its position can still be
        // read.
        PhysicsScene.Log(ball).OnTrigger = _ => EngineObject.Destroy(rb);
        float y = float.NaN;
        // Log returns the same component, so this handler runs after the destroying one and notes
        // the height at contact. Had no trigger fired, y would still be NaN and the final
        // comparison would fail.
        PhysicsScene.Log(ball).OnTrigger += _ => y = ball.transform.position.Y;

        s.Host.Step(0.16f); // eight steps in one frame

        Assert.Equal(y, ball.transform.position.Y);
        Assert.False(rb.IsAlive);
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_take_no_part_until_they_come_back()
    {
        var s = new PhysicsScene();
        var gate = s.Box("Gate", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var probe = s.Ball("Probe", Vector3.Zero, 0.2f);
        // Kinematic, so the probe stays inside the gate and new entries can come only from
        // switching things off and on.
        PhysicsScene.Body(probe, kinematic: true);
        var log = PhysicsScene.Log(probe);
        s.Steps(2);
        // Two steps of overlap give one entry: entering is reported once, not per step.
        Assert.Single(log.Triggers);

        gate.GetComponent<BoxCollider>()!.enabled = false;
        s.Steps(2);
        gate.GetComponent<BoxCollider>()!.enabled = true;
        s.Steps(2);
        // The log is cumulative, so 2 means one fresh entry after the collider returned.
        Assert.Equal(2, log.Triggers.Count());

        probe.SetActive(false);
        s.Steps(2);
        Assert.Equal(0, s.World.ActiveBodyCount);
        probe.SetActive(true);
        s.Steps(2);
        Assert.Equal(3, log.Triggers.Count());
    }

    [Fact]
    public void A_copy_of_a_body_simulates_on_its_own()
    {
        var s = new PhysicsScene();
        var template = s.Ball("Ball", new Vector3(0, 5, 0));
        PhysicsScene.Body(template);
        s.Steps(10);
        var copy = EngineObject.Instantiate(template);
        // Puts the copy back at height 5 after the template has already fallen for ten steps,
        // which is why the template must end up lower.
        copy.transform.position = new Vector3(3, 5, 0);
        s.Steps(10);
        Assert.Equal(2, s.World.ActiveBodyCount);
        Assert.True(copy.transform.position.Y < 5f && copy.transform.position.X == 3f);
        Assert.True(template.transform.position.Y < copy.transform.position.Y);
    }

    [Fact]
    public void Reloading_the_scene_leaves_an_empty_world()
    {
        var s = new PhysicsScene();
        s.Host.Scenes.Register(1, "Level", _ =>
        {
            var ground = new GameObject("Ground");
            ground.AddComponent<BoxCollider>().size = new Vector3(10, 1, 10);
            var ball = new GameObject("Ball");
            ball.transform.position = new Vector3(0, 3, 0);
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<Rigidbody>();
            ball.AddComponent<HingeJoint>();
        });
        for (int i = 0; i < 3; i++)
        {
            s.Host.Scenes.LoadScene(1);
            s.Steps(20);
            // A body left over from an earlier load would raise this to 2 or 3 on later rounds.
            Assert.Equal(1, s.World.ActiveBodyCount);
        }
        Assert.Single(s.Host.Scenes.ActiveScene.GetRootGameObjects(), g => g.name == "Ball");
    }

    [Fact]
    public void An_exception_in_one_callback_does_not_stop_the_others()
    {
        // PhysicsScene rethrows callback exceptions, which would end the run at the first throw.
        var host = new EngineHost(new EngineHostOptions { LogSink = null, RethrowHookExceptions = false });
        host.Diagnostics.Sink = TextWriter.Null;
        var ground = new GameObject("Ground");
        ground.AddComponent<BoxCollider>().size = new Vector3(10, 1, 10);
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0, 1.5f, 0);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        var first = ball.AddComponent<ContactLog>();
        first.OnCollision = _ => throw new InvalidOperationException("boom");
        // Added directly because PhysicsScene.Log would return the first log instead of creating a
        // second.
        var second = ball.AddComponent<ContactLog>();
        var groundLog = ground.AddComponent<ContactLog>();

        host.RunFor(2);

        Assert.Single(second.Collisions);
        Assert.Single(groundLog.Collisions);
        Assert.Contains(host.Diagnostics.Errors, e => e.Contains("boom"));
    }
}
