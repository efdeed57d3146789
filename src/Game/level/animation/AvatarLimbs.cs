// The limb names every character model provides, and how the poses bend them.
//
// Naming contract (each name once per model, found at any depth below the object with the Animator):
//   "Body"  torso; pivot at hip height; the torso rises along +Y from it.
//   "Head"  child of Body; pivot at the neck; rises along +Y.
//   "ArmL", "ArmR"  children of Body; pivot at the shoulder; hang along -Y at rest.
//   "LegL", "LegR"  children of the model root (so leaning the body does not lift the feet);
//                   pivot at the hip; hang along -Y at rest.
// L is the character's own left, on -X: the model faces +Z, the way it runs. At rest the model stands
// straight, arms down its sides. Each limb should be an empty pivot object with its mesh as a child,
// offset so that the joint sits at the pivot. A missing limb is skipped, never an error.
// The model's root object itself is never animated: the game moves and turns it.
using Engine.Animation;

namespace Summitstride.Level.Animation;

internal static class AvatarLimbs
{
    public const string Body = "Body", Head = "Head", ArmL = "ArmL", ArmR = "ArmR", LegL = "LegL", LegR = "LegR";

    /// <summary>Swings a hanging limb (arm, leg) forward by <paramref name="degrees"/>; negative swings it back. 180 points it straight up.</summary>
    public static void Swing(Pose p, string limb, float degrees) => p.Rotate(limb, -degrees, 0f, 0f);

    /// <summary>Raises a hanging limb out to its own side; negative brings it across the body.</summary>
    public static void Spread(Pose p, string limb, float degrees)
        => p.Rotate(limb, 0f, 0f, limb is ArmL or LegL ? -degrees : degrees);

    /// <summary>Tips an upright part (body, head) forward; negative leans it back.</summary>
    public static void Lean(Pose p, string limb, float degrees) => p.Rotate(limb, degrees, 0f, 0f);

    /// <summary>Tilts an upright part towards the character's right shoulder.</summary>
    public static void Tilt(Pose p, string limb, float degrees) => p.Rotate(limb, 0f, 0f, -degrees);

    /// <summary>Turns an upright part to the character's right about the vertical.</summary>
    public static void Twist(Pose p, string limb, float degrees) => p.Rotate(limb, 0f, degrees, 0f);

    public static void Bob(Pose p, float height) => p.Move(Body, new System.Numerics.Vector3(0f, height, 0f));

    // Small curve helpers shared by the poses.
    public static float Wave(float t, float period, float phase = 0f) => MathF.Sin(2f * MathF.PI * (t / period + phase));

    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
