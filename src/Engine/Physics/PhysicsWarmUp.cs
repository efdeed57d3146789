// The physics engine's code is compiled the first time a scene's bodies move, which in a window is
// in the frame that first shows the scene (about 500 methods, including the collections it uses for
// its own value types, which compiling ahead by method cannot reach). Stepping a throwaway world of
// a few falling and resting bodies, with the settings the scene's world uses, compiles those paths
// on whichever thread calls it. It touches no host and no shared state, so a worker can run it while
// the main thread plays.
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

public static class PhysicsWarmUp
{
    public static void Run()
    {
        var world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SolverIterations = (PhysicsWorld.SolverIterations, PhysicsWorld.RelaxationIterations),
            SubstepCount = 1,
            AllowDeactivation = false,
            Gravity = new Vector3(0f, -9.81f, 0f),
            NarrowPhaseFilter = null,
        };
        try
        {
            var ground = world.CreateRigidBody();
            ground.AddShape(new TransformedShape(new BoxShape(new Vector3(20f, 1f, 20f)), new Vector3(0f, -0.5f, 0f), Jitter2.LinearMath.JMatrix.Identity),
                MassInertiaUpdateMode.Preserve);
            ground.MotionType = MotionType.Static;
            ground.Friction = PhysicsWorld.Friction;
            RigidBodyShape[] shapes = [new BoxShape(1f), new SphereShape(0.5f), new CapsuleShape(0.3f, 1f)];
            for (int i = 0; i < shapes.Length; i++)
            {
                var body = world.CreateRigidBody();
                body.AddShape(new TransformedShape(shapes[i], Vector3.Zero, Jitter2.LinearMath.JMatrix.Identity));
                body.Position = new Vector3(i * 1.5f, 1f + i * 0.3f, 0f);
                body.Friction = PhysicsWorld.Friction;
                body.Velocity = new Vector3(0.5f, 0f, 0f);
                // The settings a scene's bodies get when they first step (PhysicsWorld.Settings, .Mass, .Bodies).
                body.Tag = shapes[i];
                body.Orientation = Quaternion.Identity;
                body.AngularVelocity = Vector3.Zero;
                body.AllowedMotion = i == 0 ? MotionAxes.All & ~MotionAxes.AngularX & ~MotionAxes.AngularZ : MotionAxes.All;
                body.AffectedByGravity = true;
                body.Damping = (0.01f, 0.01f);
                body.SetMassInertia(Jitter2.LinearMath.JSymmetricMatrix.Identity, 1f);
            }
            world.BroadPhaseFilter = new AllPairs();
            for (int step = 0; step < 90; step++) world.Step(1f / 60f, multiThread: false);
            // What the scene's world reads back after each step (PhysicsWorld.Bodies, .Contacts).
            float seen = 0f;
            var contacts = world.RawData.Contacts;
            for (int i = 0; i < contacts.Length; i++) seen += contacts[i].Contact0.Normal.X;
            foreach (var body in world.RigidBodies)
                if (body.MotionType != MotionType.Static && body.Orientation == Jitter2.LinearMath.JQuaternion.Identity) seen += body.AngularVelocity.Y;
            GC.KeepAlive(seen);
        }
        finally
        {
            // The world's bodies and contacts live in unmanaged buffers, which only Dispose hands back.
            world.Dispose();
        }
    }

    private sealed class AllPairs : Jitter2.Collision.IBroadPhaseFilter
    {
        public bool Filter(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB) => true;
    }
}
