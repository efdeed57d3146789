// What a collision-enter callback is told about the other side of a contact. A new object for every
// callback, which may be kept; a host made with ReuseCollisionCallbacks fills one in anew for each
// callback instead (its handlers read it in the callback and keep nothing of it).
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public sealed class Collision
{
    public Collision(Collider collider, Rigidbody? rigidbody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
        => Refill(collider, rigidbody, point, normal, relativeVelocity);

    internal Collision Refill(Collider collider, Rigidbody? rigidbody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        this.collider = collider; this.rigidbody = rigidbody; this.point = point; this.normal = normal; this.relativeVelocity = relativeVelocity;
        return this;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; } = null!;
    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? rigidbody { get; private set; }
    /// <summary>The other side's body object when it has a body, else the other collider's object.</summary>
    public GameObject gameObject => rigidbody is not null && rigidbody.IsAlive ? rigidbody.gameObject : collider.gameObject;
    public Transform transform => gameObject.transform;
    /// <summary>A world point where the two shapes touch.</summary>
    public Vector3 point { get; private set; }
    /// <summary>Contact normal pointing from the other side towards the receiver.</summary>
    public Vector3 normal { get; private set; }
    /// <summary>The receiver's velocity minus the other side's, as they met (before the step's solve).</summary>
    public Vector3 relativeVelocity { get; private set; }
}
