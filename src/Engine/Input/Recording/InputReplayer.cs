// Plays a recording back into a host: before each frame it feeds that frame's recorded input, sets
// the screen's size and hands back the recorded time step; a built-in hand's presses wait in
// HandsOfThisFrame for whoever presses them in the frame's update (the game's stand-in for the hand).
using Engine.Hosting;

namespace Engine.Input.Recording;

public sealed class InputReplayer : IFrameSource
{
    private readonly InputRecording _recording;
    private readonly List<RecordedEvent> _hands = new(4);
    private int _next;
    private long _frame = -1;
    private float _delta = EngineHost.HeadlessFrame;

    public InputReplayer(InputRecording recording) => _recording = recording;

    public InputRecording Recording => _recording;

    /// <summary>Frames fed so far.</summary>
    public long FramesPlayed => _frame + 1;

    /// <summary>True once every recorded frame has been fed.</summary>
    public bool Finished => _frame + 1 >= _recording.Frames;

    /// <summary>The built-in hand's presses of the frame last fed, in order.</summary>
    public IReadOnlyList<RecordedEvent> HandsOfThisFrame => _hands;

    public float? Next(EngineHost host)
    {
        if (Finished) return null;
        _frame++;
        _hands.Clear();
        var events = _recording.Events;
        var input = host.Input;
        for (; _next < events.Count && events[_next].Frame == _frame; _next++)
        {
            var e = events[_next];
            switch (e.Kind)
            {
                case RecordedKind.Delta: _delta = e.Delta; break;
                case RecordedKind.Screen: host.Screen.width = e.Width; host.Screen.height = e.Height; break;
                case RecordedKind.Pointer: input.Enqueue(e.Pointer); break;
                case RecordedKind.Key:
                    if (e.Key.Down) input.KeyDown(e.Key.Key);
                    else if (e.Key.Cancelled) input.KeyCancel(e.Key.Key);
                    else input.KeyUp(e.Key.Key);
                    break;
                case RecordedKind.Pad: input.InjectPad(e.Pad); break;
                case RecordedKind.Hand: _hands.Add(e); break;
            }
        }
        return _delta;
    }
}
