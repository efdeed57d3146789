// The platform log: the lines the game itself writes ("存档成功" and the like) go to standard output,
// its error lines to standard error. Kept apart from the engine's own diagnostics so that a player's
// console shows only the game's lines.
namespace Engine.Diagnostics;

public sealed class PlatformLog
{
    private readonly List<string> _recent = new();
    private readonly List<string> _errors = new();
    private readonly TextWriter? _sink;
    private readonly TextWriter? _errorSink;

    public PlatformLog(TextWriter? sink, TextWriter? errorSink = null)
    {
        _sink = sink;
        _errorSink = errorSink;
    }

    /// <summary>The last lines written (at most 256), error lines among them, for tests and the report.</summary>
    public IReadOnlyList<string> Recent => _recent;

    /// <summary>The last error lines written (at most 256).</summary>
    public IReadOnlyList<string> Errors => _errors;

    public void Log(string line)
    {
        Keep(_recent, line);
        _sink?.WriteLine(line);
    }

    public void Error(string line)
    {
        Keep(_recent, line);
        Keep(_errors, line);
        _errorSink?.WriteLine(line);
    }

    private static void Keep(List<string> lines, string line)
    {
        if (lines.Count == 256) lines.RemoveAt(0);
        lines.Add(line);
    }
}
