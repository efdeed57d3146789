// The handle of an asynchronous scene load. The load completes in the frame after it was asked for
// (progress 0.9), or, when the host builds held-back loads ahead, once its builder has run every step
// it may run ahead; it is activated at the end of a frame once allowSceneActivation is true.
namespace Engine.Core;

public sealed class AsyncOperation
{
    internal readonly int buildIndex;
    internal int framesWaited;
    /// <summary>Building ahead threw: the activation builds the scene in one go.</summary>
    internal bool stagingFailed;

    internal AsyncOperation(int buildIndex) => this.buildIndex = buildIndex;

    /// <summary>0 to 0.9 while loading, 0.9 while waiting for activation, 1 once the scene is active.</summary>
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>When false, the loaded scene waits (at progress 0.9) until it is set to true.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? completed;
    internal void RaiseCompleted() => completed?.Invoke(this);
}
