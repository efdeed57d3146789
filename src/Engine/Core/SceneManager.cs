// Scenes by build index, each built in code by a registered builder. Loading replaces every loaded
// scene; objects marked to survive loads live in a persistent scene that is never unloaded. A load
// whose activation is held back may be built ahead, a few steps per frame (SceneManager.Staged.cs).
using Engine.Hosting;

namespace Engine.Core;

public sealed partial class SceneManager
{
    private readonly EngineHost _host;
    private readonly Dictionary<int, (string name, SceneBuilder build)> _builders = new();
    private readonly Scene _persistent = new("DontDestroyOnLoad", -1) { isLoaded = true };
    private readonly List<AsyncOperation> _pending = new();
    private Scene _active;

    /// <summary>Raised after a scene has been built and its objects created (before their scene start).</summary>
    public event Action<Scene>? sceneLoaded;
    /// <summary>Raised just before a scene's objects are destroyed by a load.</summary>
    public event Action<Scene>? sceneUnloading;

    internal SceneManager(EngineHost host)
    {
        _host = host;
        _active = new Scene("Untitled", -1) { isLoaded = true };
    }

    public Scene ActiveScene => _active;
    public Scene PersistentScene => _persistent;
    public int LoadCount { get; private set; }

    public void Register(int buildIndex, string name, Action<Scene> build) => _builders[buildIndex] = (name, SceneBuild.OfAction(build));

    /// <summary>Registers a scene built in steps (see <see cref="SceneBuild"/>).</summary>
    public void Register(int buildIndex, string name, SceneBuilder build) => _builders[buildIndex] = (name, build);

    public bool HasScene(int buildIndex) => _builders.ContainsKey(buildIndex);

    /// <summary>Replaces all loaded scenes with the scene of this build index, at once.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!_builders.TryGetValue(buildIndex, out var entry))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}");
        DiscardStaged();
        Unload(_active);
        var scene = new Scene(entry.name, buildIndex);
        _active = scene;
        using var steps = entry.build(scene).GetEnumerator();
        BuildRest(steps);
        Loaded(scene);
    }

    /// <summary>Runs a builder's remaining steps in one go, its components' creation hooks held for <see cref="Loaded"/>.</summary>
    private void BuildRest(IEnumerator<object?> steps)
    {
        var lifecycle = _host.Lifecycle;
        lifecycle.DeferAwake = true;
        try { while (steps.MoveNext()) { } }
        finally { lifecycle.DeferAwake = false; }
    }

    /// <summary>A built scene is in place: its objects are created, then the world hears of it.</summary>
    private void Loaded(Scene scene)
    {
        scene.isLoaded = true;
        LoadCount++;
        _host.Lifecycle.FlushDeferredAwake();
        sceneLoaded?.Invoke(scene);
    }

    /// <summary>Starts loading a scene; the current scene keeps running until activation.</summary>
    public AsyncOperation LoadSceneAsync(int buildIndex)
    {
        if (!_builders.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}");
        var op = new AsyncOperation(buildIndex);
        _pending.Add(op);
        return op;
    }

    /// <summary>True when a pending load is allowed to activate at the end of this frame.</summary>
    public bool ActivatesAtFrameEnd
    {
        get
        {
            foreach (var op in _pending) if (op.allowSceneActivation) return true;
            return false;
        }
    }

    /// <summary>
    /// True when the load that activates at the end of this frame has its scene built ahead: the
    /// activation is then short, and the frame is drawn (the old scene's last picture) so that the
    /// activation and the new scene's first frame do not both fall between two pictures.
    /// </summary>
    public bool ActivatesBuiltAheadAtFrameEnd
    {
        get
        {
            foreach (var op in _pending) if (op.allowSceneActivation) return _staged is { ahead: true } b && b.op == op;
            return false;
        }
    }

    /// <summary>End of frame: advance pending loads, build a held one ahead, and activate those allowed to.</summary>
    internal void AdvancePendingLoads()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            op.framesWaited++;
            if (!op.allowSceneActivation)
            {
                BuildAhead(op);
                if (op.progress < 0.9f && !IsBuildingAhead(op)) op.progress = 0.9f;
                continue;
            }
            _pending.RemoveAt(i);
            // Only the latest replace-all load matters: older ones are superseded.
            foreach (var older in _pending) older.isDone = true;
            _pending.Clear();
            if (!ActivateStaged(op)) LoadScene(op.buildIndex);
            op.progress = 1f;
            op.isDone = true;
            op.RaiseCompleted();
            return;
        }
    }

    private void Unload(Scene scene)
    {
        sceneUnloading?.Invoke(scene);
        foreach (var root in scene.roots.ToArray()) _host.Destroyer.DestroyImmediate(root.gameObject);
        scene.roots.Clear();
        scene.isLoaded = false;
    }

    internal void AdoptRoot(Transform t, Scene? scene = null)
    {
        scene ??= _building ?? _active;
        t.ownerScene = scene;
        scene.roots.Add(t);
    }

    internal void ReleaseRoot(Transform t)
    {
        t.ownerScene?.roots.Remove(t);
        t.ownerScene = null;
    }

    internal void MakePersistent(Transform root)
    {
        if (root.parent is not null || root.ownerScene == _persistent) return;
        ReleaseRoot(root);
        AdoptRoot(root, _persistent);
    }
}
