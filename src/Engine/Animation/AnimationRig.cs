// The limbs one animator moves: names resolved to transforms below the animator's object (a path such
// as "Body/ArmL", else the first descendant of that name), each with the rest pose it had when it was
// first used. A name with no such object is remembered as missing and ignored, so a model without a
// "Head" simply does not nod.
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

internal sealed class AnimationRig
{
    private struct Limb
    {
        public Transform? Transform;
        public Vector3 RestPosition, RestScale;
        public Quaternion RestRotation;
        public Vector3 WrittenPosition, WrittenScale;
        public Quaternion WrittenRotation;
        public bool Written;
    }

    private readonly Transform _root;
    private readonly Dictionary<string, int> _slots = new(8, StringComparer.Ordinal);
    private Limb[] _limbs = new Limb[8];

    public AnimationRig(Transform root) => _root = root;

    public int Count { get; private set; }

    public int SlotOf(string name)
    {
        if (_slots.TryGetValue(name, out int i)) return i;
        var t = name.Length == 0 ? _root : _root.Find(name) ?? _root.FindDeep(name);
        if (Count == _limbs.Length) Array.Resize(ref _limbs, Count * 2);
        i = Count++;
        _limbs[i] = t is null ? default : new Limb
        {
            Transform = t, RestPosition = t.localPosition, RestRotation = t.localRotation, RestScale = t.localScale,
        };
        _slots[name] = i;
        return i;
    }

    /// <summary>Writes the pose onto the limbs; a limb whose target did not change since the last write is left alone.</summary>
    public void Apply(Pose pose)
    {
        int n = Math.Min(Count, pose.count);
        for (int i = 0; i < n; i++)
        {
            ref var limb = ref _limbs[i];
            var t = limb.Transform;
            if (t is null || !t.IsAlive) continue;
            var rot = limb.RestRotation * pose.rotations[i];
            var pos = limb.RestPosition + pose.offsets[i];
            var scale = limb.RestScale * pose.scales[i];
            if (limb.Written && rot == limb.WrittenRotation && pos == limb.WrittenPosition && scale == limb.WrittenScale) continue;
            if (!limb.Written || rot != limb.WrittenRotation) t.localRotation = rot;
            if (!limb.Written || pos != limb.WrittenPosition) t.localPosition = pos;
            if (!limb.Written || scale != limb.WrittenScale) t.localScale = scale;
            limb.WrittenRotation = rot;
            limb.WrittenPosition = pos;
            limb.WrittenScale = scale;
            limb.Written = true;
        }
    }
}
