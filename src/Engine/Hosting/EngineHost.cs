// The engine host: owns the clock, the random numbers, the scenes, the scheduler and every plugged-in
// module, and runs one frame at a time (see EngineHost.Frame.cs for the phases).
// One host per game (tests may run several side by side, each on its own thread): the host that is
// running a frame, or was created last on this thread, is `Current`.
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scheduling;
using Engine.Storage;

namespace Engine.Hosting;

public sealed partial class EngineHost
{
    [ThreadStatic] private static EngineHost? t_current;

    /// <summary>The host of the calling thread; set on creation and at the start of every frame.</summary>
    public static EngineHost? Current => t_current;

    private readonly Dictionary<Type, object> _services = new();
    private readonly List<IEngineModule> _modules = new();
    private IInputPhase[] _input = [];
    private IFixedStepPhase[] _fixed = [];
    private IUpdatePhase[] _update = [];
    private ILateUpdatePhase[] _late = [];
    private IRenderPhase[] _render = [];

    public EngineHost(EngineHostOptions? options = null)
    {
        options ??= new EngineHostOptions();
        Options = options;
        t_current = this;
        Time = new GameTime();
        Random = new GameRandom(options.Seed);
        Diagnostics = new EngineDiagnostics { Verbose = options.VerboseDiagnostics };
        Log = new PlatformLog(options.LogSink, options.ErrorLogSink);
        Lifecycle = new Lifecycle(this);
        Destroyer = new Destroyer(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceRegistry();
        RethrowHookExceptions = options.RethrowHookExceptions;
        Input = new Input.PointerInput();
        Screen = new Input.ScreenInfo();
    }

    public EngineHostOptions Options { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public EngineDiagnostics Diagnostics { get; }
    public PlatformLog Log { get; }
    public Lifecycle Lifecycle { get; }
    public Destroyer Destroyer { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public ResourceRegistry Resources { get; }
    public Input.PointerInput Input { get; }
    public Input.ScreenInfo Screen { get; }

    /// <summary>When true an exception in a component hook propagates (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowHookExceptions { get; set; }

    /// <summary>Set when something asked the game to quit (the window closing, --seconds running out, a test).</summary>
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>Makes this host the current one of the calling thread.</summary>
    public void MakeCurrent() => t_current = this;

    // ---------- services and modules ----------

    /// <summary>Registers a service; one that implements a phase interface joins that phase of every frame.</summary>
    public T Set<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        if (service is IEngineModule m && !_modules.Contains(m)) { _modules.Add(m); RebuildPhases(); }
        return service;
    }

    public T? TryGet<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Get<T>() where T : class => TryGet<T>()
        ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with this host");

    /// <summary>The service of this type, created (and registered) on first use.</summary>
    public T GetOrCreate<T>(Func<EngineHost, T> create) where T : class => TryGet<T>() ?? Set(create(this));

    private void RebuildPhases()
    {
        var ordered = _modules.Select((m, i) => (m, i)).OrderBy(p => p.m.Order).ThenBy(p => p.i).Select(p => p.m).ToArray();
        _input = ordered.OfType<IInputPhase>().ToArray();
        _fixed = ordered.OfType<IFixedStepPhase>().ToArray();
        _update = ordered.OfType<IUpdatePhase>().ToArray();
        _late = ordered.OfType<ILateUpdatePhase>().ToArray();
        _render = ordered.OfType<IRenderPhase>().ToArray();
    }
}

public sealed class EngineHostOptions
{
    public int Seed { get; init; } = 1;
    public bool VerboseDiagnostics { get; init; }
    /// <summary>Where the platform log goes; standard output by default, null for nowhere.</summary>
    public TextWriter? LogSink { get; init; } = Console.Out;
    /// <summary>Where the platform log's error lines go; standard error by default, null for nowhere.</summary>
    public TextWriter? ErrorLogSink { get; init; } = Console.Error;
    public bool RethrowHookExceptions { get; init; }
    /// <summary>Most physics steps one frame may catch up on; the rest of a long frame is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; init; } = 8;
    /// <summary>
    /// One Collision object is filled in anew for every collision callback instead of a new one each:
    /// for a game whose handlers read it during the callback and keep nothing of it.
    /// </summary>
    public bool ReuseCollisionCallbacks { get; init; }
}
