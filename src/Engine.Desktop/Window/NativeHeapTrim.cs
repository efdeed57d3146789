// Hands the C heap's free pages back to the system a few seconds after each scene is built, and now and
// then while it runs. The rasteriser, the shader compiler and the picture libraries allocate through
// malloc: a scene's build, a reload's teardown and the compiling of new shader variants leave megabytes
// free inside the heap that glibc keeps resident for later. Trimming runs on a worker thread, so the
// frame only shares the heap's lock with it for a moment. Linux (glibc) only; elsewhere it does nothing.
using System.Runtime.InteropServices;
using Engine.Hosting;

namespace Engine.Desktop.Window;

internal sealed class NativeHeapTrim
{
    /// <summary>Seconds after a scene is loaded: its first frames, the collection of the scene before and the sweep of its GPU copies are over.</summary>
    internal const double AfterLoadSeconds = 6.0;
    /// <summary>Seconds between trims while nothing loads.</summary>
    internal const double EverySeconds = 20.0;

    private readonly bool _available = OperatingSystem.IsLinux();
    private double _due = AfterLoadSeconds;
    private int _running;

    /// <summary>Trims made so far.</summary>
    public int Trims { get; private set; }

    public NativeHeapTrim(EngineHost host)
    {
        host.Scenes.sceneLoaded += _ => _due = Math.Min(_due, host.Time.unscaledTime + AfterLoadSeconds);
    }

    /// <summary>Called once a frame with the unscaled game time; starts a trim when one is due.</summary>
    public void Tick(double now)
    {
        if (now < _due) return;
        _due = now + EverySeconds;
        if (!_available || Interlocked.Exchange(ref _running, 1) == 1) return;
        Trims++;
        ThreadPool.UnsafeQueueUserWorkItem(static self =>
        {
            try { _ = malloc_trim(0); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
            finally { Volatile.Write(ref self._running, 0); }
        }, this, preferLocal: false);
    }

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint pad);
}
