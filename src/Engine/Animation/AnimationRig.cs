// The limbs one animator moves: names resolved to transforms below the animator's object (a path such
// as "Body/ArmL", else the first descendant of that name), each with the rest pose it had when it was
// first used. A name with no such object is remembered as missing and ignored, so a model without a
// "Head" simply does not nod.
// Rotation and scale are written relative to the rest pose. Position is written as a change on top of
// wherever the limb is now, so layout (an interface element refitted to a new screen size) and the
// game's own moves of a limb are kept rather than snapped back to where it was first seen.
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

internal sealed class AnimationRig
{
    private struct Limb
    {
        public Transform? Transform;
        public Quaternion RestRotation, WrittenRotation;
        public Vector3 RestScale, WrittenScale;
        /// <summary>The position offset currently added to the limb.</summary>
        public Vector3 AppliedOffset;
        public bool Written;
    }

    /// <summary>
    /// Room made up front: limbs are bound when a clip first names them, which for a character is
    /// the first time it runs or jumps, in the middle of play; growing then would make garbage.
    /// </summary>
    internal const int Room = 16;

    private readonly Transform _root;
    private readonly Dictionary<string, int> _slots = new(Room, StringComparer.Ordinal);
    private Limb[] _limbs = new Limb[Room];

    public AnimationRig(Transform root) => _root = root;

    public int Count { get; private set; }

    public int SlotOf(string name)
    {
        if (_slots.TryGetValue(name, out int i)) return i;
        var t = name.Length == 0 ? _root : _root.Find(name) ?? _root.FindDeep(name);
        if (Count == _limbs.Length) Array.Resize(ref _limbs, Count * 2);
        i = Count++;
        _limbs[i] = t is null ? default : new Limb { Transform = t, RestRotation = t.localRotation, RestScale = t.localScale };
        _slots[name] = i;
        return i;
    }

    /// <summary>
    /// Takes the rest poses of another rig's limbs: an Instantiate copy starts from its template's
    /// animated pose, which must not become its rest.
    /// </summary>
    public void CopyRestFrom(AnimationRig source)
    {
        foreach (var (name, sourceSlot) in source._slots)
        {
            int i = SlotOf(name);
            ref var from = ref source._limbs[sourceSlot];
            ref var limb = ref _limbs[i];
            if (limb.Transform is null || from.Transform is null) continue;
            limb.RestRotation = from.RestRotation;
            limb.RestScale = from.RestScale;
            limb.AppliedOffset = from.AppliedOffset;
        }
    }

    /// <summary>Writes the pose onto the limbs, touching only what changed since the last write.</summary>
    public void Apply(Pose pose)
    {
        int n = Math.Min(Count, pose.count);
        for (int i = 0; i < n; i++)
        {
            ref var limb = ref _limbs[i];
            var t = limb.Transform;
            if (t is null || !t.IsAlive) continue;
            var rot = limb.RestRotation * pose.rotations[i];
            var scale = limb.RestScale * pose.scales[i];
            var offset = pose.offsets[i];
            if (!limb.Written || rot != limb.WrittenRotation) { t.localRotation = rot; limb.WrittenRotation = rot; }
            if (!limb.Written || scale != limb.WrittenScale) { t.localScale = scale; limb.WrittenScale = scale; }
            if (offset != limb.AppliedOffset) { t.localPosition += offset - limb.AppliedOffset; limb.AppliedOffset = offset; }
            limb.Written = true;
        }
    }
}
