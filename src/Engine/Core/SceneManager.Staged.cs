// Building a held-back load ahead: while an asynchronous load waits for its activation, its builder
// runs a few steps at the end of each frame, within StagedBuildBudget, into a scene of its own. The
// shown scene runs on untouched: new roots and lookups go to the waiting scene only while one of its
// steps runs, and the creation hooks of its components are collected apart, to run at activation in
// the order the components were made, exactly as after a build in one go. The activating frame then
// unloads the old scene, runs the builder's remaining steps (those after SceneBuild.AtActivation, and
// whatever the budget had not reached) and creates the objects.
using System.Diagnostics;
using Engine.Hosting;

namespace Engine.Core;

public sealed partial class SceneManager
{
    private sealed class StagedBuild(AsyncOperation op, Scene scene, IEnumerator<object?> steps)
    {
        public readonly AsyncOperation op = op;
        public readonly Scene scene = scene;
        public readonly IEnumerator<object?> steps = steps;
        public readonly List<Component> deferredAwake = new(512);
        public Task? waitingFor;
        /// <summary>Every step that may run before the activation has run.</summary>
        public bool ahead;
        /// <summary>The builder has no steps left.</summary>
        public bool done;
    }

    private StagedBuild? _staged;
    private Scene? _building;

    /// <summary>
    /// Time a frame may spend building a held-back load ahead of its activation; zero (the default)
    /// builds a scene only when it is activated, in that frame.
    /// </summary>
    public TimeSpan StagedBuildBudget { get; set; }

    /// <summary>The scene being built ahead of its activation, if any (not active: nothing in it is created yet).</summary>
    public Scene? StagedScene => _staged?.scene;

    /// <summary>True once everything of the staged scene that may be built ahead is built.</summary>
    public bool StagedSceneReady => _staged is { ahead: true };

    private bool IsBuildingAhead(AsyncOperation op) => _staged is { } b && b.op == op && !b.ahead;

    private void BuildAhead(AsyncOperation op)
    {
        if (StagedBuildBudget <= TimeSpan.Zero || op.stagingFailed) return;
        if (_staged is null)
        {
            // One load at a time is built ahead; a newer one waits for its activation.
            if (!_builders.TryGetValue(op.buildIndex, out var entry)) return;
            var scene = new Scene(entry.name, op.buildIndex);
            _staged = new StagedBuild(op, scene, entry.build(scene).GetEnumerator());
        }
        var b = _staged;
        if (b.op != op || b.ahead) return;
        if (b.waitingFor is { IsCompleted: false }) return;
        b.waitingFor = null;
        long deadline = Stopwatch.GetTimestamp() + (long)(StagedBuildBudget.TotalSeconds * Stopwatch.Frequency);
        try
        {
            RunSteps(b, () =>
            {
                var y = b.steps.Current;
                if (ReferenceEquals(y, SceneBuild.AtActivation)) { b.ahead = true; return false; }
                if (y is Task { IsCompleted: false } t) { b.waitingFor = t; return false; }
                return Stopwatch.GetTimestamp() < deadline;
            });
        }
        catch
        {
            // The builder failed: nothing of it stays, and the activation builds the scene again in one go,
            // so the failure shows there as it would have without building ahead.
            op.stagingFailed = true;
            DiscardStaged();
            throw;
        }
        if (b.done) b.ahead = true;
        if (b.ahead) op.progress = 0.9f;
    }

    /// <summary>Runs the builder's steps into its own scene while <paramref name="goOn"/> says so after each.</summary>
    private void RunSteps(StagedBuild b, Func<bool> goOn)
    {
        var lifecycle = _host.Lifecycle;
        var shown = lifecycle.SwapDeferredAwake(b.deferredAwake);
        bool wasDeferring = lifecycle.DeferAwake;
        lifecycle.DeferAwake = true;
        var wasBuilding = _building;
        _building = b.scene;
        try
        {
            while (true)
            {
                if (!b.steps.MoveNext()) { b.done = true; return; }
                if (!goOn()) return;
            }
        }
        finally
        {
            _building = wasBuilding;
            lifecycle.DeferAwake = wasDeferring;
            lifecycle.SwapDeferredAwake(shown);
        }
    }

    /// <summary>Activates the load's staged scene; false when it has none (it is then built in one go).</summary>
    private bool ActivateStaged(AsyncOperation op)
    {
        if (_staged is not { } b || b.op != op) { DiscardStaged(); return false; }
        _staged = null;
        Unload(_active);
        _active = b.scene;
        var lifecycle = _host.Lifecycle;
        // The staged components first, in the order they were made, then those of the remaining steps.
        var shown = lifecycle.SwapDeferredAwake(b.deferredAwake);
        try
        {
            if (!b.done) BuildRest(b.steps);
            b.steps.Dispose();
            Loaded(b.scene);
        }
        finally
        {
            lifecycle.SwapDeferredAwake(shown);
            // Hooks run at creation may have copied objects into the list meanwhile; they are created already.
        }
        return true;
    }

    /// <summary>Drops a scene built ahead whose load will not activate it: its objects go without ever being created.</summary>
    private void DiscardStaged()
    {
        if (_staged is not { } b) return;
        _staged = null;
        b.steps.Dispose();
        foreach (var root in b.scene.roots.ToArray()) _host.Destroyer.DestroyImmediate(root.gameObject);
        b.scene.roots.Clear();
        b.deferredAwake.Clear();
    }
}
