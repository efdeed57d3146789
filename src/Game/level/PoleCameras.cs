// Places the two camera anchors of the pole phase for the level's pole. "two" looks at the avatar
// where the jump ends, from behind and to its right, so the avatar hangs beside the pole in the upper
// part of the picture, clear of the rhythm lane along the bottom. "drop" looks back along the platform
// at where a well-climbed avatar comes down, so the end of the fall, the impact and the drop onto the
// zone stay in view. Both step back as the pole grows, so a taller pole still fits the picture.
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
        var from = avatar + k * new Vector3(6.5f, 2.2f, -5.5f);
        var at = avatar + k * new Vector3(-1.2f, -1.6f, 1.5f);
        return (from, CameraAnchors.EulerFacing(from, at));
    }

    public static (Vector3 position, Vector3 euler) Drop(int level)
    {
        var landing = Landing(level);
        float k = Reach(level);
        var from = landing + k * new Vector3(9f, 5f, 6f);
        var at = landing + k * new Vector3(0f, 0.5f, -3f);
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
