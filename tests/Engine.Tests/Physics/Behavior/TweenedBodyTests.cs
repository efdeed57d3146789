/*
 * Covers bodies whose position is written by a tween between physics steps, so that two sources of
 * movement compete. Unlike tests that call Steps or Seconds, these run the host's frame loop
 * through RunFor, because tweens advance with frames. The logs must still show single entries and
 * contacts, and the tween's target must be reached.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

namespace Engine.Tests.Physics.Behavior;

// Bodies moved by tweens, frame by frame at 60 frames per second while physics steps at 50 per second.
public class TweenedBodyTests
{
    [Fact]
    public void A_tweened_body_crosses_a_trigger_with_one_entry()
    {
        var s = new PhysicsScene();
        var water = s.Box("WaterPlane", new Vector3(0, -1.75f, 0), new Vector3(10, 0.2f, 10), trigger: true);
        var diver = s.Ball("Diver", new Vector3(0, 2, 0), 0.3f);
        PhysicsScene.Body(diver);
        var log = PhysicsScene.Log(diver);
        var waterLog = PhysicsScene.Log(water);

        // The dive covers 6 units in half a second, 0.24 per physics step. With radius 0.3 against
        // a sheet 0.2 thick, the overlap lasts 0.8 units, so several steps see it.
        diver.transform.DOMoveY(-4f, 0.5f).SetEase(Ease.Linear);
        s.Host.RunFor(0.5f);
        // The rise ends at -2.5, where the ball's top is at -2.2, still below the sheet's
        // underside at -1.85. No second entry is due.
        diver.transform.DOMoveY(-2.5f, 1f).SetEase(Ease.Linear);
        s.Host.RunFor(1f);
        // The tween, not gravity, has the last word while it runs.
        Assert.Equal(-2.5f, diver.transform.position.Y, 3);
        s.Host.RunFor(0.5f);

        Assert.Equal(("trigger", "WaterPlane"), (Assert.Single(log.Entries).Kind, log.Entries[0].Other));
        Assert.Equal("Diver", Assert.Single(waterLog.Entries).Other);
    }

    // With gravity the body is dragged against its own falling: the contact must still come.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_tweened_onto_a_static_pole_meets_it_and_may_drop_its_body(bool gravity)
    {
        var s = new PhysicsScene();
        var pole = s.Empty("flag", new Vector3(0, 2.5f, 18.6f));
        pole.tag = "Flag";
        pole.transform.localScale = new Vector3(1, 10, 0.2f);
        pole.AddComponent<CapsuleCollider>();
        var avatar = s.Box("Avatar", new Vector3(0, 0, 12), new Vector3(0.6f, 1.8f, 0.6f));
        var rb = PhysicsScene.Body(avatar, gravity: gravity);
        var log = PhysicsScene.Log(avatar);
        // The body is destroyed in the middle of the tween. The tween acts on the transform and
        // carries on without it.
        log.OnCollision = c => { if (c.gameObject.name == "flag") EngineObject.Destroy(rb); };

        // The target centre is 0.4 short of the pole's axis and the box reaches 0.3 further, so
        // the contact has to come while the tween is still running.
        avatar.transform.DOMove(new Vector3(0.1f, 2.5f, 18.2f), 0.5f).SetEase(Ease.Linear);
        s.Host.RunFor(1f);

        var hit = Assert.Single(log.Collisions);
        Assert.Equal(("flag", "Flag", ""), (hit.Other, hit.Tag, hit.BodyObject));
        Assert.False(rb.IsAlive);
        // Exact equality is possible because physics no longer writes to the avatar once its body
        // is gone.
        Assert.Equal(new Vector3(0.1f, 2.5f, 18.2f), avatar.transform.position);
        Assert.Equal(new Vector3(0, 2.5f, 18.6f), pole.transform.position);
    }
}
