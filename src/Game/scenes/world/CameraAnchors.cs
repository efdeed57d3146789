// The camera anchors. "one", "Drop", "Failed" and "Failed_swim" are used while the camera rides on
// the avatar (avatar-local poses; the avatar faces +Z); "two" and "drop" while it stands free on the
// pole phase; "Menu" and "Shop" on the start menu (world poses).
namespace Summitstride.Scenes;

internal static class CameraAnchors
{
    public static void Build(Transform p)
    {
        // The run-up from behind and to the right, beside the deck: the camera rides down with an
        // avatar that jumps short or long, and from straight behind it sank into the deck's end.
        World.Node("one", p, new Vector3(2.6f, 3.9f, -7f), new Vector3(19f, -18f, 0f));
        World.Node("two", p, new Vector3(8f, 6f, 11f), new Vector3(6f, -45f, 0f));
        World.Node("drop", p, new Vector3(14f, 9f, 14f), new Vector3(18f, -52f, 0f));
        // Low behind the landed avatar: the pole, lying where it struck until the walk hides it, rises
        // over the camera from behind instead of crossing the picture in front of a well-climbed avatar.
        World.Node("Drop", p, new Vector3(0f, 2.1f, -6.2f), new Vector3(8f, 0f, 0f));
        // The losses look at the avatar from its right, a little in front, over open water: from behind,
        // the run-up deck's railing hid the head bobbing at the surface, and any place further forward
        // puts the landing platform's near edge (Z 23, just past a long fall at Z 22) in the way. The
        // avatar sits low in the picture, below the failure card.
        Facing("Failed_swim", p, new Vector3(4.5f, 3.0f, 1.5f), new Vector3(0f, 1.5f, 0f));
        Facing("Failed", p, new Vector3(5.5f, 3.4f, 1.8f), new Vector3(0f, 1.8f, 0f));
        // The menu and the shop look at the avatar from a little to its left, so the pole far behind
        // it stands off to one side instead of growing out of its head.
        World.Node("Shop", p, new Vector3(-1.9f, 1.3f, -8.8f), new Vector3(18f, 12.2f, 0f));
        World.Node("Menu", p, new Vector3(-1.6f, 2.3f, -6.3f), new Vector3(8f, 14.2f, 0f));
    }

    /// <summary>How far above the picture's centre the camera aims, so its subject shows below the middle.</summary>
    public const float AimAboveDegrees = 5.5f;

    /// <summary>An anchor at <paramref name="from"/> aimed at <paramref name="at"/>, raised by <see cref="AimAboveDegrees"/>.</summary>
    private static void Facing(string name, Transform p, Vector3 from, Vector3 at)
        => World.Node(name, p, from, EulerFacing(from, at) - new Vector3(AimAboveDegrees, 0f, 0f));

    /// <summary>The Euler angles (degrees) of a camera at <paramref name="from"/> looking straight at <paramref name="at"/>.</summary>
    public static Vector3 EulerFacing(Vector3 from, Vector3 at)
    {
        var d = at - from;
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        float pitch = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI;
        return new Vector3(pitch, yaw, 0f);
    }
}
