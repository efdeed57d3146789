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
            }
            for (int step = 0; step < 90; step++) world.Step(1f / 60f, multiThread: false);
        }
        finally
        {
            // The world's bodies and contacts live in unmanaged buffers, which only Dispose hands back.
            world.Dispose();
        }
    }
}
