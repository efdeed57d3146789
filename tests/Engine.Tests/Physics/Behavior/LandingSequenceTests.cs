/*
 * Plays a chain of events in which collision callbacks rebuild the scene they are called from. The
 * pole is pushed until it strikes the landing area; Landing then removes the pole's and the area's
 * bodies and drops the climber, and Climber records the zone it touches and removes its own body.
 * The chain depends on the area's body being present at the first strike, so that it counts as one
 * contact, and gone at the second, so that the zone's number is reported. The test loop stops
 * pushing once Impacts is no longer zero.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics.Behavior;

// The order of contacts at the end of a won pole phase: the pole strikes a zone while the zones are
// colliders of the landing area's body (one contact of the landing area), the landing takes the bodies
// away and drops the climber, whose collision then names the zone it lands on.
public class LandingSequenceTests
{
    /// <summary>
    /// Climber and Pole must be assigned before the first strike. In GetComponent&lt;Climber&gt;()
    /// the type argument means the nested class, while the Climber before it is the Transform
    /// field.
    /// </summary>
    private sealed class Landing : Component
    {
        public Transform Climber = null!;
        public Transform Pole = null!;
        public int Impacts;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            if (!collision.gameObject.CompareTag("Flag") || Climber.GetComponent<Climber>()!.Landed) return;
            Impacts++;
            Destroy(Pole.GetComponent<Rigidbody>());
            // The capsule is swapped for the box, which stays disabled until now, so the pole
            // remains solid once its body is gone.
            Pole.GetComponent<CapsuleCollider>()!.enabled = false;
            Pole.GetComponent<BoxCollider>()!.enabled = true;
            // Detaching must come before the local values are written: without a parent they are
            // world values, whereas under the pole they would be scaled and tilted by it.
            Climber.SetParent(null, true);
            if (Climber.GetComponent<Rigidbody>() is null) Climber.gameObject.AddComponent<Rigidbody>();
            Climber.localRotation = Quaternion.Identity;
            var p = Climber.localPosition;
            // X is centred and Y set just above the zone tops at 0, while Z keeps the place the
            // pole carried the climber to and so decides which zone is hit.
            Climber.localPosition = new Vector3(0, 0.05f, p.Z);
            Climber.localScale = Vector3.One;
            // Only without this body do the zones report their own names; otherwise the climber
            // would read "LandingArea", which is no number.
            Destroy(GetComponent<Rigidbody>());
        }
    }

    private sealed class Climber : Component
    {
        public readonly List<string> Hits = new();
        public int Settled;
        public bool Landed;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            string n = collision.gameObject.name;
            Hits.Add(n);
            // A failed parse sets Settled to 0, so the final check for 1 to 15 also shows that the
            // last contact named a zone.
            bool number = int.TryParse(n, out Settled);
            if (number && !Landed)
            {
                Landed = true;
                Destroy(GetComponent<Rigidbody>());
            }
        }
    }

    [Fact]
    public void The_pole_strike_is_one_landing_area_contact_and_the_drop_names_a_zone()
    {
        // Zones 1 to 15 lie along Z 31 to 45 at height 0; the pole's foot is at Z 18.6, 7.5 below them.
        var s = new PhysicsScene();
        var area = s.Box("LandingArea", new Vector3(0, -3, 45), new Vector3(4, 1, 4));
        PhysicsScene.Body(area, kinematic: true);
        for (int i = 1; i <= 15; i++)
            s.Box(i.ToString(), new Vector3(0, 2.95f, -15 + i), new Vector3(4, 0.1f, 1), area.transform);

        var pole = s.Empty("flag", new Vector3(0, 2.5f, 18.6f));
        pole.tag = "Flag";
        pole.transform.localScale = new Vector3(1, 10, 0.2f);
        pole.AddComponent<CapsuleCollider>();
        var lying = pole.AddComponent<BoxCollider>();
        lying.size = new Vector3(1, 2, 1);
        lying.enabled = false;
        var hinge = pole.AddComponent<HingeJoint>();
        hinge.anchor = new Vector3(0, -1, 0);

        var climberObject = s.Empty("Avatar");
        climberObject.transform.SetParent(pole.transform, false);
        climberObject.transform.localPosition = new Vector3(0.1f, 0.9f, -0.6f);
        // The inverse of the pole's scale: 1 × 1, 10 × 0.1 and 0.2 × 5 give the climber a world
        // scale of 1.
        climberObject.transform.localScale = new Vector3(1, 0.1f, 5);
        var capsule = climberObject.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.8f;
        // Half the height, which puts the capsule's lowest point at the object's origin. The
        // resting Y is therefore close to 0.
        capsule.center = new Vector3(0, 0.9f, 0);
        var climber = climberObject.AddComponent<Climber>();
        var landing = area.AddComponent<Landing>();
        landing.Climber = climberObject.transform;
        landing.Pole = pole.transform;

        Rigidbody? rb = null;
        for (int step = 0; step < 1000 && !climber.Landed; step++)
        {
            // The test on Impacts also protects rb, which still refers to the pole's body after
            // Landing has destroyed it.
            if (step % 40 == 0 && landing.Impacts == 0)
            {
                if (rb is null) { rb = pole.AddComponent<Rigidbody>(); rb.constraints = (RigidbodyConstraints)96; rb.drag = 10; rb.mass = 1; }
                rb.drag = MathF.Max(rb.drag - 1, 1);
                rb.AddForce(new Vector3(0, 0, 160));
            }
            s.Steps(1);
        }
        // The extra second gives any further contact the chance to show up, so the single impact
        // and single hit are final.
        s.Seconds(1);

        Assert.Equal(1, landing.Impacts);
        Assert.True(climber.Landed);
        Assert.InRange(climber.Settled, 1, 15);
        Assert.Equal(climber.Settled.ToString(), Assert.Single(climber.Hits));
        Assert.InRange(climberObject.transform.position.Y, -0.01f, 0.06f);
        Assert.Null(area.GetComponent<Rigidbody>());
        Assert.Null(pole.GetComponent<Rigidbody>());
    }
}
