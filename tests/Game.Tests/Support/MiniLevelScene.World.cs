// The physical part of the small scene: the run-up triggers, the avatar, the pole and the landing area.
using Engine.Animation;
using Engine.Rendering;

namespace Summitstride.Tests.Support;

public sealed partial class MiniLevelScene
{
    /// <summary>
    /// Needs the Director, which receives the pole here. The Director's player is set later, at the
    /// end of Build.
    /// </summary>
    private void BuildAvatarAndPole()
    {
        var jump = new GameObject("JumpPoint");
        // The box is 4 high and 0.5 deep, so it spans y -1 to 3 and z 12.75 to 13.25, across the
        // run-up and ahead of the pole at z 18.6.
        jump.transform.localPosition = new Vector3(0f, 1f, 13f);
        var jumpBox = jump.AddComponent<BoxCollider>();
        jumpBox.isTrigger = true;
        jumpBox.size = new Vector3(6f, 4f, 0.5f);

        var human = new GameObject("HumanModel");
        var model = new GameObject("Player", null, human.transform);
        // Faces the menu camera until the start sequence turns it to the run.
        model.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var body = model.AddComponent<Rigidbody>();
        body.useGravity = false;
        var capsule = model.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.6f;
        // Half the height, which puts the bottom of the capsule at the model's origin, so the
        // model's position is that of its feet.
        capsule.center = new Vector3(0f, 0.8f, 0f);
        model.AddComponent<Animator>();
        var bob = model.AddComponent<WaterBob>();
        bob.enabled = false;
        new GameObject("pool", null, model.transform).AddComponent<ParticleSystem>();
        var faces = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            var face = new GameObject("Emotion" + i, null, model.transform);
            // Exactly one face is active at the start, the one at index 1.
            face.SetActive(i == 1);
            faces[i] = face.transform;
        }
        Avatar = model.AddComponent<Player>();
        Avatar.emotions = faces;

        var pole = new GameObject("flag") { tag = "Flag" };
        pole.transform.localPosition = new Vector3(0f, 4.5f, 18.6f);
        // The scale stretches the colliders: a local height of 2 becomes 20, so the pole reaches
        // from y -5.5 to 14.5.
        pole.transform.localScale = new Vector3(1f, 10f, 0.2f);
        var standing = pole.AddComponent<CapsuleCollider>();
        standing.radius = 0.2f;
        standing.height = 2f;
        var lying = pole.AddComponent<BoxCollider>();
        lying.size = new Vector3(0.8f, 2f, 0.8f);
        // Only the standing capsule is enabled at first; the box waits for code that switches it
        // on.
        lying.enabled = false;
        // Held at its foot, so that the pushes tip it forward about X.
        var hinge = pole.AddComponent<HingeJoint>();
        // In local units, so the scale of 10 puts it 10 below the centre, at y -5.5, the lower end
        // of the pole.
        hinge.anchor = new Vector3(0f, -1f, 0f);
        hinge.axis = Vector3.UnitX;
        Pole = pole.transform;
        Director.flag = Pole;

        var landing = new GameObject("LandingArea");
        // The deck is 1 thick and 24 long, so its top is at y -1 and it runs from z 23 to 47.
        // LandingZones.Apply later lifts the top to 0 and fills the length with 15 zones of 1.6.
        landing.transform.localPosition = new Vector3(0f, -1.5f, 35f);
        var landingBody = landing.AddComponent<Rigidbody>();
        landingBody.isKinematic = true;
        var deck = landing.AddComponent<BoxCollider>();
        deck.size = new Vector3(6f, 1f, 24f);
        var bar = new GameObject("colourBar", null, landing.transform);
        for (int i = 0; i < 2; i++) new GameObject("Confetti" + i, null, bar.transform).AddComponent<ParticleSystem>();
        Landing = landing.AddComponent<Flag>();
        Landing.colourBar = bar.transform;
    }
}
