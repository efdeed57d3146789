/*
 * Exercises a HingeJoint that exists before its Rigidbody does: it must pick up the body when one
 * is added, hold the foot in place while the pole tips, and let go when the body is destroyed. The
 * nested Pole builds the object, and its Push creates the body on the first call. The tests
 * alternate pushes with scene steps and read Tilt and Foot, which are computed from the live
 * transform. A push has no effect until the scene is stepped.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics.Behavior;

// A 20-tall pole standing on a hinge at its foot, pushed along +Z the way the rhythm phase pushes it:
// the first push adds the body (drag 10, mass 1, rotation about Y and Z frozen), every push lowers the
// drag by one down to 1 and gives 160 N for one step.
public class HingedPoleTests
{
    /// <summary>
    /// Until the first Push, Body is null and the pole is a static collider with an idle hinge.
    /// </summary>
    private sealed class Pole
    {
        public readonly PhysicsScene Scene = new();
        public readonly GameObject Flag;
        public Rigidbody? Body;
        public int Pushes;

        public Pole(bool capsule = true)
        {
            Flag = Scene.Empty("flag", new Vector3(0, 2.5f, 18.6f));
            Flag.tag = "Flag";
            Flag.transform.localScale = new Vector3(1, 10, 0.2f);
            // Both shapes are 2 tall before the Y scale of 10, so either gives a pole of 20.
            if (capsule) Flag.AddComponent<CapsuleCollider>();
            else Flag.AddComponent<BoxCollider>().size = new Vector3(1, 2, 1);
            var hinge = Flag.AddComponent<HingeJoint>();
            // The anchor is local, so the scale puts it 10 below the centre, at Y 2.5 - 10 = -7.5.
            hinge.anchor = new Vector3(0, -1, 0);
            hinge.axis = Vector3.UnitX;
        }

        public void Push(float force = 160f, int budget = 9)
        {
            // The body is created once. Its drag of 10 is lowered further down in the same call,
            // so the first push already acts at drag 9.
            if (Body is null)
            {
                Body = Flag.AddComponent<Rigidbody>();
                Body.constraints = (RigidbodyConstraints)96;
                Body.drag = 10;
                Body.mass = 1;
            }
            Pushes++;
            // Drag drops straight to 1 once 90 percent of the budget is used. With the default
            // budget of 9 the limit is 8.1, so the ninth push reaches 1, just as the decrement
            // from 2 would.
            Body.drag = Pushes >= 0.9f * budget ? 1f : MathF.Max(Body.drag - 1f, 1f);
            Body.AddForce(new Vector3(0, 0, force));
        }

        /// <summary>Tilt about X in degrees, positive towards +Z.</summary>
        public float Tilt { get { var up = Flag.transform.up; return MathF.Atan2(up.Z, up.Y) * 180f / MathF.PI; } }

        public Vector3 Foot => Flag.transform.TransformPoint(new Vector3(0, -1, 0));
    }

    [Fact]
    public void Pushes_tip_the_pole_about_its_foot_ever_faster_until_it_strikes_the_stage()
    {
        var pole = new Pole();
        // The stage runs from Z 30 to 45 with its top at 0. Its near edge is 11.4 ahead of the
        // foot and 7.5 above it, so the pole's centre line meets it at a tilt of about 57 degrees.
        var stage = pole.Scene.Box("Stage", new Vector3(0, -0.1f, 37.5f), new Vector3(10, 0.2f, 15));
        stage.tag = "Landing";
        var stageLog = PhysicsScene.Log(stage);
        var poleLog = PhysicsScene.Log(pole.Flag);
        var hinge = pole.Flag.GetComponent<HingeJoint>()!;
        // A second without a body shows that neither gravity nor the hinge moves a static pole.
        pole.Scene.Seconds(1);
        Assert.Equal(0f, pole.Tilt);
        Assert.False(hinge.isAttached);

        var gains = new List<float>();
        double struck = -1, past20 = -1;
        float before = 0f;
        for (int step = 0; step < 600 && struck < 0; step++)
        {
            if (step % 40 == 0 && pole.Pushes < 10) pole.Push();
            pole.Scene.Steps(1);
            Assert.True(hinge.isAttached);
            Assert.True(Vector3.Distance(pole.Foot, new Vector3(0, -7.5f, 18.6f)) < 0.02f, $"foot left the hinge: {pole.Foot}");
            // With rotation about Y and Z frozen, the pole must fall straight along Z with no
            // sideways lean.
            Assert.Equal(0f, pole.Flag.transform.up.X, 4);
            if (past20 < 0 && pole.Tilt > 20f) past20 = (step + 1) * 0.02;
            // A gain is recorded only for a full interval of 40 steps, 0.8 seconds. The interval
            // cut short by the strike is left out, since its smaller gain would break the
            // comparison below.
            if (step % 40 == 39) { gains.Add(pole.Tilt - before); before = pole.Tilt; }
            if (stageLog.Collisions.Any()) struck = (step + 1) * 0.02;
        }

        Assert.True(gains[0] > 0f, "the first push tips the pole towards +Z");
        for (int i = 1; i < gains.Count; i++) Assert.True(gains[i] > gains[i - 1], $"interval {i} gained {gains[i]} after {gains[i - 1]}");
        Assert.InRange(past20, 3.5, 4.5);
        Assert.InRange(struck, 5, 7);
        var hit = stageLog.Collisions.First();
        Assert.Equal(("flag", "Flag", "flag"), (hit.Other, hit.Tag, hit.BodyObject));
        var seen = poleLog.Collisions.First();
        Assert.Equal(("Stage", "Landing"), (seen.Other, seen.Tag));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lighter_drag_lets_the_same_push_tip_the_pole_further(bool capsule)
    {
        float TiltAfterOnePush(float drag)
        {
            var pole = new Pole(capsule);
            pole.Push();
            // Overrides the 9 that Push left, before any step runs, so the whole 0.8 seconds use
            // the drag under test while the force stays the same.
            pole.Body!.drag = drag;
            pole.Scene.Seconds(0.8f);
            return pole.Tilt;
        }
        float heavy = TiltAfterOnePush(10), light = TiltAfterOnePush(1);
        Assert.InRange(heavy, 1.5f, 3.5f);
        Assert.True(light > 3 * heavy, $"drag 1 tilts {light}, drag 10 tilts {heavy}");
    }

    [Fact]
    public void The_hinge_holds_a_body_added_later_from_its_first_step_and_lets_go_when_it_is_destroyed()
    {
        var pole = new Pole();
        pole.Scene.Seconds(0.5f);
        // A push 2.5 times the usual one tests that the hinge holds in the very first step, when a
        // late attachment would let the foot slip.
        pole.Push(force: 400f);
        pole.Scene.Steps(1);
        Assert.True(pole.Flag.GetComponent<HingeJoint>()!.isAttached);
        Assert.True(Vector3.Distance(pole.Foot, new Vector3(0, -7.5f, 18.6f)) < 0.01f);

        EngineObject.Destroy(pole.Body);
        // The destruction is complete after this step, so the pose taken next must stay exactly
        // the same for a whole second, though the pole is tilted and no longer supported.
        pole.Scene.Steps(1);
        var pose = pole.Flag.transform.position;
        pole.Scene.Seconds(1);
        Assert.False(pole.Flag.GetComponent<HingeJoint>()!.isAttached);
        Assert.Equal(pose, pole.Flag.transform.position);
    }
}
