// Places the two camera anchors of the pole phase for the level's pole. "two" looks at the avatar
// where the jump ends, from behind and to its right, so the avatar hangs beside the pole in the upper
// part of the picture, clear of the rhythm lane along the bottom. "drop" looks along the platform from
// behind and to the right of where the avatar will come down (FallViewAnchor keeps it there while
// the avatar climbs), so the impact and the drop onto the zone stay in view, and the move to "Drop"
// behind the landed avatar is a short one. "two" steps back as the pole grows, so a taller pole still
// fits the picture.
using Summitstride.Scenes;

namespace Summitstride;

public static class PoleCameras
{
    /// <summary>How much further back the cameras stand for this level's pole (1 on level 0).</summary>
    public static float Reach(int level) => MathF.Sqrt(LevelGeometry.FlagScale(level) / LevelGeometry.PoleScale);

    /// <summary>Where the avatar's feet are when the jump onto the pole ends (without a spring).</summary>
    public static Vector3 ClimbStart(int level)
        => new(0.1f, LevelGeometry.JumpEndY(level, LevelGeometry.PlainJumpHeight), 18.2f + 0.1f * level);

    /// <summary>Where a well-climbed avatar (at the top mark) comes down on the zones.</summary>
    public static Vector3 Landing(int level)
        => new(0f, LevelGeometry.ZoneTopY, LevelGeometry.DropZ(level, LevelGeometry.TopMark));

    public static (Vector3 position, Vector3 euler) Climb(int level)
    {
        var avatar = ClimbStart(level);
        float k = Reach(level);
        var from = avatar + k * new Vector3(9.5f, 0.5f, -3.5f);
        var at = avatar + new Vector3(0f, 0.9f, 0f) + k * new Vector3(0f, -1.1f, 1.6f);
        var euler = CameraAnchors.EulerFacing(from, at);
        if (ClimbFits(level, from, euler.X)) return (from, euler);

        // A tall pole: each right answer lifts the avatar several units and the camera only one, so
        // the camera stands further off and looks up, with the avatar starting just above the lane,
        // far enough that the whole climb to the top mark stays in the picture as the view widens.
        var side = Vector3.Normalize(new Vector3(9.5f, 0f, -3.5f));
        for (float h = 10.1f * k; ; h *= 1.1f)
        {
            from = avatar + side * h + new Vector3(0f, 0.5f * k, 0f);
            float pitch = StartPitch(avatar, from);
            if (ClimbFits(level, from, pitch) || h > 2000f)
                // Aimed a little ahead of the avatar along the course, so the pole stands off the middle.
                return (from, CameraAnchors.EulerFacing(from, avatar + new Vector3(0f, 0f, 0.16f * h)) with { X = pitch });
        }
    }

    private const float StartFieldOfView = 55f;
    /// <summary>Where in the picture's height the avatar's chest shows when the climb starts (0 at the bottom): just above the lane.</summary>
    private const float StartShare = 0.45f;
    /// <summary>Highest the avatar's head may show during the climb, as a share of the picture's height.</summary>
    private const float TopShare = 0.95f;

    /// <summary>The downward pitch (degrees) that puts the avatar's chest at <see cref="StartShare"/> of the picture.</summary>
    private static float StartPitch(Vector3 avatar, Vector3 from)
    {
        var d = avatar + new Vector3(0f, 0.9f, 0f) - from;
        float elevation = MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z));
        float below = MathF.Atan((StartShare - 0.5f) * 2f * MathF.Tan(StartFieldOfView * MathF.PI / 360f));
        return -(elevation + below) * 180f / MathF.PI;
    }

    /// <summary>
    /// Whether a camera at <paramref name="from"/> with <paramref name="pitch"/> keeps the climbing
    /// avatar's head in the picture from the start to the top mark: every right answer lifts the avatar
    /// a step of the pole and the camera by one, and widens the view by 3 degrees, up to 100.
    /// </summary>
    private static bool ClimbFits(int level, Vector3 from, float pitch)
    {
        var avatar = ClimbStart(level);
        float scale = LevelGeometry.FlagScale(level);
        float step = LevelTuning.ClimbStep(level);
        float start = LevelGeometry.StartHeight(level);
        var d = avatar - from;
        float along = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        int answers = (int)MathF.Ceiling((LevelGeometry.TopMark - start) / step) + 1;
        for (int n = 0; n <= answers; n++)
        {
            float head = d.Y + 1.7f + MathF.Min(n * step, LevelGeometry.TopMark + step - start) * scale - n;
            float fov = MathF.Min(StartFieldOfView + 3f * n, GameManager.WidestNudgedView);
            float angle = MathF.Atan2(head, along) + pitch * MathF.PI / 180f;
            float share = 0.5f + MathF.Tan(angle) / (2f * MathF.Tan(fov * MathF.PI / 360f));
            if (angle >= MathF.PI / 2f || share > TopShare) return false;
        }
        return true;
    }

    /// <summary>The "drop" pose placed when the level starts, for an avatar that reaches the top mark.</summary>
    public static (Vector3 position, Vector3 euler) Drop(int level) => Drop(level, LevelGeometry.TopMark);

    /// <summary>
    /// The "drop" pose for an avatar that hangs at pole-local <paramref name="height"/> when the pole
    /// strikes: off to the right of where it comes down and a little behind, looking across the
    /// platform at the spot, close enough that the avatar stands well over a tenth of the picture high
    /// even in the view the right answers have widened to 100 degrees. From the side, an avatar that
    /// comes down a couple of units nearer or further than foreseen (a tenth of a unit on a tall pole)
    /// shifts across the picture instead of leaving it; and the avatar stays in the picture through the
    /// short move round behind it to "Drop". No stepping back for a tall pole: the pole strikes soon
    /// after the camera has turned here (see <see cref="LevelGeometry.StrikeAngle"/>), before more
    /// answers have lifted the camera much.
    /// </summary>
    public static (Vector3 position, Vector3 euler) Drop(int level, float height)
    {
        var landing = new Vector3(0f, LevelGeometry.ZoneTopY, LevelGeometry.DropZ(level, height));
        var from = landing + new Vector3(4.4f, 2.3f, -2.2f);
        var at = landing + new Vector3(0f, 0.8f, 0.3f);
        return (from, CameraAnchors.EulerFacing(from, at));
    }

    /// <summary>
    /// How high an avatar at pole-local <paramref name="height"/>, lately going up or down the pole by
    /// <paramref name="trend"/> a second, will hang when the pole strikes, a little over a second later:
    /// at the top mark it hovers between sliding a little below it and a step above, a quarter step
    /// over it on the whole; below it a steady player climbs about two more steps, and one who has been
    /// missing goes on down at the same pace (no further than the foot mark, below which it slips off).
    /// </summary>
    public static float ExpectedStrikeHeight(int level, float height, float trend = 0f)
    {
        float step = LevelTuning.ClimbStep(level);
        float top = LevelGeometry.TopMark + step / 4f;
        if (height >= LevelGeometry.TopMark - step) return top;
        if (trend < 0f) return MathF.Max(height + trend * StrikeLead, LevelGeometry.FootMark);
        return MathF.Min(height + 2f * step, top);
    }

    /// <summary>
    /// How high an avatar near the top mark will hang when the pole strikes, for a player who goes on
    /// answering every ball: at the top the answers do nothing, so the avatar slides on (slowly at
    /// first, then faster) until it is back at the mark, and the next answer lifts it a step. On a
    /// tall pole the part of that cycle the strike falls in moves the landing by several units, and
    /// whether an answer finds the avatar a hair above or below the mark decides a step, so it is
    /// played forward frame by frame: from the avatar's <paramref name="height"/> and how far it moved
    /// in the last frame, the last lift (<paramref name="sinceStep"/> seconds ago from
    /// <paramref name="stepFrom"/>, a step of half a second) and the last answer
    /// (<paramref name="sinceAnswer"/> ago; one comes every <paramref name="interval"/>), each answer
    /// judging the height as its frame begins, before the tweens have moved.
    /// </summary>
    public static float ForeseeAtTop(int level, float height, float lastMove, float sinceStep, float stepFrom, float sinceAnswer, float interval, float frame)
    {
        if (!(frame > 0f)) frame = 1f / 60f;
        float step = LevelTuning.ClimbStep(level);
        float slideSeconds = LevelTuning.SlideSeconds(level);
        // The slide eases in: height falls by SlideLength·(s/T)², so each frame it falls this much further than the last.
        float pull = 2f * SlideLength / (slideSeconds * slideSeconds) * frame * frame;
        float rise = step / StepSeconds * frame;
        // A step ends at its own height, and the slide that follows starts from rest in the next frame.
        float target = stepFrom + step;
        bool lately = sinceStep < StepSeconds + 2f * frame;
        bool rising = lately && height < target;
        float move = lately ? pull / 2f : lastMove;
        float next = float.IsFinite(sinceAnswer) ? interval - MathF.Max(sinceAnswer, 0f) % interval : float.PositiveInfinity;
        float y = height;
        for (float t = frame; t <= StrikeLead + frame / 2f; t += frame)
        {
            if (rising)
            {
                y = MathF.Min(y + rise, target);
                if (y >= target) (rising, move) = (false, pull / 2f);
            }
            else
            {
                move -= pull;
                y += move;
            }
            if (t >= next - frame / 2f)
            {
                next += interval;
                if (y <= LevelGeometry.TopMark) (rising, target) = (true, y + step);
            }
        }
        return y;
    }

    /// <summary>Length of the slow slide down the pole, and how long one climb step takes.</summary>
    private const float SlideLength = 1.5f, StepSeconds = 0.5f;

    /// <summary>Seconds from the lean at which the camera turns to "drop" to the strike (see <see cref="LevelGeometry.StrikeAngle"/>).</summary>
    private const float StrikeLead = 1.15f;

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
