// Subsystems plug into the frame through these phase interfaces (physics, tweens, UI events, audio,
// rendering). The host calls each phase on its modules in ascending Order, then registration order.
namespace Engine.Hosting;

public interface IEngineModule
{
    /// <summary>Lower runs first within a phase.</summary>
    int Order => 0;
}

/// <summary>Input: pointer and key events are turned into widget events, before any frame hook.</summary>
public interface IInputPhase : IEngineModule { void ProcessInput(); }

/// <summary>Runs once per physics step, after the components' FixedUpdate.</summary>
public interface IFixedStepPhase : IEngineModule { void FixedStep(float dt); }

/// <summary>Runs once per frame after the components' Update, delayed calls and routines.</summary>
public interface IUpdatePhase : IEngineModule { void Update(float dt, float unscaledDt); }

/// <summary>Runs once per frame after the components' LateUpdate.</summary>
public interface ILateUpdatePhase : IEngineModule { void LateUpdate(); }

/// <summary>Draws the frame (desktop backend only).</summary>
public interface IRenderPhase : IEngineModule { void Render(); }
