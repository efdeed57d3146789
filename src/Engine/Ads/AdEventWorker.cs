// The thread the primary network's kit raises its events on, as the real network's SDK may. One
// thread serves every host in the process; each event remembers its kit, so a handler that hands
// work over (MobileAds.RunOnMainThread) reaches the right host without a host of its own.
// A handler that throws is written to the host's diagnostics and dropped; the thread goes on.
using System.Collections.Concurrent;

namespace Engine.Ads;

internal static class AdEventWorker
{
    // One event to raise: a plain action, or an ad object's event handler with its sender and arguments
    // (those are raised through a shared caller, so an event makes no closure).
    private readonly record struct Work(AdKits Kit, Action? Raise, Delegate? Handler, object? Sender, EventArgs? Args, Action<Delegate, object?, EventArgs?>? Call);

    private static readonly BlockingCollection<Work> s_work = new();
    private static readonly Dictionary<AdKits, int> s_outstanding = new();
    private static readonly object s_lock = new();
    private static Thread? s_thread;

    [ThreadStatic] private static AdKits? t_raising;

    /// <summary>The kit whose event is being raised on this thread, or null on any other thread.</summary>
    public static AdKits? Raising => t_raising;

    public static void Post(AdKits kit, Action raise) => Post(new Work(kit, raise, null, null, null, null));

    /// <summary>Raises <paramref name="handler"/>(<paramref name="sender"/>, <paramref name="args"/>) on the event thread.</summary>
    public static void Post<T>(AdKits kit, EventHandler<T> handler, object sender, T args) where T : EventArgs
        => Post(new Work(kit, null, handler, sender, args, Caller<T>.Call));

    private static class Caller<T> where T : EventArgs
    {
        public static readonly Action<Delegate, object?, EventArgs?> Call = static (h, s, a) => ((EventHandler<T>)h)(s, (T)a!);
    }

    private static void Post(in Work work)
    {
        var kit = work.Kit;
        lock (s_lock)
        {
            s_outstanding[kit] = s_outstanding.GetValueOrDefault(kit) + 1;
            if (s_thread is null)
            {
                s_thread = new Thread(Run) { IsBackground = true, Name = "ad events" };
                s_thread.Start();
            }
        }
        s_work.Add(work);
    }

    /// <summary>Blocks until every event posted for this kit has been raised (a few seconds at most).</summary>
    public static void WaitIdle(AdKits kit)
    {
        lock (s_lock)
        {
            var deadline = Environment.TickCount64 + 5000;
            while (s_outstanding.GetValueOrDefault(kit) > 0)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) { kit.Host.Diagnostics.Warn("ad events: the event thread did not answer in 5 s"); return; }
                Monitor.Wait(s_lock, (int)left);
            }
        }
    }

    private static void Run()
    {
        foreach (var work in s_work.GetConsumingEnumerable())
        {
            var kit = work.Kit;
            t_raising = kit;
            try
            {
                if (work.Raise is { } raise) raise();
                else work.Call!(work.Handler!, work.Sender, work.Args);
            }
            catch (Exception e)
            {
                // Reported from the main thread: the diagnostics are not made for other threads.
                kit.RunOnMainThread(() => kit.Host.Diagnostics.Error("an ad event handler failed: " + e.Message));
            }
            finally
            {
                t_raising = null;
                lock (s_lock)
                {
                    int left = s_outstanding[kit] - 1;
                    if (left == 0) s_outstanding.Remove(kit); else s_outstanding[kit] = left;
                    Monitor.PulseAll(s_lock);
                }
            }
        }
    }
}
