// Stands in for the built-in player in a replay of its run: in each frame it presses the controls the
// player pressed in that frame, by path, in the same order and at the same point of the frame (it
// lives where the player lived, beside the levels).
using Engine.Input.Recording;

namespace Summitstride;

public sealed class ReplayHand : Component
{
    public InputReplayer? replayer;
    private bool _warned;

    protected override void Update()
    {
        if (replayer is null) return;
        foreach (var e in replayer.HandsOfThisFrame)
        {
            var control = GameControls.Find(e.Path!);
            if (control is null || EventSystem.current is not { } events)
            {
                // The game went another way than the recorded one (it should not, for this version).
                if (!_warned) Host.Diagnostics.Notice($"replay: no control at \"{e.Path}\" in frame {replayer.FramesPlayed - 1}; the replay has left the recorded run");
                _warned = true;
                continue;
            }
            if (e.Down) events.PressControl(control, e.Finger);
            else events.ReleaseControl(control, e.Finger);
        }
    }
}
