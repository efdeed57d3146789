// Delivery of contact callbacks. Each side of a pair is told on the collider's own object and, when
// the collider belongs to a body on another object, on the body's object too. Every live component of
// those objects is called, enabled or not (a disabled component may want to enable itself on contact).
// An exception in one callback is reported and does not stop the others.
using Engine.Core;
using Engine.Hosting;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Component> _receivers = new(8);

    private void TellSide(ColliderShape side, Collision? collision, Collider? other)
    {
        var colliderObject = side.collider.gameObject;
        TellObject(colliderObject, collision, other);
        if (side.owner?.body.gameObject is { } bodyObject && bodyObject != colliderObject)
            TellObject(bodyObject, collision, other);
    }

    private void TellObject(GameObject go, Collision? collision, Collider? other)
    {
        if (!go.IsAlive) return;
        // Copy: a callback may add or remove components of this very object.
        _receivers.Clear();
        _receivers.AddRange(go.components);
        foreach (var c in _receivers)
        {
            if (!c.IsAlive || c is Transform) continue;
            try
            {
                if (collision is not null) c.OnCollisionEnter(collision);
                else c.OnTriggerEnter(other!);
            }
            catch (Exception e) when (HookGuard.Contained(_host, collision is not null ? "contact" : "trigger", c, e)) { }
        }
        _receivers.Clear();
    }
}
