// A simulated body. Its colliders are the enabled colliders on its object and on descendants that
// have no nearer body of their own; together they form one compound that moves as a whole.
//
// Changes made between steps (adding the body, settings, forces, destroying it) take effect at the
// next physics step; velocity reads and writes go straight to the simulation once the body exists.
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity, _angularVelocity;

    /// <summary>Mass in kilograms; values below 1e-7 are raised to it. The colliders only shape the inertia.</summary>
    public float mass
    {
        get => _mass;
        set { _mass = MathF.Max(float.IsFinite(value) ? value : 1f, 1e-7f); SettingsChanged(); }
    }

    /// <summary>
    /// Linear velocity damping: each step the velocity is multiplied by 1 / (1 + drag × step).
    /// 0 keeps it; 1 is light; 10 stops motion within a fraction of a second. Negative values count as 0.
    /// </summary>
    public float drag
    {
        get => _drag;
        set { _drag = MathF.Max(float.IsFinite(value) ? value : 0f, 0f); SettingsChanged(); }
    }

    /// <summary>Angular velocity damping, by the same rule as <see cref="drag"/>.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(float.IsFinite(value) ? value : 0f, 0f); SettingsChanged(); }
    }

    public bool useGravity
    {
        get => _useGravity;
        set { _useGravity = value; SettingsChanged(); }
    }

    /// <summary>
    /// A kinematic body is moved only by its transform (code, tweens); forces and contacts do not move it,
    /// but it still pushes dynamic bodies and reports contacts.
    /// </summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set { _isKinematic = value; SettingsChanged(); }
    }

    /// <summary>Frozen world axes of motion and rotation.</summary>
    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set { _constraints = value & RigidbodyConstraints.FreezeAll; SettingsChanged(); }
    }

    /// <summary>Velocity of the centre of mass, world units per second. Always zero for a kinematic body; non-finite values are ignored.</summary>
    public Vector3 velocity
    {
        get => native is { } n ? n.Velocity : _velocity;
        set
        {
            if (!Finite(value)) return;
            _velocity = value;
            if (native is { } n && !_isKinematic) n.Velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second, world axes. Always zero for a kinematic body.</summary>
    public Vector3 angularVelocity
    {
        get => native is { } n ? n.AngularVelocity : _angularVelocity;
        set
        {
            if (!Finite(value)) return;
            _angularVelocity = value;
            if (native is { } n && !_isKinematic) n.AngularVelocity = value;
        }
    }

    /// <summary>The centre of mass in world space (the body's position until it joins the simulation).</summary>
    public Vector3 worldCenterOfMass => native is { } n ? n.Position : transform.TransformPoint(Vector3.Zero);

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
