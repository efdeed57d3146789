// The platform log: the lines the game itself writes ("存档成功" and the like) go to standard output.
// Kept apart from the engine's own diagnostics so that a player's console shows only the game's lines.
namespace Engine.Diagnostics;

public sealed class PlatformLog
{
    private readonly List<string> _recent = new();
    private readonly TextWriter? _sink;

    public PlatformLog(TextWriter? sink) => _sink = sink;

    /// <summary>The last lines written (at most 256), for tests and the report.</summary>
    public IReadOnlyList<string> Recent => _recent;

    public void Log(string line)
    {
        if (_recent.Count == 256) _recent.RemoveAt(0);
        _recent.Add(line);
        _sink?.WriteLine(line);
    }
}
