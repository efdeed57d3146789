// Position (local or world) or local scale of a transform, whole or one axis. A one-axis tween
// writes only its own axis each frame, so tweens of different axes of one transform run side by side.
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

internal enum TransformChannel { LocalPosition, Position, LocalScale }

internal sealed class TransformVectorTween : TweenState
{
    /// <summary>Axis for a one-axis tween (0 X, 1 Y, 2 Z); −1 for the whole vector.</summary>
    internal int axis = -1;
    internal TransformChannel channel;
    internal Transform transform = null!;
    internal Vector3 end;
    private Vector3 _start;

    protected override bool SubjectAlive => transform.IsAlive;

    protected override void Capture() => _start = Read();

    protected override void Apply(float p)
    {
        if (axis < 0) { Write(_start + (end - _start) * p); return; }
        var v = Read();
        float a = Get(_start, axis);
        Write(Set(v, axis, a + (Get(end, axis) - a) * p));
    }

    private Vector3 Read() => channel switch
    {
        TransformChannel.Position => transform.position,
        TransformChannel.LocalScale => transform.localScale,
        _ => transform.localPosition,
    };

    private void Write(Vector3 v)
    {
        switch (channel)
        {
            case TransformChannel.Position: transform.position = v; break;
            case TransformChannel.LocalScale: transform.localScale = v; break;
            default: transform.localPosition = v; break;
        }
    }

    private static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 Set(Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
        return v;
    }

    protected override void ReleaseReferences() => transform = null!;
}
