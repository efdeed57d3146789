// A seam for tests of what a crash leaves on the disk: a write can be stopped at its most dangerous
// point, with the new contents flushed under the temporary name and the old file not yet replaced,
// so a test can look at (or copy) the folder exactly as a process killed there would leave it,
// without racing a real kill against the clock. Only the calling flow sees its own stop.
namespace Engine.Storage;

public static partial class AtomicFile
{
    private static readonly AsyncLocal<Action<string>?> s_beforeReplace = new();

    /// <summary>
    /// Until the returned scope is disposed, every write of this flow (thread or async flow) calls
    /// <paramref name="atStop"/> with the file's path after the new contents are on the disk as
    /// "&lt;file&gt;.tmp" and before they replace the file. For tests; nothing else sets it.
    /// </summary>
    public static IDisposable StopBeforeReplace(Action<string> atStop)
    {
        var outer = s_beforeReplace.Value;
        s_beforeReplace.Value = atStop;
        return new Scope(() => s_beforeReplace.Value = outer);
    }

    private static void AtStop(string path) => s_beforeReplace.Value?.Invoke(path);

    private sealed class Scope(Action end) : IDisposable
    {
        private Action? _end = end;
        public void Dispose() { _end?.Invoke(); _end = null; }
    }
}
