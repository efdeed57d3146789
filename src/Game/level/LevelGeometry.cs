// Where the level's pieces lie, per level L. The pole's foot stays at one depth on every level while
// the pole grows, and the landing platform starts a fixed distance beyond the foot, so the pole
// always strikes it at the same angle; how high the avatar is on the pole at that moment decides how
// far along the platform it comes down, and so its landing zone.
namespace Summitstride;

public static class LevelGeometry
{
    public const float DeckTopY = 0f;
    public const float DeckStartZ = -8f;
    public const float DeckEndZ = 14f;
    public const float AvatarStartZ = 0f;
    public const float JumpPointZ = 13f;

    public const float WaterY = -2f;
    public const float WaterTriggerStartZ = 14.5f;

    /// <summary>Centre of the pole on level 0; the director raises it by 0.5 L as the pole grows by 0.5 L.</summary>
    public const float PoleCentreY = 4.5f;
    public const float PoleScale = 10f;
    public const float PoleFootY = PoleCentreY - PoleScale; // -5.5 on every level

    // Above -0.8: the dropped avatar is still "climbing" until it touches a zone, and the foot check
    // (a pole-local height, but a world one once the avatar is off the pole) must not fire on the way down.
    public const float PlatformTopY = -0.5f;
    /// <summary>Gap between the pole's foot and the platform's near edge, along Z.</summary>
    public const float PlatformGap = 4.4f;
    public const float PlatformEndZ = 140f;
    public const float ZoneWidthX = 3f;

    /// <summary>Pole-local height of the top mark: no climbing above it.</summary>
    public const float TopMark = 0.87f;

    public static float FlagScale(int level) => PoleScale + 0.5f * level;
    public static float PoleFootZ(int level) => 18.6f + 0.1f * level;
    public static float PlatformNearZ(int level) => PoleFootZ(level) + PlatformGap;
    public static float WaterTriggerEndZ(int level) => PlatformNearZ(level) - 0.2f;

    /// <summary>
    /// The water trigger leaves a gap around the pole's foot: once the pole has its body the climbing
    /// avatar is part of it, and a dip near the foot must not count as falling in.
    /// </summary>
    public const float PoleClearance = 0.7f;

    /// <summary>The two stretches of water that catch falls: in front of the pole, and between the pole and the platform.</summary>
    public static (float start, float end) NearWater(int level) => (WaterTriggerStartZ, PoleFootZ(level) - PoleClearance);
    public static (float start, float end) FarWater(int level) => (PoleFootZ(level) + PoleClearance, WaterTriggerEndZ(level));
    public static float StageZ(int level) => 51f + 0.5f * level;

    /// <summary>The pole's angle from the vertical (radians) when it meets the platform's near edge.</summary>
    public static float StrikeAngle => MathF.Atan2(PlatformGap, PlatformTopY - PoleFootY);

    /// <summary>Z at which an avatar at pole-local height <paramref name="y"/> comes down once the pole strikes.</summary>
    public static float DropZ(int level, float y)
        => PoleFootZ(level) + (y + 1f) * FlagScale(level) * MathF.Sin(StrikeAngle);

    /// <summary>Pole-local height from which the avatar comes down on the last zone.</summary>
    public const float TopZoneHeight = 0.6f;

    /// <summary>The far end of zone 15: beyond where an avatar above the top mark could be carried.</summary>
    public static float ZonesEndZ(int level) => DropZ(level, TopMark + 0.25f);

    /// <summary>
    /// Where landing zone <paramref name="zone"/> (1 to 15) starts and ends along Z. Zones 1 to 14 share
    /// the span up to an avatar at <see cref="TopZoneHeight"/>; zone 15 takes everything beyond, so a
    /// well-climbed pole pays the best table and no drop can land past the numbered zones.
    /// </summary>
    public static (float start, float end) ZoneSpan(int level, int zone)
    {
        float near = PlatformNearZ(level), high = MathF.Max(DropZ(level, TopZoneHeight), near + 14f * 0.3f);
        if (zone >= 15) return (high, ZonesEndZ(level));
        float step = (high - near) / 14f;
        return (near + (zone - 1) * step, near + zone * step);
    }

    public static float ZoneCentreZ(int level, int zone) { var (a, b) = ZoneSpan(level, zone); return (a + b) / 2f; }

    public static float ZoneLength(int level, int zone) { var (a, b) = ZoneSpan(level, zone); return b - a; }
}
