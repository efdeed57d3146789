// Position, rotation and scale of a game object, relative to its parent.
// Conventions (the same as the game's authoring tools): Y up, Z forward, X right; Euler angles in
// degrees, applied Z first, then X, then Y. World matrices are cached and invalidated down the tree.
using System.Numerics;

namespace Engine.Core;

public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    internal readonly List<Transform> children = new(2);

    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;

    /// <summary>Set on root transforms only: the scene whose root list holds this transform.</summary>
    internal Scene? ownerScene;

    private static long s_stampSource;
    /// <summary>
    /// Changes whenever this transform's world pose may have changed (its own set or any ancestor's).
    /// The physics layer compares it with the stamp it wrote back to tell code moves (teleports) from its own.
    /// </summary>
    public long WorldStamp { get; private set; }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root { get { var t = this; while (t._parent is not null) t = t._parent; return t; } }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// Makes room for <paramref name="count"/> children, so that objects later put under this one
    /// (a lane's spawned pieces, say) do not grow its list of children in the middle of play.
    /// </summary>
    public void EnsureChildCapacity(int count) => children.EnsureCapacity(count);

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; Touch(); } }
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Touch(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; Touch(); } }

    public Vector3 localEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => localRotation = EulerMath.FromEuler(value);
    }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return _localToWorld; } }

    public Matrix4x4 worldToLocalMatrix
    {
        get { Matrix4x4.Invert(localToWorldMatrix, out var inv); return inv; }
    }

    public Vector3 position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => EulerMath.ToEuler(rotation);
        set => rotation = EulerMath.FromEuler(value);
    }

    /// <summary>World scale, ignoring any shear that rotated parents with uneven scale introduce.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void Translate(Vector3 delta, bool inWorldSpace = false)
        => position += inWorldSpace ? delta : TransformDirection(delta);

    private void Touch()
    {
        long stamp = Interlocked.Increment(ref s_stampSource);
        Invalidate(this, stamp);
    }

    private static void Invalidate(Transform t, long stamp)
    {
        t._worldDirty = true;
        t.WorldStamp = stamp;
        OnPoseChanged(t);
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Invalidate(kids[i], stamp);
    }

    /// <summary>Hook for subclasses that cache layout derived from the pose (RectTransform).</summary>
    private static void OnPoseChanged(Transform t) => t.PoseChanged();
    protected virtual void PoseChanged() { }

    private void Refresh()
    {
        if (!_worldDirty) return;
        var local = Matrix4x4.CreateScale(_localScale)
                  * Matrix4x4.CreateFromQuaternion(_localRotation)
                  * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _worldDirty = false;
    }
}
