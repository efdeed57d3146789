/*
 * Checks how a Rigidbody takes in the colliders on its own object and its children, and what
 * becomes of them when it is added, moved or destroyed. While the body lives, its colliders report
 * the body's object as the other side; once it is gone, each reports its own. Several tests start
 * from LandingArea, a kinematic slab with three zones, and drop something on a chosen zone to see
 * which name comes back. The rest check motion: riding along, forces, teleports and scaled shapes.
 * Changes made between steps are picked up by the next step, so tests step the scene after making
 * them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics.Behavior;

public class CompoundTests
{
    // A landing area: a kinematic body with a flat collider of its own and numbered zones as children.
    private static (PhysicsScene s, GameObject area, GameObject zone) LandingArea()
    {
        var s = new PhysicsScene();
        // Centred at -1 and 1 thick, so its top is at -0.5. The zones sit at local 0.55 and are
        // 0.1 thick, spanning -0.5 to -0.4: they lie on the slab, and a falling object meets them
        // first.
        var area = s.Box("LandingArea", new Vector3(0, -1, 0), new Vector3(12, 1, 4));
        PhysicsScene.Body(area, kinematic: true);
        // Zone centres are at x = -4, 0 and 4. A width of 3.9 leaves gaps of 0.1, so a ball over a
        // centre touches one zone only.
        for (int i = 1; i <= 3; i++)
            s.Box(i.ToString(), new Vector3(-4 + 4 * (i - 1), 0.55f, 0), new Vector3(3.9f, 0.1f, 3.9f), area.transform);
        return (s, area, area.transform.Find("2")!.gameObject);
    }

    [Fact]
    public void A_collider_under_a_body_reports_the_body_object_to_both_sides()
    {
        var (s, area, zone) = LandingArea();
        var ball = s.Ball("Ball", new Vector3(0, 3, 0));
        PhysicsScene.Body(ball);
        var ballLog = PhysicsScene.Log(ball);
        var areaLog = PhysicsScene.Log(area);
        var zoneLog = PhysicsScene.Log(zone);

        s.Seconds(2);

        var hit = Assert.Single(ballLog.Collisions);
        // Other and BodyObject name the object holding the body, while Collider is the very zone
        // that was hit.
        Assert.Equal(("LandingArea", "LandingArea", "2"), (hit.Other, hit.BodyObject, hit.Collider.name));
        // One contact is told twice on this side: to the body's object and to the object of the
        // zone that was hit.
        Assert.Equal("Ball", Assert.Single(areaLog.Collisions).Other);
        Assert.Equal("Ball", Assert.Single(zoneLog.Collisions).Other);
        Assert.Equal(-1f, area.transform.position.Y);
    }

    [Fact]
    public void A_landing_area_built_again_after_the_last_one_was_destroyed_reports_its_own_zones()
    {
        // The new zones take over the shapes the old ones left, placed on the new body.
        var (s, area, _) = LandingArea();
        // Steps before and after the destruction, so the old shapes first exist in the physics and
        // are then given up before the new area asks for some.
        s.Steps(2);
        EngineObject.Destroy(area);
        s.Steps(2);
        // Same sizes as before, which lets the shapes be reused, but 20 units along X. New3 thus
        // lies at x = 24, under the ball; a zone left at its old place would be missed.
        var next = s.Box("LandingArea", new Vector3(20, -1, 0), new Vector3(12, 1, 4));
        PhysicsScene.Body(next, kinematic: true);
        for (int i = 1; i <= 3; i++)
            s.Box("New" + i, new Vector3(-4 + 4 * (i - 1), 0.55f, 0), new Vector3(3.9f, 0.1f, 3.9f), next.transform);
        var ball = s.Ball("Ball", new Vector3(24, 3, 0));
        PhysicsScene.Body(ball);
        var ballLog = PhysicsScene.Log(ball);

        s.Seconds(2);

        var hit = Assert.Single(ballLog.Collisions);
        Assert.Equal(("LandingArea", "New3"), (hit.BodyObject, hit.Collider.name));
        // Resting on the zone's top: the area's pivot at -1, the zone 0.55 above it, half its 0.1 and the ball's 0.5.
        Assert.Equal(-1f + 0.55f + 0.05f + 0.5f, ball.transform.position.Y, 1);
    }

    [Fact]
    public void Once_the_body_is_destroyed_each_zone_reports_its_own_name()
    {
        var (s, area, _) = LandingArea();
        // Only the component goes. The zones keep their parent and place, so zone 3 is still at x
        // = 4 under the ball.
        EngineObject.Destroy(area.GetComponent<Rigidbody>());
        var ball = s.Ball("Ball", new Vector3(4, 3, 0));
        PhysicsScene.Body(ball);
        var ballLog = PhysicsScene.Log(ball);

        s.Seconds(2);

        var hit = Assert.Single(ballLog.Collisions);
        Assert.Equal(("3", ""), (hit.Other, hit.BodyObject));
    }

    [Fact]
    public void A_body_destroyed_in_a_callback_is_gone_at_the_next_step_and_later_events_of_its_step_are_dropped()
    {
        var (s, area, _) = LandingArea();
        // Lands across zones 1 and 2 at once: both pairs start in the same step.
        var plank = s.Box("Plank", new Vector3(-2, 1.5f, 0), new Vector3(3, 0.2f, 1));
        PhysicsScene.Body(plank);
        var areaLog = PhysicsScene.Log(area);
        areaLog.OnCollision = c => EngineObject.Destroy(area.GetComponent<Rigidbody>());
        var plankLog = PhysicsScene.Log(plank);

        s.Seconds(2);

        // Two pairs began in that step, but the first callback removed the body, so the second is
        // not told to the area.
        Assert.Single(areaLog.Collisions);
        // The zones became colliders of their own: the plank now reports them by name.
        var names = plankLog.Collisions.Select(e => e.Other).ToArray();
        Assert.Equal("LandingArea", names[0]);
        Assert.Contains("1", names);
        Assert.Contains("2", names);
        // Only the contact made while the body lived carries its name; the later ones come from
        // zones that stand alone.
        Assert.DoesNotContain("LandingArea", names.Skip(1));
    }

    [Fact]
    public void Children_move_with_their_body_and_never_collide_with_it()
    {
        var s = new PhysicsScene();
        s.Ground();
        var cart = s.Box("Cart", new Vector3(0, 3, 0), new Vector3(2, 0.5f, 1));
        // The mast reaches from -0.25 to 1.25 in the cart's space and so overlaps the cart. If
        // parts of one body could collide, it would show at once.
        var mast = s.Box("Mast", new Vector3(0, 0.5f, 0), new Vector3(0.2f, 1.5f, 0.2f), cart.transform);
        PhysicsScene.Body(cart, mass: 2);
        var cartLog = PhysicsScene.Log(cart);

        s.Seconds(3);

        // Distinct, because a bounce may report the ground more than once; what matters is that no
        // other name appears.
        Assert.Equal(new[] { "Ground" }, cartLog.Collisions.Select(e => e.Other).Distinct().ToArray());
        Assert.InRange(cart.transform.position.Y, 0.2f, 0.3f);
        Assert.Equal(new Vector3(0, 0.5f, 0), mast.transform.localPosition);
    }

    [Fact]
    public void A_body_added_at_run_time_takes_its_colliders_and_the_force_given_in_the_same_call()
    {
        var s = new PhysicsScene();
        var crate = s.Box("Crate", new Vector3(0, 0, 0), Vector3.One);
        s.Ball("Wheel", new Vector3(0, -0.5f, 0), 0.3f, crate.transform);
        // Both colliders spend five steps as static ones, so the new body has to take over shapes
        // already in the physics.
        s.Steps(5);

        var rb = crate.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.mass = 2;
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        // Mass and force are set before the body has seen a step, and both must count in the first
        // one.
        rb.AddForce(new Vector3(0, 0, 100));
        s.Steps(1);

        // One step of 100 N on 2 kg: 1 unit per second.
        Assert.Equal(1f, rb.velocity.Z, 4);
        // The step moves the crate by its new velocity: 1 unit per second for 0.02 s.
        Assert.Equal(0.02f, crate.transform.position.Z, 4);
        s.Steps(49);
        // The force acts for one step only. Speed stays at 1, so 50 steps of 0.02 s make 1 unit.
        Assert.Equal(1f, crate.transform.position.Z, 3);
    }

    [Fact]
    public void A_destroyed_body_stops_at_the_next_step_and_leaves_its_colliders_static()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", new Vector3(0, 10, 0));
        var rb = PhysicsScene.Body(ball);
        s.Seconds(0.5f);
        float y = ball.transform.position.Y;
        Assert.True(y < 9.5f);

        EngineObject.Destroy(rb);
        s.Seconds(0.5f);
        // Exact equality: not one more step of falling is allowed after Destroy.
        Assert.Equal(y, ball.transform.position.Y);

        var faller = s.Ball("Faller", new Vector3(0, y + 3, 0), 0.2f);
        PhysicsScene.Body(faller);
        var log = PhysicsScene.Log(faller);
        s.Seconds(2);
        // The faller meets the old ball, which still collides but no longer has a body to name.
        // First is used since the faller may roll off and touch again.
        Assert.Equal(("Ball", ""), (log.Collisions.First().Other, log.Collisions.First().BodyObject));
    }

    [Fact]
    public void An_object_parented_under_a_moving_body_rides_along_and_keeps_its_world_pose_when_let_go()
    {
        var s = new PhysicsScene();
        var raft = s.Box("Raft", Vector3.Zero, new Vector3(2, 0.2f, 2));
        var rb = PhysicsScene.Body(raft, gravity: false);
        rb.velocity = new Vector3(2, 0, 0);
        var rider = s.Box("Rider", new Vector3(0, 1, 0), new Vector3(0.5f, 1, 0.5f));
        // Keeps the world pose on joining. The rider's underside at 0.5 clears the raft's top at
        // 0.1, so contact plays no part in the carrying.
        rider.transform.SetParent(raft.transform, true);

        s.Seconds(1);
        Assert.Equal(2f, rider.transform.position.X, 3);
        Assert.Equal(1f, rider.transform.position.Y, 3);

        rider.transform.SetParent(null, true);
        var pose = rider.transform.position;
        s.Seconds(1);
        // Once let go, the rider must stay exactly in place while the raft goes on from 2 to 4.
        Assert.Equal(pose, rider.transform.position);
        Assert.Equal(4f, raft.transform.position.X, 3);
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body_and_stops_its_motion()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", Vector3.Zero);
        var rb = PhysicsScene.Body(ball, gravity: false);
        rb.velocity = new Vector3(0, 0, 5);
        s.Steps(10);
        // Ten steps are 0.2 s, which at 5 units per second gives 1 unit.
        Assert.Equal(1f, ball.transform.position.Z, 3);
        ball.transform.position = new Vector3(10, 0, -1);
        s.Steps(10);
        Assert.Equal(10f, ball.transform.position.X, 4);
        // With its old velocity the ball would have gone another unit, to 0. It stays at -1
        // because setting the position cleared the motion.
        Assert.Equal(-1f, ball.transform.position.Z, 3);
        Assert.Equal(0f, rb.velocity.Z, 4);
    }

    [Theory]
    [InlineData("box", 10f)]      // 1 × 2 × 1 box scaled (1, 10, 0.2): 20 tall, top at 10
    [InlineData("capsule", 10f)]  // radius 0.5, height 2 along Y, same scale: 20 tall
    [InlineData("sphere", 5f)]    // radius 0.5, largest scale 10: radius 5
    public void Scale_applies_to_the_shapes(string kind, float top)
    {
        var s = new PhysicsScene();
        var post = s.Empty("Post");
        // Scaled before the collider is added, so the shape has to be built from the object's
        // scale.
        post.transform.localScale = new Vector3(1, 10, 0.2f);
        switch (kind)
        {
            case "box": post.AddComponent<BoxCollider>().size = new Vector3(1, 2, 1); break;
            case "capsule": post.AddComponent<CapsuleCollider>(); break;
            default: post.AddComponent<SphereCollider>(); break;
        }
        // Dropped straight down the axis, so it can come to rest even on the rounded tops. With a
        // radius of 0.1 its centre settles near top + 0.1.
        var ball = s.Ball("Ball", new Vector3(0, top + 2, 0), 0.1f);
        PhysicsScene.Body(ball);
        s.Seconds(2);
        Assert.InRange(ball.transform.position.Y, top + 0.05f, top + 0.12f);
    }
}
