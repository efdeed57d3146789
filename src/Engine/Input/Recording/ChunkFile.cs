// Appends a recording's blocks to its file on a thread of its own, so a frame never waits for the
// disk. Each block is flushed whole, so a run that is killed leaves every block before the last.
// A disk that fails (full, read-only, gone) ends the file quietly where it got to: the game plays
// on, and Problem says why. A writer that falls far behind drops the rest rather than hold memory.
using System.Collections.Concurrent;

namespace Engine.Input.Recording;

internal sealed class ChunkFile : IDisposable
{
    private const int MaxQueued = 256;
    private readonly BlockingCollection<byte[]> _queue = new(MaxQueued);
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

    /// <summary>Queues a block; false when the file has stopped taking blocks.</summary>
    public bool Add(byte[] block)
    {
        if (_problem is not null || _queue.IsAddingCompleted) return false;
        if (_queue.TryAdd(block)) return true;
        _problem = "the disk could not keep up";
        return false;
    }

    private void Run()
    {
        foreach (var block in _queue.GetConsumingEnumerable())
        {
            if (_problem is not null) continue;
            try { _file.Write(block); _file.Flush(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _problem = e.Message; }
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
