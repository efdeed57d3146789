// Where a replay keeps its save: the --data-dir it was given, or a throwaway folder removed when it
// ends, so a replay never writes over the player's own save. Either way the folder first gets the
// files the recorded run started from. When the replay ends it says how: all of it played, or where
// a cut-off or damaged recording stopped.
using Engine.Input.Recording;

namespace Summitstride;

internal sealed class ReplayFolder : IDisposable
{
    private readonly string? _throwaway;
    private readonly GameOptions _options;

    private ReplayFolder(GameOptions options, string? throwaway) { _options = options; _throwaway = throwaway; }

    /// <summary>Sets up the replay's folder (null, with the reason written, when it cannot be); null for a run that is no replay.</summary>
    public static ReplayFolder? For(GameOptions options, TextWriter error, out GameOptions adjusted)
    {
        adjusted = options;
        if (options.Replaying is not { } replaying) return null;
        string? throwaway = null;
        try
        {
            if (options.DataDir is null)
            {
                throwaway = Directory.CreateTempSubdirectory("summitstride-replay-").FullName;
                adjusted = options with { DataDir = throwaway };
            }
            var folder = new Engine.Storage.DataFolder(GameSetup.ApplicationName, adjusted.DataDir);
            StartFiles.Write(folder.persistentDataPath, replaying.Run.StartFiles);
            return new ReplayFolder(adjusted, throwaway);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"--replay cannot set up its data folder {adjusted.DataDir}: {e.Message}");
            if (throwaway is not null) TryDelete(throwaway);
            return null;
        }
    }

    /// <summary>The size of the screen the recording starts with, for the window of a replay.</summary>
    public static (int Width, int Height)? FirstScreen(InputRecording r)
        => r.Events.FirstOrDefault(e => e.Kind == RecordedKind.Screen) is { Kind: RecordedKind.Screen } s ? (s.Width, s.Height) : null;

    public void SayHowItEnded(TextWriter error)
    {
        var r = _options.Replaying!;
        string file = _options.Replay!;
        error.WriteLine(r.Ending switch
        {
            RecordingEnd.Complete => $"replay: {file}: played all {r.Frames} frames, to the end of the recorded run",
            RecordingEnd.SizeLimit => $"replay: {file}: the recording reached its size limit after {r.Frames} frames; the run went on unrecorded",
            _ => $"replay: {file}: the recording stops after {r.Frames} whole frames without its end ({r.Problem}): the run was cut off, or the file is damaged; played up to there",
        });
    }

    public void Dispose()
    {
        if (_throwaway is not null) TryDelete(_throwaway);
    }

    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
