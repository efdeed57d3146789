// Registry: bodies, colliders and hinges join the world when first enabled and leave it when
// destroyed. Whether one takes part in a given step is decided at that step (TakesPart).
using Engine.Core;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void Register(Rigidbody body)
    {
        if (body.link is not null) return;
        var link = new BodyLink(body, _nextOrder++);
        body.link = link;
        _bodies.Add(link);
    }

    // A destroyed collider's link is kept for the next collider to register: objects with colliders
    // come and go all through play (spawned copies, the hit boxes of a panel).
    private readonly Stack<ColliderLink> _spareColliderLinks = new(16);

    internal void Register(Collider collider)
    {
        if (collider.link is not null) return;
        var link = _spareColliderLinks.Count > 0 ? _spareColliderLinks.Pop().Reset(collider, _nextOrder++) : new ColliderLink(collider, _nextOrder++);
        collider.link = link;
        _colliders.Add(link);
    }

    internal void Register(HingeJoint hinge)
    {
        if (hinge.order >= 0) return;
        hinge.order = _nextOrder++;
        _hinges.Add(hinge);
    }

    private void OnComponentDestroyed(Component c)
    {
        switch (c)
        {
            case Rigidbody { link: { } body }:
                RemoveNative(body);
                _bodies.Remove(body);
                break;
            case Collider { link: { } link } collider:
                ReleaseShape(link);
                _colliders.Remove(link);
                collider.link = null;
                if (_spareColliderLinks.Count < 64) _spareColliderLinks.Push(link);
                break;
            case HingeJoint hinge when hinge.order >= 0:
                Detach(hinge);
                _hinges.Remove(hinge);
                break;
        }
    }

    /// <summary>
    /// True while a component takes part in the simulation: alive, enabled, on an active object, and
    /// neither it nor its object nor any ancestor waiting to be destroyed (a destroy takes effect at
    /// the next step, not at the end of the frame).
    /// </summary>
    internal static bool TakesPart(Component c)
    {
        if (!c.IsAlive || c.IsDestroyPending || !c.enabled) return false;
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            if (!go.activeSelf || go.IsDestroyPending || !go.IsAlive) return false;
        }
        return true;
    }
}
