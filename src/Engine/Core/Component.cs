// Base class of every behaviour attached to a game object.
//
// Execution order, per object and per scene:
//   creation (Awake) -> OnEnable -> scene start (Start, before the component's first frame)
//   -> every frame: FixedUpdate (0..n physics steps, contacts after each) -> Update -> LateUpdate
//   -> OnDisable -> OnDestroy.
// When a scene is built, Awake runs for every component of the scene before any Start.
// A component added later (or first activated later) is created at once and started before its first frame.
// Components on inactive objects are created when the object first becomes active.
// Only overridden hooks are called: the host checks each type's overrides once.
using System.Collections;
using Engine.Hosting;
using Engine.Scheduling;

namespace Engine.Core;

public abstract partial class Component : EngineObject
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal bool awoken, started, startQueued, enableCalled;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached");
    public Transform transform => gameObject.transform;
    public EngineHost Host => gameObject.Host;
    public GameTime Time => gameObject.Host.Time;
    public GameRandom Random => gameObject.Host.Random;

    public override string name { get => _gameObject?.name ?? ""; set { if (_gameObject is not null) _gameObject.name = value; } }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>Enabled components receive frame hooks; disabling calls OnDisable, enabling OnEnable (and Start if it never ran).</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is not null) Host.Lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && IsAlive && gameObject.activeInHierarchy;

    internal void Attach(GameObject go) => _gameObject = go;

    // Lifecycle hooks, in the order the host calls them.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called on the blank component of a prepared copy (see PreparedCopies) with the template it was
    /// made for: a component that makes storage of its own in OnCloned can make it here instead, in a
    /// field marked to be kept.
    /// </summary>
    internal virtual void PrepareStorage(Component template) { }

    /// <summary>Called after Instantiate copied this component's fields; fix up private state that must not be shared.</summary>
    protected internal virtual void OnCloned(Component source) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    // Delayed and repeating calls by method name (a parameterless instance method of this component).
    public void Invoke(string methodName, float delay) => Host.Scheduler.Invoke(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => Host.Scheduler.Invoke(this, methodName, delay, repeatRate);
    public void CancelInvoke() => Host.Scheduler.Cancel(this, null);
    public void CancelInvoke(string methodName) => Host.Scheduler.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Host.Scheduler.IsInvoking(this, methodName);

    // Resumable routines; the first step runs at once. They stop when the object is deactivated or destroyed.
    public Coroutine StartCoroutine(IEnumerator routine) => Host.Scheduler.StartCoroutine(this, routine);
    public Coroutine StartCoroutine(string methodName) => Host.Scheduler.StartCoroutine(this, methodName);
    public void StopCoroutine(Coroutine? routine) { if (routine is not null) Host.Scheduler.StopCoroutine(routine); }
    public void StopCoroutine(string methodName) => Host.Scheduler.StopCoroutines(this, methodName);
    public void StopAllCoroutines() => Host.Scheduler.StopCoroutines(this, null);

    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        go?.Host.Scenes.MakePersistent(go.transform.root);
    }
}
