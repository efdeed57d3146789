// Where the level's pieces lie, per level L. The pole's foot stands at one depth under the water on
// every level while the pole grows, and the landing platform starts beyond the foot where the tipping
// pole strikes its near edge a little over a second after it has leant 20 degrees (when the camera
// turns to the view of the fall): a tall pole falls slowly, so its platform lies closer and it
// strikes more upright. How high the avatar is on the pole at that moment decides how far along the
// platform it comes down, and so its landing zone. The foot lies deep enough that the jump's own end
// height is on the pole clear of the foot mark up to level 58 (62 with a spring); only the taller
// poles beyond need the jump to end higher.
namespace Summitstride;

public static class LevelGeometry
{
    public const float DeckTopY = 0f;
    public const float DeckStartZ = -8f;
    public const float DeckEndZ = 14f;
    public const float AvatarStartZ = 0f;
    public const float JumpPointZ = 13f;

    public const float WaterY = -1.7f;
    public const float WaterTriggerStartZ = 14.5f;

    // Above -0.8: the dropped avatar is still "climbing" until it touches a zone, and the foot check
    // (a pole-local height, but a world one once the avatar is off the pole) must not fire on the way down.
    public const float PlatformTopY = -0.5f;
    /// <summary>The zones are boxes 0.1 high centred on the platform's top.</summary>
    public const float ZoneTopY = PlatformTopY + 0.05f;

    /// <summary>Radius of the pole's standing capsule, in world units.</summary>
    public const float PoleRadius = 0.3f;
    /// <summary>The hinge at the pole's foot, on a post under the water.</summary>
    public const float PoleFootY = -6.5f;
    public const float PoleScale = LevelTuning.BasePoleScale;
    /// <summary>Centre of the pole on level 0; the director raises it as the pole grows (<see cref="LevelTuning.PoleGrowth"/>).</summary>
    public const float PoleCentreY = PoleFootY + PoleScale;

    /// <summary>The angle (degrees from the upright) at which the first levels' pole strikes: the platform 5.5 beyond the foot.</summary>
    public const float WidestStrikeDegrees = 40.4f;

    /// <summary>
    /// The angle (radians from the upright) at which this level's pole strikes the platform's near edge.
    /// Pushed by a player who answers every ball, a pole of level L turns through about
    /// 630 / (L + 25) degrees in the 1.15 s after it has leant 20 degrees (levels 10 to 1000 measured),
    /// so the strike comes just after the camera has settled on the view of the fall, before many more
    /// answers have lifted and widened it; the first, short poles fall faster and strike at 40.4.
    /// </summary>
    public static float StrikeAngle(int level)
        => MathF.Min(WidestStrikeDegrees, 20f + 630f / (level + 25f)) * MathF.PI / 180f;

    /// <summary>
    /// Gap between the pole's foot and the platform's near edge, along Z: where the edge lies when the
    /// pole's capsule touches it at <see cref="StrikeAngle"/>.
    /// </summary>
    public static float PlatformGap(int level)
    {
        float a = StrikeAngle(level);
        return (PoleRadius + (PlatformTopY - PoleFootY) * MathF.Sin(a)) / MathF.Cos(a);
    }
    public const float ZoneWidthX = 3f;

    /// <summary>Pole-local heights of the top mark (no climbing above it) and the foot mark (sliding below it loses).</summary>
    public const float TopMark = 0.87f;
    public const float FootMark = -0.8f;

    public static float FlagScale(int level) => LevelTuning.PoleScale(level);
    public static float PoleFootZ(int level) => 18.6f + 0.1f * level;
    public static float PlatformNearZ(int level) => PoleFootZ(level) + PlatformGap(level);
    public static float WaterTriggerEndZ(int level) => PlatformNearZ(level) - 0.2f;

    /// <summary>
    /// The water trigger leaves a gap around the pole's foot: once the pole has its body the climbing
    /// avatar is part of it, and a dip near the foot must not count as falling in.
    /// </summary>
    public const float PoleClearance = 0.7f;

    /// <summary>The two stretches of water that catch falls: in front of the pole, and between the pole and the platform.</summary>
    public static (float start, float end) NearWater(int level) => (WaterTriggerStartZ, PoleFootZ(level) - PoleClearance);
    public static (float start, float end) FarWater(int level) => (PoleFootZ(level) + PoleClearance, WaterTriggerEndZ(level));
    public static float StageZ(int level) => 51f + LevelTuning.PoleGrowth(level);

    /// <summary>
    /// The stage is a slab on legs, its top at the walk's end height, reaching this far in front of and
    /// beyond the walk's end: shallow, so that few drops come down under it.
    /// </summary>
    public const float StageHalfDepth = 0.7f;
    public const float StageUndersideY = 0.2f;
    /// <summary>The end height of the jump without a spring; a spring adds the difference to its own height.</summary>
    public const float PlainJumpHeight = 2.5f;
    /// <summary>Where the jump ends on a pole too tall for its own height: this pole-local height, a spring's half unit above.</summary>
    public const float TallPoleStart = -0.6f;
    /// <summary>
    /// Least pole-local height above the foot mark at which a level can still be won from the jump's
    /// own end: about a second of the fastest slide before the avatar slips off, time to answer the
    /// first ball. Closer than that the slide wins before the first answer can.
    /// </summary>
    public const float StartClearance = 0.03f;

    /// <summary>
    /// World height at which the jump onto a pole with its foot at <paramref name="footY"/> and a vertical
    /// scale of <paramref name="poleScale"/> ends: the jump's own height wherever that lies on the pole
    /// clear of the foot mark; on a pole so tall that it would not (level 59 on without a spring, 63 on
    /// with one), pole-local -0.6 (half a unit higher with a spring), so every level can be won.
    /// </summary>
    public static float JumpEndY(float footY, float poleScale, float jumpHeight)
    {
        float local = (jumpHeight - footY) / poleScale - 1f;
        if (local >= FootMark + StartClearance) return jumpHeight;
        return footY + (TallPoleStart + 1f) * poleScale + (jumpHeight - PlainJumpHeight);
    }

    public static float JumpEndY(int level, float jumpHeight) => JumpEndY(PoleFootY, FlagScale(level), jumpHeight);

    /// <summary>Pole-local height at which the avatar starts climbing (-0.1 on level 0, -0.77 on level 58, -0.6 from level 59 on).</summary>
    public static float StartHeight(int level, float jumpHeight = PlainJumpHeight)
        => (JumpEndY(level, jumpHeight) - (PoleCentreY + LevelTuning.PoleGrowth(level))) / FlagScale(level);

    /// <summary>Z at which an avatar at pole-local height <paramref name="y"/> comes down once the pole strikes.</summary>
    public static float DropZ(int level, float y) => PoleFootZ(level) + (y + 1f) * FlagScale(level) * MathF.Sin(StrikeAngle(level));

    /// <summary>
    /// Pole-local height from which the avatar comes down at the walk's end on the stage: 4.0 on level 0,
    /// 1.85 on level 100, 1.4 on level 1000, always well above the highest an avatar can ride (a step
    /// above the top mark), so every drop comes down in front of the stage and walks on to it.
    /// </summary>
    public static float StageHeight(int level) => (StageZ(level) - PoleFootZ(level)) / (FlagScale(level) * MathF.Sin(StrikeAngle(level))) - 1f;

    /// <summary>Pole-local height from which the avatar comes down on the last zone.</summary>
    public const float TopZoneHeight = 0.8f;
    /// <summary>Pole-local height from which the avatar comes down on the first zone (or the platform's near edge, if that is further).</summary>
    public const float FirstZoneHeight = -0.6f;

    /// <summary>The far end of zone 15: beyond where an avatar above the top mark could be carried.</summary>
    public static float ZonesEndZ(int level) => DropZ(level, TopMark + 0.25f);

    /// <summary>The platform runs on past the zones to the stage, or a little beyond the zones once they pass it.</summary>
    public static float PlatformEndZ(int level) => MathF.Max(StageZ(level) + 6f, ZonesEndZ(level) + 4f);

    /// <summary>
    /// Where landing zone <paramref name="zone"/> (1 to 15) starts and ends along Z. Zones 1 to 14 share
    /// the span between avatars at <see cref="FirstZoneHeight"/> and <see cref="TopZoneHeight"/>; zone 1
    /// also takes every drop short of it, zone 15 everything beyond, so the zone grows with the height
    /// the avatar rode and every drop onto the platform lands on a numbered zone.
    /// </summary>
    public static (float start, float end) ZoneSpan(int level, int zone)
    {
        float near = PlatformNearZ(level);
        float low = MathF.Max(DropZ(level, FirstZoneHeight), near + 0.5f);
        float high = MathF.Max(DropZ(level, TopZoneHeight), low + 13f * 0.3f);
        if (zone >= 15) return (high, ZonesEndZ(level));
        float step = (high - low) / 13f;
        // Zone 1 runs from the near edge; zones 2 to 14 split the rest evenly.
        if (zone <= 1) return (near, low);
        return (low + (zone - 2) * step, low + (zone - 1) * step);
    }

    public static float ZoneCentreZ(int level, int zone) { var (a, b) = ZoneSpan(level, zone); return (a + b) / 2f; }

    public static float ZoneLength(int level, int zone) { var (a, b) = ZoneSpan(level, zone); return b - a; }
}
