// Builds small physics scenes on a headless host and advances them.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

internal sealed class PhysicsScene
{
    /// <summary>
    /// The world, the clock and object creation go through this one host, so two scenes in a test
    /// stay apart as long as the right host is current.
    /// </summary>
    public readonly EngineHost Host;

    /// <summary>
    /// Hook exceptions are rethrown, so a failing callback fails the test that stepped the scene
    /// instead of only being reported.
    /// </summary>
    public PhysicsScene(bool reuseCollisions = false)
        => Host = new(new EngineHostOptions { LogSink = null, RethrowHookExceptions = true, ReuseCollisionCallbacks = reuseCollisions });

    public PhysicsWorld World => PhysicsWorld.Of(Host);

    public GameObject Empty(string name, Vector3 position = default, Transform? parent = null)
    {
        // The GameObject constructor takes no host, so this scene's host must be current before
        // the object is made.
        Host.MakeCurrent();
        var go = new GameObject(name);
        // The parent is set before the position, which is therefore local to the parent; without a
        // parent it is a world position.
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        return go;
    }

    public GameObject Box(string name, Vector3 position, Vector3 size, Transform? parent = null, bool trigger = false)
    {
        var go = Empty(name, position, parent);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public GameObject Ball(string name, Vector3 position, float radius = 0.5f, Transform? parent = null)
    {
        var go = Empty(name, position, parent);
        go.AddComponent<SphereCollider>().radius = radius;
        return go;
    }

    /// <summary>A 40 × 1 × 40 box whose top is at height 0.</summary>
    public GameObject Ground(string name = "Ground") => Box(name, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    public static Rigidbody Body(GameObject go, float mass = 1f, bool gravity = true, bool kinematic = false)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.useGravity = gravity;
        rb.isKinematic = kinematic;
        return rb;
    }

    /// <summary>
    /// A second call returns the log already on the object, so a contact is not recorded twice.
    /// </summary>
    public static ContactLog Log(GameObject go) => go.GetComponent<ContactLog>() ?? go.AddComponent<ContactLog>();

    /// <summary>Runs whole physics steps: one 0.02 s frame per step.</summary>
    public void Steps(int count)
    {
        Host.MakeCurrent();
        for (int i = 0; i < count; i++) Host.Step(Host.Time.fixedDeltaTime);
    }

    /// <summary>
    /// Rounds to the nearest whole step: 0.5 s at 0.02 s is 25 steps, while 0.009 s is 0.45 and
    /// runs none.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Host.Time.fixedDeltaTime));
}

/// <summary>Records every contact callback its object receives.</summary>
internal sealed class ContactLog : Component
{
    public readonly record struct Entry(string Kind, string Other, string Tag, string BodyObject, Collider Collider, Vector3 Normal, double Time);

    public readonly List<Entry> Entries = new();
    public Action<Collision>? OnCollision;
    public Action<Collider>? OnTrigger;

    /// <summary>
    /// Filtered on enumeration, so a query kept from earlier also shows entries added since.
    /// </summary>
    public IEnumerable<Entry> Collisions => Entries.Where(e => e.Kind == "collision");
    public IEnumerable<Entry> Triggers => Entries.Where(e => e.Kind == "trigger");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        // Copies the values out of the collision instead of keeping it, so entries stay valid when
        // the host reuses collision objects. An other side without a rigidbody is logged as "".
        Entries.Add(new("collision", collision.gameObject.name, collision.gameObject.tag,
            collision.rigidbody?.gameObject.name ?? "", collision.collider, collision.normal, Time.fixedTime));
        // Runs after the entry is added, so a handler already finds its own contact in Entries.
        OnCollision?.Invoke(collision);
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        // A trigger callback brings only a collider, so the normal is stored as zero.
        Entries.Add(new("trigger", other.name, other.tag, other.attachedRigidbody?.gameObject.name ?? "", other, Vector3.Zero, Time.fixedTime));
        OnTrigger?.Invoke(other);
    }
}

/// <summary>Moves its object by code every physics step, like a runner or a tween.</summary>
internal sealed class Mover : Component
{
    public Vector3 Velocity;
    /// <summary>
    /// Writes the transform directly and not through a rigidbody: velocity 2 over a 0.02 s step
    /// moves it 0.04.
    /// </summary>
    protected internal override void FixedUpdate() => transform.position += Velocity * Time.deltaTime;
}
