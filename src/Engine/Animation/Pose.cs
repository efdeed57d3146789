// A pose under construction: for each limb a rotation, a position offset and a scale, all relative to
// the limb's rest pose (how the model was built). A clip's sampler fills one in each frame:
//     pose.Rotate("ArmL", -40f, 0f, 0f);   // degrees, applied Z, X, Y like localEulerAngles
//     pose.Move("Body", new Vector3(0f, 0.05f, 0f));
// Calls on one limb accumulate (rotations compose, offsets add, scales multiply). Limbs the sampler
// does not mention stay at rest. The animator's own object is the limb named Pose.Root ("").
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

public sealed class Pose
{
    /// <summary>The name that addresses the animator's own object.</summary>
    public const string Root = "";

    private readonly AnimationRig _rig;
    internal Quaternion[] rotations = new Quaternion[AnimationRig.Room];
    internal Vector3[] offsets = new Vector3[AnimationRig.Room];
    internal Vector3[] scales = new Vector3[AnimationRig.Room];
    internal int count;

    internal Pose(AnimationRig rig) => _rig = rig;

    public void Rotate(string limb, float x, float y, float z) => Rotate(limb, EulerMath.FromEuler(x, y, z));

    public void Rotate(string limb, Vector3 eulerDegrees) => Rotate(limb, EulerMath.FromEuler(eulerDegrees));

    public void Rotate(string limb, Quaternion rotation)
    {
        int i = Slot(limb);
        rotations[i] = rotations[i] * rotation;
    }

    /// <summary>Shifts the limb from its rest position, in its parent's units.</summary>
    public void Move(string limb, Vector3 offset)
    {
        int i = Slot(limb);
        offsets[i] += offset;
    }

    public void Scale(string limb, Vector3 scale)
    {
        int i = Slot(limb);
        scales[i] *= scale;
    }

    public void Scale(string limb, float uniform) => Scale(limb, new Vector3(uniform));

    private int Slot(string limb)
    {
        int i = _rig.SlotOf(limb);
        if (i >= count) Grow(_rig.Count);
        return i;
    }

    /// <summary>Makes room for every limb the rig knows; new slots start at rest.</summary>
    internal void Grow(int limbs)
    {
        if (limbs > rotations.Length)
        {
            int size = Math.Max(limbs, rotations.Length * 2);
            Array.Resize(ref rotations, size);
            Array.Resize(ref offsets, size);
            Array.Resize(ref scales, size);
        }
        for (int i = count; i < limbs; i++) SetRest(i);
        count = Math.Max(count, limbs);
    }

    internal void Reset()
    {
        Grow(_rig.Count);
        for (int i = 0; i < count; i++) SetRest(i);
    }

    internal void CopyFrom(Pose other)
    {
        Grow(other.count);
        Array.Copy(other.rotations, rotations, other.count);
        Array.Copy(other.offsets, offsets, other.count);
        Array.Copy(other.scales, scales, other.count);
    }

    /// <summary>This = a blended towards b by t (0: all a, 1: all b).</summary>
    internal void Blend(Pose a, Pose b, float t)
    {
        int n = _rig.Count;
        Grow(n); a.Grow(n); b.Grow(n);
        for (int i = 0; i < n; i++)
        {
            rotations[i] = Quaternion.Slerp(a.rotations[i], b.rotations[i], t);
            offsets[i] = Vector3.Lerp(a.offsets[i], b.offsets[i], t);
            scales[i] = Vector3.Lerp(a.scales[i], b.scales[i], t);
        }
    }

    private void SetRest(int i)
    {
        rotations[i] = Quaternion.Identity;
        offsets[i] = Vector3.Zero;
        scales[i] = Vector3.One;
    }
}
