// One frame, as named phases:
//   input -> pending starts -> physics steps (FixedUpdate, physics, contacts; repeated) -> Update
//   -> delayed calls -> routines -> update modules (tweens, animators, audio) -> LateUpdate
//   -> late modules -> render -> end-of-frame routines -> destroy queue -> scene activation.
using Engine.Core;
using Engine.Scheduling;

namespace Engine.Hosting;

public sealed partial class EngineHost
{
    private double _accumulator;

    /// <summary>Takes every frame's input as it enters the frame (a recording of the run); null for none.</summary>
    public Input.Recording.InputRecorder? InputRecorder { get; set; }

    /// <summary>Physics steps taken in the last frame.</summary>
    public int LastFramePhysicsSteps { get; private set; }

    /// <summary>
    /// False for a frame at whose end a scene load is activated: its picture would show the old scene
    /// once more and hold the new scene's first picture back by a whole frame, so it is not drawn.
    /// A load whose scene was built ahead is drawn all the same (SceneManager.ActivatesBuiltAheadAtFrameEnd):
    /// its activation is short, and drawing the frame keeps the activation and the new scene's first
    /// frame from both falling between the same two pictures.
    /// </summary>
    public bool LastFrameRendered { get; private set; }

    /// <summary>Runs one frame that advanced the clock by <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta)
    {
        t_current = this;
        Time.BeginFrame(realDelta);

        Input.BeginFrame();
        InputRecorder?.Capture(this, realDelta);
        foreach (var m in _input) m.ProcessInput();
        Lifecycle.RunPendingStarts();

        PhysicsSteps();

        Lifecycle.RunPendingStarts();
        Lifecycle.updates.Walk(static c => c.Update());
        Scheduler.RunDueCalls();
        Scheduler.ResumeRoutines(WaitState.NextFrame);
        float dt = Time.deltaTime, udt = Time.unscaledDeltaTime;
        foreach (var m in _update) m.Update(dt, udt);

        Lifecycle.lateUpdates.Walk(static c => c.LateUpdate());
        foreach (var m in _late) m.LateUpdate();

        LastFrameRendered = !Scenes.ActivatesAtFrameEnd || Scenes.ActivatesBuiltAheadAtFrameEnd;
        if (LastFrameRendered) foreach (var m in _render) m.Render();
        Scheduler.ResumeRoutines(WaitState.EndOfFrame);

        Destroyer.Flush();
        Scenes.AdvancePendingLoads();
        Input.EndFrame();
    }

    private void PhysicsSteps()
    {
        float step = Time.fixedDeltaTime;
        _accumulator += Time.deltaTime;
        int steps = 0;
        while (_accumulator >= step - 1e-6 && steps < Options.MaxPhysicsStepsPerFrame)
        {
            Time.inFixedStep = true;
            try
            {
                Lifecycle.fixedUpdates.Walk(static c => c.FixedUpdate());
                Scheduler.ResumeRoutines(WaitState.FixedUpdate);
                foreach (var m in _fixed) m.FixedStep(step);
            }
            finally { Time.inFixedStep = false; }
            Time.AdvanceFixed();
            _accumulator -= step;
            steps++;
            Lifecycle.RunPendingStarts();
        }
        if (steps == Options.MaxPhysicsStepsPerFrame && _accumulator > step) _accumulator = 0;
        LastFramePhysicsSteps = steps;
    }

    /// <summary>Headless frame length: 60 frames per second.</summary>
    public const float HeadlessFrame = 1f / 60f;

    /// <summary>Steps fixed frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds, float frame = HeadlessFrame)
    {
        double end = Time.unscaledTime + seconds - 1e-6;
        while (Time.unscaledTime < end && !QuitRequested) Step(frame);
    }

    public void RunFrames(int count, float frame = HeadlessFrame)
    {
        for (int i = 0; i < count && !QuitRequested; i++) Step(frame);
    }

    /// <summary>Steps frames until the condition holds; false when <paramref name="timeoutSeconds"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds, float frame = HeadlessFrame)
    {
        double end = Time.unscaledTime + timeoutSeconds;
        while (!condition())
        {
            if (Time.unscaledTime >= end || QuitRequested) return false;
            Step(frame);
        }
        return true;
    }
}
