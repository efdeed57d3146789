/*
 * Checks when solid contacts are reported, to whom and with what data, and which bodies move. Each
 * test builds a PhysicsScene, adds bodies to some of its objects, runs it for a number of steps or
 * seconds, and then compares logged events and final positions. An object with a collider but no
 * Rigidbody is static: it can be hit by a body, but two such objects report nothing to each other.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics.Behavior;

public class CollisionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_falling_body_lands_on_a_box_and_both_are_told_once(bool reuseCollisions)
    {
        // Told through a new object each, or one refilled for each callback: each side reads its own.
        var s = new PhysicsScene(reuseCollisions);
        var ground = s.Ground("Deck");
        ground.tag = "Floor";
        var ball = s.Ball("Ball", new Vector3(0, 3, 0));
        PhysicsScene.Body(ball);
        var ballLog = PhysicsScene.Log(ball);
        var groundLog = PhysicsScene.Log(ground);
        // Kept past the callbacks only to compare identity. With reuse on, both sides get the same
        // object, so its contents hold good only during the callback.
        Collision? toBall = null, toGround = null;
        ballLog.OnCollision = c => toBall = c;
        groundLog.OnCollision = c => toGround = c;

        s.Seconds(3);

        Assert.Equal(reuseCollisions, ReferenceEquals(toBall, toGround));

        var hit = Assert.Single(ballLog.Collisions);
        Assert.Equal("Deck", hit.Other);
        Assert.Equal("Floor", hit.Tag);
        // The deck has no Rigidbody, so there is no body object to name.
        Assert.Equal("", hit.BodyObject);
        Assert.True(hit.Normal.Y > 0.9f, $"normal {hit.Normal} should point up, towards the ball");
        // Free fall from 2.5 units above contact height takes about 0.71 s.
        Assert.InRange(hit.Time, 0.6, 0.85);
        var seen = Assert.Single(groundLog.Collisions);
        Assert.Equal("Ball", seen.Other);
        Assert.Equal("Ball", seen.BodyObject);
        // The normal points towards the side being told, so the ground sees the opposite of what
        // the ball sees.
        Assert.True(seen.Normal.Y < -0.9f);
        Assert.InRange(ball.transform.position.Y, 0.45f, 0.52f);
    }

    /// <summary>
    /// One second of free fall is about 4.9 units, which takes the ball from 10 to near 5, well
    /// under the limit of 9.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Only_dynamic_bodies_with_gravity_fall(bool gravity, bool kinematic, bool falls)
    {
        var s = new PhysicsScene();
        var go = s.Ball("Ball", new Vector3(0, 10, 0));
        PhysicsScene.Body(go, gravity: gravity, kinematic: kinematic);
        s.Seconds(1);
        Assert.Equal(falls, go.transform.position.Y < 9f);
        // Compared exactly: a body that does not fall must not drift at all.
        if (!falls) Assert.Equal(10f, go.transform.position.Y);
    }

    [Fact]
    public void Overlapping_static_colliders_report_nothing()
    {
        var s = new PhysicsScene();
        var a = s.Box("A", Vector3.Zero, Vector3.One);
        // A spans -0.5 to 0.5 on X and B spans 0 to 1, while T lies exactly on A, so all three
        // overlap from the first step.
        var b = s.Box("B", new Vector3(0.5f, 0, 0), Vector3.One);
        var t = s.Box("T", Vector3.Zero, Vector3.One, trigger: true);
        s.Steps(10);
        Assert.Empty(PhysicsScene.Log(a).Entries);
        Assert.Empty(PhysicsScene.Log(b).Entries);
        Assert.Empty(PhysicsScene.Log(t).Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kinematic_body_moved_by_code_reports_what_it_meets(bool otherIsDynamic)
    {
        var s = new PhysicsScene();
        var other = s.Box("Crate", new Vector3(2.5f, 0, 0), Vector3.One);
        if (otherIsDynamic) PhysicsScene.Body(other, gravity: false);
        var pusher = s.Box("Pusher", Vector3.Zero, Vector3.One);
        PhysicsScene.Body(pusher, kinematic: true);
        // The faces start 1.5 units apart, so at 3 units per second they meet after about 0.5 s.
        // By 1.5 s the pusher has gone 4.5 units, right through a static crate.
        pusher.AddComponent<Mover>().Velocity = new Vector3(3, 0, 0);
        var log = PhysicsScene.Log(pusher);
        var otherLog = PhysicsScene.Log(other);

        s.Seconds(1.5f);

        Assert.Equal("Crate", log.Collisions.First().Other);
        Assert.Contains(otherLog.Collisions, e => e.Other == "Pusher" && e.BodyObject == "Pusher");
        // A pushed crate can part from the pusher and be met again, so only the static case
        // demands a single report.
        if (otherIsDynamic) Assert.True(other.transform.position.X > 3.5f, "the kinematic body pushes a dynamic one");
        else Assert.Single(log.Collisions);
        // The same end point in both cases: contact does not slow a kinematic body.
        Assert.Equal(4.5f, pusher.transform.position.X, 3);
        Assert.Equal(0f, pusher.transform.position.Y);
    }

    [Fact]
    public void Touching_pairs_report_again_only_after_they_part()
    {
        var s = new PhysicsScene();
        s.Ground();
        // Starts at its resting height, so the first contact comes at once and must not repeat
        // while the ball lies there.
        var ball = s.Ball("Ball", new Vector3(0, 0.5f, 0));
        var rb = PhysicsScene.Body(ball);
        var log = PhysicsScene.Log(ball);
        s.Seconds(1);
        Assert.Single(log.Collisions);

        // Thrown up at 6 units per second, the ball is back after about 1.2 s, which leaves time
        // within the 3 s for a repeated report to show.
        rb.velocity = new Vector3(0, 6, 0);
        s.Seconds(3);
        Assert.Equal(2, log.Collisions.Count());
    }
}
