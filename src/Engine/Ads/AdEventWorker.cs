// The thread the primary network's kit raises its events on, as the real network's SDK may. One
// thread serves every host in the process; each event remembers its kit, so a handler that hands
// work over (MobileAds.RunOnMainThread) reaches the right host without a host of its own.
// A handler that throws is written to the host's diagnostics and dropped; the thread goes on.
using System.Collections.Concurrent;

namespace Engine.Ads;

internal static class AdEventWorker
{
    private static readonly BlockingCollection<(AdKits Kit, Action Raise)> s_work = new();
    private static readonly Dictionary<AdKits, int> s_outstanding = new();
    private static readonly object s_lock = new();
    private static Thread? s_thread;

    [ThreadStatic] private static AdKits? t_raising;

    /// <summary>The kit whose event is being raised on this thread, or null on any other thread.</summary>
    public static AdKits? Raising => t_raising;

    public static void Post(AdKits kit, Action raise)
    {
        lock (s_lock)
        {
            s_outstanding[kit] = s_outstanding.GetValueOrDefault(kit) + 1;
            if (s_thread is null)
            {
                s_thread = new Thread(Run) { IsBackground = true, Name = "ad events" };
                s_thread.Start();
            }
        }
        s_work.Add((kit, raise));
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
        foreach (var (kit, raise) in s_work.GetConsumingEnumerable())
        {
            t_raising = kit;
            try { raise(); }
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
