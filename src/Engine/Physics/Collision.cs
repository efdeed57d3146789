// What a collision-enter callback is told about the other side of a contact. A new object for every
// callback: it may be kept.
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public sealed class Collision
{
    public Collision(Collider collider, Rigidbody? rigidbody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        this.collider = collider; this.rigidbody = rigidbody; this.point = point; this.normal = normal; this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }
    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? rigidbody { get; }
    /// <summary>The other side's body object when it has a body, else the other collider's object.</summary>
    public GameObject gameObject => rigidbody is not null && rigidbody.IsAlive ? rigidbody.gameObject : collider.gameObject;
    public Transform transform => gameObject.transform;
    /// <summary>A world point where the two shapes touch.</summary>
    public Vector3 point { get; }
    /// <summary>Contact normal pointing from the other side towards the receiver.</summary>
    public Vector3 normal { get; }
    /// <summary>The receiver's velocity minus the other side's, as they met (before the step's solve).</summary>
    public Vector3 relativeVelocity { get; }
}
