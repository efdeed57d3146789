// The engine's own diagnostics (warnings, caught exceptions, timings). Quiet unless asked for:
// errors and the odd notice a player should know of always go to standard error; warnings and info
// only when Verbose is on.
namespace Engine.Diagnostics;

public sealed class EngineDiagnostics
{
    private readonly List<string> _errors = new();

    public bool Verbose { get; set; }
    public TextWriter Sink { get; set; } = Console.Error;

    /// <summary>Errors reported so far (exceptions caught in hooks, for instance).</summary>
    public IReadOnlyList<string> Errors => _errors;

    public void Info(string message) { if (Verbose) Sink.WriteLine("[engine] " + message); }
    public void Warn(string message) { if (Verbose) Sink.WriteLine("[engine] warning: " + message); }
    /// <summary>One calm line the player should see even without --verbose (no sound device, say).</summary>
    public void Notice(string message) => Sink.WriteLine("[engine] " + message);

    public void Error(string message)
    {
        if (_errors.Count < 1000) _errors.Add(message);
        Sink.WriteLine("[engine] error: " + message);
    }
}
