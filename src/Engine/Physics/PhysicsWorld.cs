// The physics module: one Jitter world per host, stepped single-threaded at the host's fixed step.
// It joins the host the first time a body, collider or hinge is enabled.
//
// One step, in order:
//   bodies     create, remove and teleport Jitter bodies; push settings (PhysicsWorld.Bodies.cs)
//   colliders  resolve each collider's owner, build, move or drop shapes (PhysicsWorld.Colliders.cs)
//   compounds  centre of mass and inertia of bodies whose colliders changed (PhysicsWorld.Mass.cs)
//   joints     attach hinges to bodies that appeared (PhysicsWorld.Joints.cs)
//   forces     forces and torques gathered since the last step become velocity changes
//   solve      Jitter's step; trigger and non-dynamic pairs are tested on the way (PhysicsWorld.Pairs.cs)
//   write-back bodies' poses into their transforms (PhysicsWorld.Poses.cs)
//   contacts   new touching pairs become OnCollisionEnter / OnTriggerEnter (PhysicsWorld.Contacts.cs)
//
// Determinism: the same scene built the same way gives the same trajectories to the bit: fixed
// solver iterations, no sleeping, Jitter's deterministic solve order, and everything here walked in
// registration order.
using System.Numerics;
using Engine.Hosting;
using Jitter2;

namespace Engine.Physics;

public sealed partial class PhysicsWorld : IFixedStepPhase
{
    public const int SolverIterations = 8;
    public const int RelaxationIterations = 4;

    private readonly EngineHost _host;
    private readonly World _world;
    private readonly List<BodyLink> _bodies = new(16);
    private readonly List<ColliderLink> _colliders = new(64);
    private readonly List<HingeJoint> _hinges = new(2);
    private int _nextOrder;

    /// <summary>The host's physics world, created and plugged into the host on first use.</summary>
    public static PhysicsWorld Of(EngineHost host) => host.GetOrCreate(static h => new PhysicsWorld(h));

    private PhysicsWorld(EngineHost host)
    {
        _host = host;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SolverIterations = (SolverIterations, RelaxationIterations),
            SubstepCount = 1,
            AllowDeactivation = false,
            Gravity = new Vector3(0f, -9.81f, 0f),
            NarrowPhaseFilter = null,
        };
        _world.BroadPhaseFilter = new PairFilter(this);
        host.Destroyer.ComponentDestroyed += OnComponentDestroyed;
    }

    /// <summary>World gravity in units per second squared; (0, −9.81, 0) unless changed.</summary>
    public Vector3 gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>Physics steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Bodies taking part in the simulation at the last step.</summary>
    public int ActiveBodyCount { get; private set; }

    public void FixedStep(float dt)
    {
        SyncBodies(dt);
        SyncColliders();
        RefreshCompounds();
        SyncJoints();
        ApplyForces();
        _world.Step(dt, multiThread: false);
        WriteBack();
        CollectContacts();
        StepCount++;
        DispatchContacts();
    }
}
