// Appends a recording's blocks to its file on a thread of its own, so a frame never waits for the
// disk. Each block is flushed whole, so a run that is killed leaves every block before the last.
// A disk that fails (full, read-only, gone) ends the file quietly where it got to: the game plays
// on, and Problem says why. A writer that falls far behind drops the rest rather than hold memory.
using System.Collections.Concurrent;

namespace Engine.Input.Recording;

internal sealed class ChunkFile : IDisposable
{
    private const int MaxQueued = 256;
    private readonly BlockingCollection<(byte[] Bytes, int Length, bool Pooled)> _queue = new(MaxQueued);
    private readonly Thread _thread;
    private readonly FileStream _file;
    private volatile string? _problem;

    public ChunkFile(string path)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder) Directory.CreateDirectory(folder);
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _thread = new Thread(Run) { IsBackground = true, Name = "input recording", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    public string? Problem => _problem;

    /// <summary>Queues a block (a pooled buffer goes back to the pool once written); false when the file has stopped taking blocks.</summary>
    public bool Add(byte[] block, int length, bool pooled)
    {
        if (_problem is null && !_queue.IsAddingCompleted && _queue.TryAdd((block, length, pooled))) return true;
        _problem ??= "the disk could not keep up";
        if (pooled) System.Buffers.ArrayPool<byte>.Shared.Return(block);
        return false;
    }

    private void Run()
    {
        foreach (var (block, length, pooled) in _queue.GetConsumingEnumerable())
        {
            try { if (_problem is null) { _file.Write(block, 0, length); _file.Flush(); } }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _problem = e.Message; }
            finally { if (pooled) System.Buffers.ArrayPool<byte>.Shared.Return(block); }
        }
    }

    /// <summary>Writes what is queued and closes the file (waits a few seconds at most).</summary>
    public void Dispose()
    {
        _queue.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(5));
        try { _file.Dispose(); }
        catch (IOException e) { _problem ??= e.Message; }
    }
}
