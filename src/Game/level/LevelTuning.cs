// How a level plays with its number L: the rhythm lane's pace and length, the pole's height and how
// far it leans per answer, the avatar's climb step and how long a slide down it lasts. The one place these rules are written;
// the director and the avatar apply them when a level starts, LevelGeometry places the taller pole's
// pieces with them, and the tuning tool prints them per level.
namespace Summitstride;

public static class LevelTuning
{
    /// <summary>The pole's vertical scale on level 0.</summary>
    public const float BasePoleScale = 10f;

    /// <summary>Balls in the lane: L + 9.</summary>
    public static int BallCount(int level) => level + 9;

    /// <summary>Seconds a ball takes from its spawn to the hit zone: 5 − 0.1 L, never below 2.</summary>
    public static float BallTravelSeconds(int level) => MathF.Max(5f - 0.1f * level, 2f);

    /// <summary>Seconds between two balls: 0.8 − 0.1 L, never below 0.5.</summary>
    public static float BallInterval(int level) => MathF.Max(0.8f - 0.1f * level, 0.5f);

    /// <summary>The pole's vertical scale: 10 + 0.5 L.</summary>
    public static float PoleScale(int level) => BasePoleScale + PoleGrowth(level);

    /// <summary>
    /// How much the pole grows (0.5 L); its centre, the walkway behind it and the stage move out by the
    /// same amount, so the foot stays put while the pole's reach grows.
    /// </summary>
    public static float PoleGrowth(int level) => 0.5f * level;

    /// <summary>The push of one right answer on the pole: 160 − 11 L, never below 40.</summary>
    public static float PushPerAnswer(int level) => MathF.Max(160 - 11 * level, 40);

    /// <summary>The avatar's climb per right answer, pole-local: 0.15 − 0.01 L, never below 0.08.</summary>
    public static float ClimbStep(int level) => MathF.Max(0.15f - 0.01f * level, 0.08f);

    /// <summary>Seconds the avatar's slide down the pole (1.5 pole-local units) lasts: 17 − 0.5 L, never below 7.</summary>
    public static float SlideSeconds(int level) => MathF.Max(17f - 0.5f * level, 7f);
}
