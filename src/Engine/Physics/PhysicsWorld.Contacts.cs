// Contacts: after the solve, every touching pair is compared with the pairs that touched at the step
// before; each new one becomes one event. A pair touches while Jitter keeps a contact point for it
// (solid pairs with a dynamic side) or while its shapes overlap (the pairs of PhysicsWorld.Pairs.cs).
// A pair is named by its colliders' pair ids, so a collider that changes owner starts afresh.
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly struct ContactEvent
    {
        public ContactEvent(ulong key, ColliderShape a, ColliderShape b, Vector3 point, Vector3 normal)
        {
            this.key = key; this.a = a; this.b = b; this.point = point; this.normal = normal;
        }
        public readonly ulong key;
        /// <summary>The side whose pair id is lower: it is told first.</summary>
        public readonly ColliderShape a, b;
        public readonly Vector3 point;
        /// <summary>From a towards b.</summary>
        public readonly Vector3 normal;
    }

    private sealed class EventOrder : IComparer<ContactEvent>
    {
        public static readonly EventOrder Instance = new();
        public int Compare(ContactEvent x, ContactEvent y) => x.key.CompareTo(y.key);
    }

    private Collision? _reusedCollision;
    private HashSet<ulong> _touching = new(64), _touchingBefore = new(64);
    private readonly List<ContactEvent> _events = new(16);

    private void CollectContacts()
    {
        _touching.Clear();
        var contacts = _world.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            uint used = cd.UsageMask & 0xF;
            if (used == 0) continue;
            if (!_shapesById.TryGetValue(cd.Key.Key1, out var a) || !_shapesById.TryGetValue(cd.Key.Key2, out var b)) continue;
            ref var contact = ref (used & 1) != 0 ? ref cd.Contact0 : ref (used & 2) != 0 ? ref cd.Contact1 : ref (used & 4) != 0 ? ref cd.Contact2 : ref cd.Contact3;
            Vector3 point = (Vector3)cd.Body1.Data.Position + (Vector3)contact.RelativePosition1;
            // Jitter's normal pushes the second body along it: it points from a towards b.
            Consider(a, b, point, contact.Normal);
        }
        foreach (var o in _overlaps) Consider(o.a, o.b, o.point, o.normal);
        _overlaps.Clear();
        (_touching, _touchingBefore) = (_touchingBefore, _touching);
    }

    private void Consider(ColliderShape a, ColliderShape b, Vector3 point, Vector3 normal)
    {
        if (b.pairId < a.pairId) { (a, b) = (b, a); normal = -normal; }
        ulong key = ((ulong)a.pairId << 32) | b.pairId;
        if (!_touching.Add(key) || _touchingBefore.Contains(key)) return;
        _events.Add(new ContactEvent(key, a, b, point, normal));
    }

    private void DispatchContacts()
    {
        if (_events.Count == 0) return;
        _events.Sort(EventOrder.Instance);
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            // An earlier callback of this step may have destroyed or disabled a side.
            if (!StillInPlay(e.a) || !StillInPlay(e.b)) continue;
            if (e.a.isTrigger || e.b.isTrigger)
            {
                TellTrigger(e.a, e.b.collider);
                TellTrigger(e.b, e.a.collider);
            }
            else
            {
                TellCollision(e.a, e.b, e.point, -e.normal);
                TellCollision(e.b, e.a, e.point, e.normal);
            }
        }
        _events.Clear();
    }

    private static bool StillInPlay(ColliderShape s)
        => s.collider is { } c && c.link?.shape == s && TakesPart(c) && (s.owner is null || TakesPart(s.owner.body));

    private void TellCollision(ColliderShape self, ColliderShape other, Vector3 point, Vector3 normal)
    {
        var mine = self.owner?.velocityBeforeStep ?? Vector3.Zero;
        var theirs = other.owner?.velocityBeforeStep ?? Vector3.Zero;
        var collision = _host.Options.ReuseCollisionCallbacks
            ? (_reusedCollision ??= new Collision(other.collider, null, point, normal, mine - theirs)).Refill(other.collider, other.owner?.body, point, normal, mine - theirs)
            : new Collision(other.collider, other.owner?.body, point, normal, mine - theirs);
        TellSide(self, collision, null);
    }

    private void TellTrigger(ColliderShape self, Collider other) => TellSide(self, null, other);
}
