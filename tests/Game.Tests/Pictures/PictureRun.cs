// One screenshot of the game in its window, as a player would start it for that picture: under
// xvfb-run with Mesa's software renderer, stepped in fixed frames, so the same arguments give the
// same picture. A run that needs a person's presses (a click on the shop, a key on the slider)
// plays them from a recording made here of a person who does just that.
using System.Diagnostics;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Input.Recording;
using Summitstride;

namespace Game.Tests.Pictures;

internal static class PictureRun
{
    /// <summary>Why the pictures cannot be taken here, or null when they can.</summary>
    public static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux()) return "the reference pictures are taken on Linux (xvfb-run and Mesa)";
        if (FindOnPath("xvfb-run") is null) return "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri); CI sets SUMMITSTRIDE_PICTURES=1 and runs them";
        return null;
    }

    /// <summary>Runs the game and returns the PNG it saved.</summary>
    public static byte[] Take(string dataDir, float at, params string[] args)
    {
        string shot = Path.Join(dataDir, "shot.png");
        var info = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in (string[])["-a", "-s", "-screen 0 1280x1024x24", Path.Join(AppContext.BaseDirectory, "Summitstride")]) info.ArgumentList.Add(a);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var a in (string[])["--data-dir", dataDir, "--quality", "low", "--screenshot", shot, "--at", F(at), "--seconds", F(at + 0.05f)]) info.ArgumentList.Add(a);
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var game = Process.Start(info)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var error = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(3))) { game.Kill(entireProcessTree: true); Assert.Fail("the game did not quit in 3 minutes"); }
        Assert.True(game.ExitCode == 0 && File.Exists(shot), $"the game exited with {game.ExitCode} and no picture:\n{error.Result}\n{output.Result}");
        return File.ReadAllBytes(shot);
    }

    /// <summary>A recording of a person at a window of this size who does these things at these frames, then waits.</summary>
    public static string Recording(string folder, int width, int height, int frames, Action<int, PointerInput> actAt, IReadOnlyDictionary<string, byte[]>? startFiles = null)
    {
        string file = Path.Join(folder, "person.ssinput");
        var host = new EngineHost(new EngineHostOptions { LogSink = null, ErrorLogSink = null });
        host.Screen.width = width;
        host.Screen.height = height;
        var run = new RecordedRun
        {
            MakerVersion = GameVersion.Text, Seed = 1, HasMouse = true,
            Options = new Dictionary<string, string> { [RecordingOptions.LanguageKey] = "English", [RecordingOptions.PauseKey] = "1" },
            StartFiles = startFiles ?? new Dictionary<string, byte[]>(),
        };
        using (host.InputRecorder = new InputRecorder(file, run))
            for (int f = 0; f < frames; f++)
            {
                actAt(f, host.Input);
                host.Step(EngineHost.HeadlessFrame);
            }
        return file;
    }

    /// <summary>A click at a point of a window (from its top-left corner, as a person sees it).</summary>
    public static void Click(PointerInput input, int height, float x, float y) => input.Tap(new Vector2(x, height - y), PointerInput.MousePointer);

    private static string F(float f) => f.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string? FindOnPath(string name)
        => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(d => Path.Join(d, name)).FirstOrDefault(File.Exists);
}
