// Rotation of a transform (world or local) towards Euler angles in degrees, in one of the RotateModes.
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

internal sealed class TransformRotateTween : TweenState
{
    internal Transform transform = null!;
    internal bool world;
    internal RotateMode mode;
    /// <summary>End angles, or for the axis-add modes the angles to turn by.</summary>
    internal Vector3 euler;

    private Quaternion _start;
    private Vector3 _startEuler, _axis;
    private float _angle;

    protected override bool SubjectAlive => transform.IsAlive;

    protected override void Capture()
    {
        _start = world ? transform.rotation : transform.localRotation;
        if (mode == RotateMode.FastBeyond360) _startEuler = EulerMath.ToEuler(_start);
        else if (mode == RotateMode.Fast) ShortestTurn(_start, EulerMath.FromEuler(euler), out _axis, out _angle);
    }

    protected override void Apply(float p)
    {
        var q = mode switch
        {
            RotateMode.FastBeyond360 => EulerMath.FromEuler(_startEuler + (euler - _startEuler) * p),
            RotateMode.WorldAxisAdd => EulerMath.FromEuler(euler * p) * _start,
            RotateMode.LocalAxisAdd => _start * EulerMath.FromEuler(euler * p),
            _ => _angle == 0f ? _start : _start * Quaternion.CreateFromAxisAngle(_axis, _angle * p),
        };
        if (world) transform.rotation = q; else transform.localRotation = q;
    }

    /// <summary>The turn (about an axis of the start frame) that takes <paramref name="from"/> to <paramref name="to"/> the short way.</summary>
    private static void ShortestTurn(Quaternion from, Quaternion to, out Vector3 axis, out float angle)
    {
        var d = Quaternion.Normalize(Quaternion.Conjugate(from) * to);
        // q and −q are the same orientation; the one with w ≥ 0 turns by at most half a turn.
        if (d.W < 0f) d = Quaternion.Negate(d);
        var v = new Vector3(d.X, d.Y, d.Z);
        float s = v.Length();
        if (s < 1e-7f) { axis = Vector3.UnitZ; angle = 0f; return; }
        axis = v / s;
        angle = 2f * MathF.Atan2(s, d.W);
    }

    protected override void ReleaseReferences() => transform = null!;
}
