// Places the two camera anchors of the pole phase for the level's pole. "two" looks at the avatar
// where the jump ends, from behind and to its right, so the avatar hangs beside the pole in the upper
// part of the picture, clear of the rhythm lane along the bottom. "drop" looks along the platform from
// behind and to the right of where a well-climbed avatar comes down, so the end of the fall, the
// impact and the drop onto the zone stay in view, and the move to "Drop" behind the landed avatar
// is a short one. "two" steps back as the pole grows, so a taller pole still fits the picture.
using Summitstride.Scenes;

namespace Summitstride;

public static class PoleCameras
{
    /// <summary>How much further back the cameras stand for this level's pole (1 on level 0).</summary>
    public static float Reach(int level) => MathF.Sqrt(LevelGeometry.FlagScale(level) / LevelGeometry.PoleScale);

    /// <summary>Where the avatar's feet are when the jump onto the pole ends (without a spring).</summary>
    public static Vector3 ClimbStart(int level)
        => new(0.1f, LevelGeometry.JumpEndY(level, LevelGeometry.PlainJumpHeight), 18.2f + 0.1f * level);

    /// <summary>Where a well-climbed avatar comes down on the zones.</summary>
    public static Vector3 Landing(int level)
        => new(0f, LevelGeometry.ZoneTopY, LevelGeometry.DropZ(level, LevelGeometry.TopZoneHeight));

    public static (Vector3 position, Vector3 euler) Climb(int level)
    {
        var avatar = ClimbStart(level);
        float k = Reach(level);
        var from = avatar + k * new Vector3(9.5f, 0.5f, -3.5f);
        var at = avatar + new Vector3(0f, 0.9f, 0f) + k * new Vector3(0f, -1.1f, 1.6f);
        return (from, CameraAnchors.EulerFacing(from, at));
    }

    public static (Vector3 position, Vector3 euler) Drop(int level)
    {
        // No stepping back here: by the fall every right answer has widened the view by 3 degrees.
        var landing = Landing(level);
        var from = landing + new Vector3(6f, 4.5f, -9f);
        var at = landing + new Vector3(0f, 0.8f, 1.5f);
        return (from, CameraAnchors.EulerFacing(from, at));
    }

    public static void Place(Transform anchors, int level)
    {
        Set(anchors.Find("two"), Climb(level));
        Set(anchors.Find("drop"), Drop(level));
    }

    private static void Set(Transform? anchor, (Vector3 position, Vector3 euler) pose)
    {
        if (anchor is null) return;
        anchor.localPosition = pose.position;
        anchor.localEulerAngles = pose.euler;
    }
}
