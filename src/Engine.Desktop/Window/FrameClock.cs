// Turns the window's measured frame times into the deltas the game is stepped by: never negative,
// never longer than the cap, so a stall does not send the game leaping ahead.
namespace Engine.Desktop.Window;

public sealed class FrameClock
{
    public FrameClock(float maxDelta) => MaxDelta = maxDelta;

    public float MaxDelta { get; }

    public float Next(float measured)
    {
        if (!float.IsFinite(measured) || measured <= 0f) return 0f;
        return Math.Min(measured, MaxDelta);
    }
}
