// Where the level's pieces lie, per level L. The pole's foot stands at one height on every level,
// just above the landing platform, so the tipping pole comes down flat on the platform: whatever
// height the avatar rode up to, it meets the platform low, and how high it rode decides how far
// along the platform it comes down, and so its landing zone. The jump onto the pole ends a fixed
// height above the foot on the first levels and a fixed share of the pole up on taller poles, so
// that every level starts with the avatar clear of the foot mark.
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

    // Above -0.8: the dropped avatar is still "climbing" until it touches a zone, and the foot check
    // (a pole-local height, but a world one once the avatar is off the pole) must not fire on the way down.
    public const float PlatformTopY = -0.5f;
    /// <summary>The zones are boxes 0.1 high centred on the platform's top.</summary>
    public const float ZoneTopY = PlatformTopY + 0.05f;

    /// <summary>Radius of the pole's standing capsule, in world units.</summary>
    public const float PoleRadius = 0.3f;
    /// <summary>The hinge at the pole's foot: a lying pole rests on the zones.</summary>
    public const float PoleFootY = ZoneTopY + PoleRadius;
    public const float PoleScale = LevelTuning.BasePoleScale;
    /// <summary>Centre of the pole on level 0; the director raises it as the pole grows (<see cref="LevelTuning.PoleGrowth"/>).</summary>
    public const float PoleCentreY = PoleFootY + PoleScale;

    /// <summary>Gap between the pole's foot and the platform's near edge, along Z.</summary>
    public const float PlatformGap = 4.4f;
    public const float ZoneWidthX = 3f;

    /// <summary>Pole-local heights of the top mark (no climbing above it) and the foot mark (sliding below it loses).</summary>
    public const float TopMark = 0.87f;
    public const float FootMark = -0.8f;

    public static float FlagScale(int level) => LevelTuning.PoleScale(level);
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
    public static float StageZ(int level) => 51f + LevelTuning.PoleGrowth(level);

    /// <summary>
    /// The stage is a slab on legs, its top at the walk's end height, reaching this far in front of and
    /// beyond the walk's end. Its underside is above the lying pole, so the pole passes beneath it.
    /// </summary>
    public const float StageHalfDepth = 1.2f;
    public const float StageUndersideY = 0.2f;
    /// <summary>The walk steps up onto the stage from this far in front of the walk's end (or beyond it).</summary>
    public const float StageApproach = 2f;
    /// <summary>How close to the stage's edge the avatar's middle may come down without its body under the slab.</summary>
    public const float AvatarHalfDepth = 0.35f;

    /// <summary>
    /// Where an avatar the pole carried to <paramref name="z"/> comes down: there, or, had that been under
    /// the stage's slab, just clear of the slab's nearer edge.
    /// </summary>
    public static float DropClearOfStage(float stageZ, float z)
    {
        float clear = StageHalfDepth + AvatarHalfDepth;
        if (MathF.Abs(z - stageZ) >= clear) return z;
        return z < stageZ ? stageZ - clear : stageZ + clear;
    }

    /// <summary>
    /// Where the victory walk from <paramref name="fromZ"/> reaches the stage whose walk ends at
    /// <paramref name="stageZ"/>: in front of it, or beyond it for an avatar carried past it, so the
    /// avatar always walks towards the stage; one that came down closer than that stays where it is.
    /// </summary>
    public static float StageEdgeZ(float stageZ, float fromZ)
        => fromZ <= stageZ ? MathF.Max(fromZ, stageZ - StageApproach) : MathF.Min(fromZ, stageZ + StageApproach);

    /// <summary>How far above the pole's foot the jump ends on the first levels (without a spring).</summary>
    public const float JumpAboveFoot = 8f;
    /// <summary>On taller poles the jump ends this share of the pole's half length above the foot (pole-local -0.6).</summary>
    public const float JumpShareOfPole = 0.4f;
    /// <summary>The end height of the jump without a spring; a spring adds the difference to its own height.</summary>
    public const float PlainJumpHeight = 2.5f;

    /// <summary>
    /// World height at which the jump onto a pole with its foot at <paramref name="footY"/> and a vertical
    /// scale of <paramref name="poleScale"/> ends: 8 above the foot (8.5 with a spring) while the pole is
    /// up to 20 high, and from then on the same share of the pole, so the start never sinks to the foot mark.
    /// </summary>
    public static float JumpEndY(float footY, float poleScale, float jumpHeight)
        => footY + MathF.Max(JumpAboveFoot, JumpShareOfPole * poleScale) + (jumpHeight - PlainJumpHeight);

    public static float JumpEndY(int level, float jumpHeight) => JumpEndY(PoleFootY, FlagScale(level), jumpHeight);

    /// <summary>Pole-local height at which the avatar starts climbing (-0.2 on level 0, -0.6 from level 20 on).</summary>
    public static float StartHeight(int level, float jumpHeight = PlainJumpHeight)
        => (JumpEndY(level, jumpHeight) - (PoleCentreY + LevelTuning.PoleGrowth(level))) / FlagScale(level);

    /// <summary>Z at which an avatar at pole-local height <paramref name="y"/> comes down once the pole lies flat.</summary>
    public static float DropZ(int level, float y) => PoleFootZ(level) + (y + 1f) * FlagScale(level);

    /// <summary>
    /// Pole-local height from which the avatar comes down at the walk's end on the stage (above the top
    /// mark up to level 25; from then on a well-climbed avatar comes down beyond the stage and walks back).
    /// </summary>
    public static float StageHeight(int level) => (StageZ(level) - PoleFootZ(level)) / FlagScale(level) - 1f;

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
