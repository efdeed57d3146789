// A recorded run replays into the same game: the same report lines and the same save file, byte for
// byte, without the player that made it; a recording that is damaged, cut off, from another version
// or hostile is refused or played as far as it goes, with a clear message, never a crash.
using Game.Tests.Support;
using Summitstride;
using static Game.Tests.Replay.Recordings;

namespace Game.Tests.Replay;

/// <summary>
/// Each test drives the game through the command line helpers of Recordings: one run writes an
/// input file with --record, a second plays it with --replay, and the exit code, the text on
/// standard error and the files left on disk are compared. The damage test starts from such a
/// recording too, but swaps in a broken header or body, built by hand from the same block and entry
/// layout. The pause test records from a bare engine host instead, to place its key taps on exact
/// frames. Recording and replay use separate data folders, so a match cannot come from state left
/// by the first run.
/// </summary>
public class RecordAndReplayTests
{
    /// <summary>
    /// The replay is given only the file, its own folder and a report path. Seed, play style and
    /// start state have to come out of the recording, or the byte comparisons below fail.
    /// </summary>
    [Fact]
    public void A_sloppy_players_run_replays_without_the_player_to_the_same_report_and_save_file()
    {
        using var recorded = new TestGame();
        using var replayed = new TestGame();
        string file = Path.Join(recorded.DataDir, "run.ssinput");
        string reportA = Path.Join(recorded.DataDir, "a.jsonl"), reportB = Path.Join(replayed.DataDir, "b.jsonl");

        var (code, _) = Run("--headless", "--autoplay", "sloppy", "--levels", "5", "--seed", "11", "--data-dir", recorded.DataDir, "--report", reportA, "--record", file);
        Assert.Equal(0, code);
        var (replayCode, said) = Run("--headless", "--replay", file, "--data-dir", replayed.DataDir, "--report", reportB);

        Assert.Equal(0, replayCode);
        Assert.Contains("played all", said);
        // One report line is expected for each of the five levels asked for, so the comparison
        // below cannot pass on two empty or shortened reports.
        Assert.Equal(5, File.ReadAllLines(reportA).Length);
        // Seed 11 wins a level among its losses: the rhythm lane's answers are replayed too.
        Assert.Contains("\"win\"", File.ReadAllText(reportA));
        Assert.Equal(File.ReadAllBytes(reportA), File.ReadAllBytes(reportB));
        Assert.Equal(File.ReadAllBytes(recorded.SaveFile), File.ReadAllBytes(replayed.SaveFile));
        Assert.Equal(File.ReadAllBytes(recorded.PreferencesFile), File.ReadAllBytes(replayed.PreferencesFile));
    }

    /// <summary>
    /// The recording carries the files the game started with. This test begins from a save that is
    /// not fresh, to show that the replay uses them and leaves the player's own folder as it was.
    /// </summary>
    [Fact]
    public void A_replay_starts_from_the_recorded_save_and_leaves_no_folder_of_its_own_without_data_dir()
    {
        using var game = new TestGame();
        game.WriteSaveFile(BaseUtils.Encode(new GameData { levelNum = 4, coinNum = 2500, music = 1, sound = 1 }));
        var prefs = new Engine.Storage.Preferences(game.PreferencesFile);
        // Without this mark beside the save file, the game would take the start for a first one
        // and reset the record to level 0, and the check for level 4 would fail.
        prefs.SetInt("New", 1);
        prefs.Save();
        string file = Path.Join(game.DataDir, "run.ssinput"), report = Path.Join(game.DataDir, "a.jsonl"), again = Path.Join(game.DataDir, "b.jsonl");
        Assert.Equal(0, Run("--headless", "--autoplay", "perfect", "--levels", "1", "--seed", "5", "--data-dir", game.DataDir, "--report", report, "--record", file).Code);
        // Read after the recorded run and before the replay, so the later comparison shows whether
        // the replay wrote to this folder.
        var played = File.ReadAllBytes(game.SaveFile);
        // A list taken beforehand, rather than an expected count of zero, lets folders already in
        // the temp directory stay without failing the test.
        var before = Directory.GetDirectories(Path.GetTempPath(), "summitstride-replay-*");

        Assert.Equal(0, Run("--headless", "--replay", file, "--report", again).Code);

        Assert.Equal(File.ReadAllBytes(report), File.ReadAllBytes(again));
        // A fresh start would report level 0, so level 4 shows that the replay began from the save
        // held in the recording.
        Assert.Contains("\"level\":4", File.ReadAllText(again));
        Assert.Equal(played, File.ReadAllBytes(game.SaveFile));
        Assert.Equal(before, Directory.GetDirectories(Path.GetTempPath(), "summitstride-replay-*"));
    }

    /// <summary>
    /// The same key taps are recorded twice, differing only in the "pause" option of the header.
    /// The replay runs headless both times, so whether P stops game time must follow the recorded
    /// option.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_headless_replay_pauses_where_the_recorded_window_paused(bool windowCouldPause)
    {
        using var game = new TestGame();
        string file = Path.Join(game.DataDir, "window.ssinput");
        // A person at the window: P at 5 s, and again 10 s later.
        var recorded = new Engine.Hosting.EngineHost(new Engine.Hosting.EngineHostOptions { LogSink = null, ErrorLogSink = null });
        var run = new Engine.Input.Recording.RecordedRun
        {
            MakerVersion = GameVersion.Text, Seed = 3, HasMouse = true,
            Options = new Dictionary<string, string> { ["lang"] = "English", ["pause"] = windowCouldPause ? "1" : "0" },
        };
        // Leaving the using statement disposes the recorder, which has to happen before the file
        // is replayed below.
        using (recorded.InputRecorder = new Engine.Input.Recording.InputRecorder(file, run))
            for (int f = 0; f < 1200; f++)
            {
                // The tap comes before the step, so it belongs to that frame. At 60 frames a
                // second, frame 300 is 5 s and frame 900 is 15 s.
                if (f is 300 or 900) recorded.Input.KeyTap(Engine.Input.Key.P);
                recorded.Step(Engine.Hosting.EngineHost.HeadlessFrame);
            }
        GameOptions? options = null;
        // The handler only stores the parsed options and returns 0. The game is not run here, so
        // the test can create the host itself and read its clock afterwards.
        GameCommandLine.Build(o => { options = o; return 0; }).Parse(["--headless", "--replay", file, "--data-dir", Path.Join(game.DataDir, "replay")]).Invoke();

        var host = GameSetup.CreateHost(options!, platformLog: null);
        // No length is given, so the recording decides where the run ends: 1200 frames, or 20 s.
        GameRunner.RunHeadless(host, seconds: null);

        // 20 s of frames; with the pause, game time stood still for 10 of them.
        Assert.Equal(20.0, host.Time.unscaledTime, 0.05);
        // Paused from frame 300 to frame 900, game time loses 600 frames, or 10 s, while unscaled
        // time runs on.
        Assert.Equal(windowCouldPause ? 10.0 : 20.0, host.Time.time, 0.05);
    }

    /// <summary>
    /// Refused means nothing is played and the exit code is the one for a bad option; CutOff means
    /// the part before the damage is played and the exit code is 0.
    /// </summary>
    public enum Ends { Refused, CutOff }

    /// <summary>Each case makes a file from a good recording's bytes (or none); what the replay must say.</summary>
    public static TheoryData<string, Ends, string> DamagedFiles => new()
    {
        { "missing", Ends.Refused, "no such file" },
        { "a named pipe", Ends.Refused, "not a file" },
        { "empty", Ends.Refused, "not an input recording" },
        { "text", Ends.Refused, "not an input recording" },
        { "newer format", Ends.Refused, "format 2" },
        { "header bit flipped", Ends.Refused, "header is damaged" },
        { "header cut", Ends.Refused, "header is damaged" },
        { "other version", Ends.Refused, "recorded by version 0.1-other" },
        { "stray start file", Ends.Refused, "none of the game's" },
        { "damaged ads", Ends.Refused, "ad settings are damaged" },
        { "cut in half", Ends.CutOff, "cut off" },
        { "body bit flipped", Ends.CutOff, "checksum" },
        { "block longer than the file", Ends.CutOff, "middle of a block" },
        { "unknown entry", Ends.CutOff, "an entry of kind 77" },
        { "endless time step", Ends.CutOff, "time step of NaN" },
        { "unknown key", Ends.CutOff, "\"Teleport\" that this version does not know" },
        { "name never given", Ends.CutOff, "never given" },
        { "pad out of range", Ends.CutOff, "gamepad 9" },
        { "pointer far away", Ends.CutOff, "off every screen" },
        { "endless run", Ends.CutOff, "is more than" },
        { "end before its events", Ends.CutOff, "before its last event" },
        { "flood of events", Ends.CutOff, "more than any run" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_recording_is_refused_or_played_as_far_as_it_goes_with_a_clear_message(string damage, Ends ends, string message)
    {
        using var game = new TestGame();
        string good = Path.Join(game.DataDir, "good.ssinput"), bad = Path.Join(game.DataDir, "bad.ssinput");
        Assert.Equal(0, Run("--headless", "--seconds", "5", "--seed", "3", "--data-dir", Path.Join(game.DataDir, "rec"), "--record", good).Code);
        var bytes = File.ReadAllBytes(good);
        // Everything before this offset is the format mark, version and header block, so cases
        // that damage the body add to it and header cases stay below it.
        int body = HeaderLength(bytes);
        var header = bytes[..body].ToList();
        string version = GameVersion.Text;

        // Hand-made bodies go through Ops or Block, which give them a correct length and checksum,
        // so the reader gets as far as the bad entry. Flipped bytes keep the old checksum and fail
        // on that instead. Offset 20 lies in the header's payload, which starts at 18; body + 12
        // is the fifth payload byte of the first body block, after its 8 bytes of length and
        // checksum. In "end before its events" a time step follows 500 frames, but the end entry
        // claims 10.
        byte[]? made = damage switch
        {
            "missing" or "a named pipe" => null,
            "empty" => [],
            "text" => "{\"level\":0}\n"u8.ToArray(),
            "newer format" => [.. Header(version, format: 2)],
            "header bit flipped" => Flip(bytes, 20),
            "header cut" => bytes[..(body - 3)],
            "other version" => [.. Header("0.1-other")],
            "stray start file" => [.. Header(version, files: new Dictionary<string, byte[]> { ["../../outside.txt"] = [1] })],
            "damaged ads" => [.. Header(version, options: new Dictionary<string, string> { ["lang"] = "English", ["ads"] = "fill=7" })],
            "cut in half" => bytes[..(body + (bytes.Length - body) / 2)],
            "body bit flipped" => Flip(bytes, body + 12),
            "block longer than the file" => [.. header, 0xff, 0xff, 0xff, 0x7f, 0, 0, 0, 0, 1, 2, 3],
            "unknown entry" => [.. header, .. Ops(o => o.Add(77))],
            "endless time step" => [.. header, .. Ops(o => { o.Add(Delta); Float(o, float.NaN); })],
            "unknown key" => [.. header, .. Ops(o => { o.Add(Name); Text(o, "Teleport"); o.Add(Key); UInt(o, 0); o.Add(1); })],
            "name never given" => [.. header, .. Ops(o => { o.Add(Key); UInt(o, 5); o.Add(1); })],
            "pad out of range" => [.. header, .. Ops(o => { o.Add(Name); Text(o, "South"); o.Add(Pad); o.Add(9); UInt(o, 0); o.Add(1); })],
            "pointer far away" => [.. header, .. Ops(o => { o.Add(Pointer); Signed(o, 0); o.Add(0); Float(o, 1e30f); Float(o, 0); })],
            "endless run" => [.. header, .. Ops(o => { o.Add(Frames); UInt(o, ulong.MaxValue >> 1); })],
            "flood of events" => [.. header, .. Flood()],
            "end before its events" => [.. header, .. Ops(o => { o.Add(Frames); UInt(o, 500); o.Add(Delta); Float(o, 0.02f); }, frames: 10)],
            _ => throw new ArgumentException(damage),
        };
        if (made is not null) File.WriteAllBytes(bad, made);
        // Nothing was written for this case, so the name is free for the pipe.
        if (damage == "a named pipe") MakePipe(bad);

        var (code, said) = Run("--headless", "--replay", bad, "--data-dir", Path.Join(game.DataDir, "replay"));

        Assert.Contains(message, said);
        Assert.Contains(bad, said);
        if (ends == Ends.Refused)
        {
            Assert.Equal(GameCommandLine.BadOptionExitCode, code);
            // The folder is named on the command line but must not exist, which shows that the
            // refusal comes before any set-up.
            Assert.False(Directory.Exists(Path.Join(game.DataDir, "replay")), "a refused replay set up a data folder");
        }
        else
        {
            Assert.Equal(0, code);
            Assert.Contains("played up to there", said);
        }
    }

    /// <summary>
    /// The recording already fixes these choices. The message must name the option, so the player
    /// knows which one to drop.
    /// </summary>
    [Theory]
    [InlineData("--seed", "4")]
    [InlineData("--lang", "Arabic")]
    [InlineData("--autoplay", "perfect")]
    [InlineData("--record", "again.ssinput")]
    public void A_replay_refuses_options_that_would_change_what_it_plays(string option, string value)
    {
        using var game = new TestGame();
        string file = Path.Join(game.DataDir, "run.ssinput");
        Assert.Equal(0, Run("--headless", "--seconds", "1", "--data-dir", game.DataDir, "--record", file).Code);

        var (code, said) = Run("--headless", "--replay", file, option, value);

        Assert.Equal(GameCommandLine.BadOptionExitCode, code);
        Assert.Contains(option, said);
    }

    private static void MakePipe(string path)
    {
        using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("mkfifo", [path]) { RedirectStandardError = true })!;
        p.WaitForExit();
        // A failed mkfifo would leave no file, and the case would then test a missing recording
        // instead of a pipe.
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>Blocks of nothing but time steps, more of them than any run has.</summary>
    private static byte[] Flood()
    {
        var blocks = new List<byte>();
        // 21 blocks of 100,000 entries make 2,100,000 time steps. Each is a kind byte and the four
        // bytes of a float, and each block has a valid checksum, so the number of events is what
        // stops the replay.
        for (int b = 0; b < 21; b++)
            blocks.AddRange(Block(Enumerable.Range(0, 100_000).SelectMany(_ => (byte[])[Delta, 0x89, 0x88, 0x88, 0x3c]).ToList()));
        return [.. blocks];
    }

    /// <summary>
    /// The sum is the mark, 2 bytes of format, 8 bytes of block length and checksum, and the
    /// payload. The payload length is read at offset 10, which holds only while the mark is 8 bytes
    /// long.
    /// </summary>
    private static int HeaderLength(byte[] file)
        => Engine.Input.Recording.InputRecordFormat.Magic.Length + 2 + 8 + (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(10));

    /// <summary>
    /// Changes a single bit in a copy, so the caller's array keeps the good recording and the
    /// file's length stays the same.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x10;
        return copy;
    }
}
