// The simulated ad networks of one host: what their requests come back with (AdKitSettings, drawn
// from a random sequence of their own so ads never shift the game's seeded run), the clock their
// requests and shown ads run on (game time, so headless runs are exact), the queue of work handed
// over to the main thread, and the screen a shown ad is drawn on (AdScreen).
//
// Frame order: a request's timer, a shown ad's countdown and the close control all advance in the
// update phase; events the primary kit raises on its worker are waited for there and then the
// actions they handed over run, still in the same frame, so a run replays exactly from its seed.
// Escape (or a pad's back button) closes an ad in the late phase, after the game's own keys have seen (and been blocked by) it.
using System.Collections.Concurrent;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Ads;

public enum AdLoadResult { Filled, NoFill, NetworkError }

/// <summary>Work an ad object asks the kits to do later on the main thread (see AdKits.After).</summary>
internal interface IDueWork
{
    void Due();
}

public sealed partial class AdKits : IUpdatePhase, ILateUpdatePhase
{
    private readonly EngineHost _host;
    private readonly Random _random;
    private readonly List<(double Due, Action? Run, IDueWork? Work)> _timers = new(16);
    private readonly List<(Action? Run, IDueWork? Work)> _dueNow = new(16);
    private readonly ConcurrentQueue<Action> _mainThread = new();
    private int _frameThread = Environment.CurrentManagedThreadId;
    private int _offThreadCalls;

    public AdKits(EngineHost host, AdKitSettings? settings = null)
    {
        _host = host;
        Settings = settings ?? AdKitSettings.Default;
        _random = new Random(unchecked(host.Options.Seed * 31 + 17));
        Screen = new AdScreen(this, host);
    }

    /// <summary>The kits of a host, created with the default behaviour on first use.</summary>
    public static AdKits Of(EngineHost host) => host.GetOrCreate(static h => new AdKits(h));

    public AdKitSettings Settings { get; set; }

    /// <summary>What a shown ad advertises; without it the card shows a plain placeholder.</summary>
    public HouseAdArt? Art { get; set; }

    public AdScreen Screen { get; }

    internal EngineHost Host => _host;

    /// <summary>Game time in seconds, the clock every request and shown ad runs on.</summary>
    internal double Now => _host.Time.unscaledTime;

    /// <summary>Kit operations that were called from a thread other than the one running the frame (each one a bug in the caller).</summary>
    public int OffThreadCalls => Volatile.Read(ref _offThreadCalls);

    /// <summary>Requests sent so far, per kind of ad (tests and the soak read them).</summary>
    public AdCounters Counters { get; } = new();

    // ---------- threads ----------

    /// <summary>Queues an action for the main thread; safe from any thread. It runs in this frame's update phase or the next.</summary>
    public void RunOnMainThread(Action action) => _mainThread.Enqueue(action);

    /// <summary>Like the real kits, these must be driven from the main thread; a call from elsewhere is counted and refused.</summary>
    internal void RequireMainThread(string operation) => RequireMainThread(null, operation);

    /// <summary>As above, for the operation of an ad object named by its type: the name is only put together for the failure.</summary>
    internal void RequireMainThread(object? of, string operation)
    {
        if (Environment.CurrentManagedThreadId == _frameThread) return;
        Interlocked.Increment(ref _offThreadCalls);
        string what = of is null ? operation : of.GetType().Name + "." + operation;
        throw new InvalidOperationException($"{what} must be called on the main thread");
    }

    // ---------- outcomes and timers ----------

    /// <summary>The outcome of one load: a network error first, then fill or no fill.</summary>
    internal AdLoadResult DrawLoad()
    {
        double a = _random.NextDouble(), b = _random.NextDouble();
        if (a < Settings.Fail) return AdLoadResult.NetworkError;
        return b < Settings.Fill ? AdLoadResult.Filled : AdLoadResult.NoFill;
    }

    /// <summary>Whether the viewer of the ad about to be shown closes it as soon as they can.</summary>
    internal bool DrawEarlyClose() => _random.NextDouble() < Settings.EarlyClose;

    /// <summary>Whether the network reports the reward of the ad being completed twice.</summary>
    internal bool DrawRepeatReward() => _random.NextDouble() < Settings.RepeatReward;

    /// <summary>Runs <paramref name="run"/> on the main thread after <paramref name="seconds"/> of game time.</summary>
    internal void After(float seconds, Action run) => _timers.Add((Now + seconds, run, null));

    /// <summary>As above, for an ad object's own step (a load's answer): no closure for each request.</summary>
    internal void After(float seconds, IDueWork work) => _timers.Add((Now + seconds, null, work));

    public int Order => 500;

    public void Update(float dt, float unscaledDt)
    {
        _frameThread = Environment.CurrentManagedThreadId;
        RunDueTimers();
        Screen.Advance(unscaledDt);
        Pump();
    }

    public void LateUpdate()
    {
        if (_host.Input.WasKeyPressed(Key.Escape) || BackOnAPad()) Screen.CloseByViewer();
        Pump();
    }

    /// <summary>A gamepad's "back" buttons (the right face button or Back) close an ad as Escape does.</summary>
    private bool BackOnAPad()
    {
        var pads = _host.Input.PadEvents;
        for (int i = 0; i < pads.Count; i++)
            if (pads[i].Down && pads[i].Button is PadButton.East or PadButton.Back) return true;
        return false;
    }

    private void RunDueTimers()
    {
        if (_timers.Count == 0) return;
        double now = Now + 1e-6;
        for (int i = 0; i < _timers.Count; i++)
        {
            if (_timers[i].Due > now) continue;
            _dueNow.Add((_timers[i].Run, _timers[i].Work));
            _timers.RemoveAt(i--);
        }
        for (int i = 0; i < _dueNow.Count; i++)
        {
            var (run, work) = _dueNow[i];
            if (run is not null) run(); else work!.Due();
        }
        _dueNow.Clear();
    }

    /// <summary>Waits for the events raised on the worker in this frame, then runs what they handed over.</summary>
    internal void Pump()
    {
        AdEventWorker.WaitIdle(this);
        // Actions queued by these actions run too: a hand-over never waits a frame on the main thread.
        while (_mainThread.TryDequeue(out var action)) action();
    }
}

/// <summary>How many requests and shows each kind of ad has had.</summary>
public sealed class AdCounters
{
    public int RewardedRequests, RewardedShows, InterstitialRequests, InterstitialShows, BannerRequests;

    /// <summary>Rewarded ads watched to their end: the rewards the networks owe, one each.</summary>
    public int RewardsEarned;
}
