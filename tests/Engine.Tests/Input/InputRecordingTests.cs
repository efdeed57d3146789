/*
 * Checks that input written to disk by an InputRecorder and read back drives a second host exactly
 * as the first was driven. A test steps a live EngineHost with a recorder attached, disposes the
 * recorder and loads the file with InputRecording.Read. In the round trip an InputReplayer then
 * feeds a new host before each of its steps, and Seen turns what each frame saw into text so that
 * the two runs can be compared. The size limit test looks at the recorded events themselves
 * instead of replaying them.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Input.Recording;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

// What a host was fed, recorded and fed back into another host, is what that host's frames see:
// the same time steps, screen sizes, pointer, key and pad events in the same frames and order.
public class InputRecordingTests
{
    /// <summary>
    /// Only pad 1 is connected, and IsDown ignores the pad number. The test changes Down between
    /// steps, so a press shows from the next step on.
    /// </summary>
    private sealed class FakePads : IGamepadSource
    {
        public readonly HashSet<PadButton> Down = new();
        public bool IsConnected(int pad) => pad == 1;
        public bool IsDown(int pad, PadButton button) => Down.Contains(button);
        public string NameOf(int pad) => "pad";
    }

    private static EngineHost NewHost() => new(new EngineHostOptions { LogSink = null, RethrowHookExceptions = true });

    /// <summary>
    /// A new object on each access. Seed 5, the mouse flag and "Arabic" are the values expected
    /// back from the file's header.
    /// </summary>
    private static RecordedRun Run => new() { MakerVersion = "test", Seed = 5, HasMouse = true, Options = new Dictionary<string, string> { ["lang"] = "Arabic" } };

    /// <summary>Everything a frame saw of its input, as text, frame by frame.</summary>
    private static List<string> Seen(EngineHost host)
    {
        var list = new List<string>();
        list.Add($"{host.Screen.width}x{host.Screen.height}");
        list.AddRange(host.Input.FedForThisFrame.Select(p => p.ToString()));
        list.AddRange(host.Input.KeyEvents.Select(k => k.ToString()));
        list.AddRange(host.Input.PadEvents.Select(p => p.ToString()));
        // An entry is added even when the button is up, so held and released frames both take part
        // in the comparison.
        list.Add(host.Input.IsPadDown(PadButton.South) ? "South held" : "");
        return list;
    }

    [Fact]
    public void A_recorded_run_fed_back_gives_every_frame_the_same_input_and_time_step()
    {
        using var folder = new TempFolder();
        string file = folder.File("run.ssinput");
        var pads = new FakePads();
        var live = NewHost();
        live.Input.UseGamepads(pads);
        // Attached before the first step, so frame 0 is in the file and the count comes to 200.
        var recorder = live.InputRecorder = new InputRecorder(file, Run);
        var seenLive = new List<List<string>>();
        var steps = new List<float>();
        for (int f = 0; f < 200; f++)
        {
            // Something in most frames, nothing in some, across more than one block.
            if (f % 7 == 0) live.Input.KeyTap(Key.Left);
            if (f % 11 == 3) { live.Input.KeyDown(Key.Space); }
            // Space goes down at remainder 3 and is cancelled at 9, so it stays held across six
            // steps with no new key call.
            if (f % 11 == 9) { live.Input.KeyCancel(Key.Space); }
            if (f % 5 == 1) live.Input.Tap(new Vector2(f, 960 - f), id: f % 3);
            // A move with no press before it, at a fractional and a negative coordinate: both must
            // come back unrounded and unclamped.
            if (f % 13 == 2) live.Input.Enqueue(new PointerEvent(100 + f, PointerPhase.Move, new Vector2(0.5f, -3)));
            if (f % 17 == 4) pads.Down.Add(PadButton.South);
            if (f % 17 == 9) pads.Down.Remove(PadButton.South);
            if (f == 90) { live.Screen.width = 960; live.Screen.height = 540; }
            // Uneven steps, for example 0.0161 at frame 0 and about 0.016677 at frame 1, so a
            // replay at a fixed rate would not match.
            float step = f % 4 == 0 ? 0.0161f : 1f / 60f + f * 1e-5f;
            steps.Add(step);
            live.Step(step);
            seenLive.Add(Seen(live));
        }
        recorder.Dispose();

        var recording = InputRecording.Read(file, out var refusal);
        Assert.Null(refusal);
        Assert.Equal((RecordingEnd.Complete, 200L, 5, "Arabic", true), (recording!.Ending, recording.Frames, recording.Run.Seed, recording.Run.Options["lang"], recording.Run.HasMouse));
        // This host gets no pads and no screen size from the test; what it shows of either comes
        // through the replayer.
        var again = NewHost();
        var replayer = new InputReplayer(recording);
        var seenAgain = new List<List<string>>();
        var stepsAgain = new List<float>();
        // Next puts one frame's input into the host and returns its time step, so it has to run
        // before Step. Null ends the run.
        while (replayer.Next(again) is { } d)
        {
            again.Step(d);
            stepsAgain.Add(d);
            seenAgain.Add(Seen(again));
        }

        Assert.Equal(steps, stepsAgain);
        Assert.Equal(seenLive, seenAgain);
    }

    [Fact]
    public void A_recording_stops_at_its_size_limit_with_a_mark_and_every_frame_before_it_whole()
    {
        using var folder = new TempFolder();
        string file = folder.File("kept.ssinput");
        var host = NewHost();
        host.InputRecorder = new InputRecorder(file, Run, maxBytes: 4000);
        for (int f = 0; f < 3000; f++)
        {
            host.Input.Tap(new Vector2(f, f));
            host.Step(EngineHost.HeadlessFrame);
        }
        host.InputRecorder.Dispose();

        Assert.InRange(new FileInfo(file).Length, 1, 4000);
        var recording = InputRecording.Read(file, out _)!;
        Assert.Equal(RecordingEnd.SizeLimit, recording.Ending);
        // Fewer than 3000 frames shows that the limit did cut the run; at least 60 shows that the
        // space was used.
        Assert.InRange(recording.Frames, 60, 2999);
        // Each kept frame has its tap: nothing of a frame is lost at the cut.
        var taps = recording.Events.Where(e => e.Kind == RecordedKind.Pointer).GroupBy(e => e.Frame).ToList();
        Assert.Equal(Enumerable.Range(0, (int)recording.Frames).Select(i => (long)i), taps.Select(g => g.Key));
        // One Tap is recorded as two pointer events, so a frame cut in half would show a count of
        // one.
        Assert.All(taps, g => Assert.Equal(2, g.Count()));
    }
}
