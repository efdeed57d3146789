// Puts a run's input recording in place: --record FILE, or the kept input of a person's sessions in
// the data folder ("input/last-session.ssinput", the one before it "input/previous-session.ssinput"),
// or, for --replay, the replayer that feeds the recorded input back. A recording holds the seed, the
// device language and the --ads text, and the save file and preferences the run started from.
using Engine.Device;
using Engine.Hosting;
using Engine.Input.Recording;
using Engine.Storage;

namespace Summitstride;

internal static class RunRecording
{
    public const string KeptFolder = "input";
    public const string LastSession = "last-session.ssinput", PreviousSession = "previous-session.ssinput";
    /// <summary>A kept session stops growing here (some hours of play in the window).</summary>
    public const long KeptSessionBytes = 4L << 20;

    /// <summary>The files this run starts from, read before anything opens them; null when nothing is recorded.</summary>
    public static Dictionary<string, byte[]>? StartFilesFor(GameOptions options, DataFolder folder)
        => options.Replaying is null && (options.Record is not null || options.KeepInput) ? StartFiles.Read(folder.persistentDataPath) : null;

    public static void Attach(EngineHost host, GameOptions options, DataFolder folder, Dictionary<string, byte[]>? startFiles)
    {
        if (options.Replaying is { } replaying)
        {
            host.Set(new InputReplayer(replaying));
            host.Screen.hasMouse = replaying.Run.HasMouse;
            return;
        }
        if (startFiles is null) return;
        string? path = options.Record;
        try
        {
            path ??= Rotate(folder);
            var run = new RecordedRun
            {
                MakerVersion = GameVersion.Text,
                Seed = host.Random.Seed,
                Options = PlayOptions(host, options),
                HasMouse = !options.Headless,
                StartFiles = startFiles,
            };
            host.InputRecorder = new InputRecorder(path, run, options.Record is null ? KeptSessionBytes : InputRecordFormat.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The play matters more than its recording.
            host.Diagnostics.Notice($"input recording: cannot write {path ?? "the kept session"}: {e.Message}");
        }
    }

    /// <summary>Ends the run's recording, if there is one, and says if it could not all be written.</summary>
    public static void Finish(EngineHost host, TextWriter error)
    {
        if (host.InputRecorder is not { } recorder) return;
        host.InputRecorder = null;
        recorder.Dispose();
        if (recorder.Problem is { } problem) error.WriteLine($"input recording: stopped early: {problem}");
    }

    private static Dictionary<string, string> PlayOptions(EngineHost host, GameOptions options)
    {
        var o = new Dictionary<string, string>
        {
            [RecordingOptions.LanguageKey] = host.DeviceLanguage().Language,
            // Whether P and Start paused the recorded run: the replay must do as it did.
            [RecordingOptions.PauseKey] = options.CanPause ? "1" : "0",
        };
        if (options.AdsSpec is { } ads) o[RecordingOptions.AdsKey] = ads;
        return o;
    }

    /// <summary>The last session becomes the previous one; the new one is written in its place.</summary>
    private static string Rotate(DataFolder folder)
    {
        string dir = Path.Join(folder.persistentDataPath, KeptFolder);
        Directory.CreateDirectory(dir);
        string last = Path.Join(dir, LastSession);
        if (File.Exists(last)) File.Move(last, Path.Join(dir, PreviousSession), overwrite: true);
        return last;
    }
}
