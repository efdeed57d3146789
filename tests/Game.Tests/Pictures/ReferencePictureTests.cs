// The key screens as a player sees them in the window, each compared with its stored reference
// picture (References/NAME.png). A screen that changed writes NAME.png and NAME.diff.png into
// Differences/ beside them; scripts/refresh-reference-pictures takes new references after an
// intended change. They need xvfb-run and Mesa: without them the tests say so and are skipped,
// unless SUMMITSTRIDE_PICTURES=1 (as CI sets) asks for them.
using Engine.Input;
using Summitstride;

namespace Game.Tests.Pictures;

public sealed class ReferencePictureTheory : TheoryAttribute
{
    public ReferencePictureTheory()
    {
        if (Environment.GetEnvironmentVariable("SUMMITSTRIDE_PICTURES") == "1") return;
        if (PictureRun.Unavailable() is { } why) Skip = why;
    }
}

public class ReferencePictureTests
{
    private const int W = 270, H = 480;
    private static readonly string[] Portrait = ["--window", $"{W}x{H}"];

    /// <summary>How each screen is reached: the game time of its picture and the options, or the presses, that get there.</summary>
    private static readonly Dictionary<string, Func<string, (float At, string[] Args)>> Screens = new()
    {
        ["menu"] = _ => (4f, [.. Portrait, "--seed", "1", "--lang", "English"]),
        ["menu-chinese"] = _ => (4f, [.. Portrait, "--seed", "1", "--lang", "Chinese"]),
        ["menu-arabic"] = _ => (4f, [.. Portrait, "--seed", "1", "--lang", "Arabic"]),
        ["menu-landscape"] = _ => (4f, ["--window", $"{H}x{W}", "--seed", "1", "--lang", "English"]),
        ["tour"] = dir => { RichPlayer(dir); return (4.5f, [.. Portrait, "--seed", "1", "--lang", "English"]); },
        ["ad-card"] = _ => (7f, [.. Perfect("English")]),
        ["slider"] = _ => (15f, [.. Perfect("English")]),
        ["rhythm"] = _ => (18.5f, [.. Perfect("English")]),
        ["rhythm-chinese"] = _ => (18.5f, [.. Perfect("Chinese")]),
        ["rhythm-arabic"] = _ => (18.5f, [.. Perfect("Arabic")]),
        ["rhythm-small"] = _ => (18.5f, ["--window", "180x320", "--seed", "1", "--autoplay", "perfect", "--lang", "English"]),
        ["tipping"] = _ => (23.5f, [.. Perfect("English")]),
        ["drop"] = _ => (25.6f, [.. Perfect("English")]),
        ["victory"] = _ => (29.8f, [.. Perfect("English")]),
        ["wheel"] = _ => (36f, [.. Perfect("English")]),
        // A person's clicks and keys, from a recording.
        ["shop"] = dir => (6f, ["--replay", PictureRun.Recording(dir, W, H, 400, (f, input) => { if (f == 270) PictureRun.Click(input, H, 47, 432); })]),
        ["spring-offer"] = dir => (5.5f, ["--replay", PictureRun.Recording(dir, W, H, 400, (f, input) => { if (f == 270) PictureRun.Click(input, H, 222, 432); })]),
        ["settings"] = dir => (6f, ["--replay", PictureRun.Recording(dir, W, H, 400, (f, input) => { if (f == 270) PictureRun.Click(input, H, 240, 30); })]),
        ["loss"] = dir => (11f, ["--replay", PictureRun.Recording(dir, W, H, 700, (f, input) => { if (f is 240 or 390) input.KeyTap(Key.Space); })]),
    };

    /// <summary>Parts of a screen that change from build to build: the settings card's corner shows the version.</summary>
    private static readonly Dictionary<string, (int X, int Y, int Width, int Height)> Ignored = new()
    {
        ["settings"] = (180, 362, 70, 22),
    };

    private static string[] Perfect(string lang) => [.. Portrait, "--seed", "1", "--autoplay", "perfect", "--lang", lang];

    /// <summary>A returning player with coins enough for a skin: the shop's first-time tour opens over the menu.</summary>
    private static void RichPlayer(string dir)
    {
        Directory.CreateDirectory(dir + BaseUtils.SaveFolderName);
        File.WriteAllBytes(dir + BaseUtils.SaveFolderName + BaseUtils.gameDataTxtName, BaseUtils.Encode(new GameData { levelNum = 3, coinNum = 3200, music = 1, sound = 1, springNum = 1 }));
        var prefs = new Engine.Storage.Preferences(Path.Join(dir, Engine.Storage.Preferences.FileName));
        prefs.SetInt("New", 1);
        prefs.Save();
    }

    public static TheoryData<string> Names => new(Screens.Keys);

    [ReferencePictureTheory]
    [MemberData(nameof(Names))]
    public void The_screen_looks_as_its_reference_picture(string screen)
    {
        string dir = Directory.CreateTempSubdirectory("summitstride-picture-").FullName;
        try
        {
            var (at, args) = Screens[screen](dir);
            var actual = PictureRun.Take(dir, at, args);
            string folder = Folder("References"), reference = Path.Join(folder, screen + ".png");
            if (Refreshes(screen) || !File.Exists(reference) && Environment.GetEnvironmentVariable("SUMMITSTRIDE_PICTURES") != "1")
            {
                File.WriteAllBytes(reference, actual);
                return;
            }
            Assert.True(File.Exists(reference), $"no reference picture {reference}: scripts/refresh-reference-pictures takes it");
            var (changed, difference) = PictureCompare.Compare(File.ReadAllBytes(reference), actual, Ignored.GetValueOrDefault(screen));
            if (changed <= PictureCompare.ChangedShare) return;
            string differences = Folder("Differences");
            File.WriteAllBytes(Path.Join(differences, screen + ".png"), actual);
            File.WriteAllBytes(Path.Join(differences, screen + ".diff.png"), difference);
            Assert.Fail($"{screen}: {changed:P2} of the pixels changed (at most {PictureCompare.ChangedShare:P2} may); see {differences}");
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [ReferencePictureTheory]
    [InlineData("rhythm")]
    public void Two_windows_with_the_same_arguments_draw_the_same_picture_byte_for_byte(string screen)
    {
        var pictures = new List<byte[]>();
        for (int i = 0; i < 2; i++)
        {
            string dir = Directory.CreateTempSubdirectory("summitstride-picture-").FullName;
            try
            {
                var (at, args) = Screens[screen](dir);
                pictures.Add(PictureRun.Take(dir, at, args));
            }
            finally
            {
                try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
            }
        }
        Assert.Equal(pictures[0], pictures[1]);
    }

    /// <summary>SUMMITSTRIDE_REFRESH_PICTURES is 1 for every screen, or the names of the screens to take anew (comma-separated).</summary>
    private static bool Refreshes(string screen)
        => Environment.GetEnvironmentVariable("SUMMITSTRIDE_REFRESH_PICTURES") is { Length: > 0 } v
           && (v == "1" || v.Split(',', StringSplitOptions.TrimEntries).Contains(screen));

    /// <summary>A folder beside this file in the source tree.</summary>
    private static string Folder(string name, [System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        string folder = Path.Join(Path.GetDirectoryName(here)!, name);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
