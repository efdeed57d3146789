// A 2D area in interface (world) space that reports when another area starts to overlap it.
// Rules: two enabled colliders on active objects, at least one of them a trigger, that did not overlap in
// the previous frame's check and do now, call OnTriggerEnter2D(other) on every enabled component of both
// objects (and of the Rigidbody2D's object, when the body sits higher up). Checked once per frame, after
// LateUpdate, so everything that moved this frame (tweens included) is seen where it is drawn.
// No body is needed; a Rigidbody2D only gathers the colliders below it into one object for messages.
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public abstract partial class Collider2D : Component
{
    internal int serial;

    public bool isTrigger { get; set; }
    /// <summary>Centre of the area relative to the transform's pivot, in local units.</summary>
    public Vector2 offset { get; set; }

    /// <summary>The nearest Rigidbody2D at or above this collider, if any.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>The four corners of the area in world space, counter-clockwise from bottom-left.</summary>
    public abstract void GetWorldCorners(Span<Vector2> corners);

    /// <summary>True when the two areas overlap now (edges touching count as apart).</summary>
    public bool IsTouching(Collider2D other) => TriggerWorld2D.Overlap(this, other);

    protected internal override void OnEnable() => Host.GetOrCreate(static h => new TriggerWorld2D(h)).Add(this);
    protected internal override void OnDisable() => Host.TryGet<TriggerWorld2D>()?.Remove(this);
}
