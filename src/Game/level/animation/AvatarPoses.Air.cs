// Poses off the ground: the two failed jumps, swimming and floating, and climbing the pole.
using static Summitstride.Level.Animation.AvatarLimbs;
using Engine.Animation;

namespace Summitstride.Level.Animation;

internal static partial class AvatarPoses
{
    /// <summary>Too slow, falling short: arms windmilling, legs pedalling the air, leaning back in panic.</summary>
    public static void FallShort(Pose p, float t)
    {
        const float turn = 0.6f;
        float a = 360f * t / turn;
        Lean(p, Body, -15f);
        Lean(p, Head, -20f);
        Swing(p, ArmL, a); Swing(p, ArmR, a + 180f);
        Spread(p, ArmL, 15f); Spread(p, ArmR, 15f);
        float w = Wave(t, turn / 2f);
        Swing(p, LegL, 35f * w); Swing(p, LegR, -35f * w);
    }

    /// <summary>Too fast, overshooting: spread out like a starfish, diving forward and wriggling.</summary>
    public static void FallLong(Pose p, float t)
    {
        float w = Wave(t, 0.5f);
        Lean(p, Body, 25f);
        Lean(p, Head, 10f);
        Spread(p, ArmL, 120f + 20f * w); Spread(p, ArmR, 120f - 20f * w);
        Spread(p, LegL, 30f + 15f * w); Spread(p, LegR, 30f - 15f * w);
    }

    /// <summary>Hitting the water: a frantic paddle, arms churning in turn, legs kicking.</summary>
    public static void Swim(Pose p, float t)
    {
        float w = Wave(t, 0.5f);
        Lean(p, Body, 20f);
        Bob(p, 0.05f * w);
        Swing(p, ArmL, 90f + 50f * w); Swing(p, ArmR, 90f - 50f * w);
        float kick = Wave(t, 0.25f);
        Swing(p, LegL, 25f * kick); Swing(p, LegR, -25f * kick);
    }

    /// <summary>Treading water: arms sculling out to the sides, slow kicks, chin up.</summary>
    public static void Float(Pose p, float t)
    {
        float w = Wave(t, 2.4f);
        Spread(p, ArmL, 70f + 15f * w); Spread(p, ArmR, 70f + 15f * w);
        Swing(p, ArmL, 20f); Swing(p, ArmR, 20f);
        float kick = Wave(t, 1.2f);
        Swing(p, LegL, 15f * kick); Swing(p, LegR, -15f * kick);
        Lean(p, Head, -8f + 4f * w);
    }

    /// <summary>One climbing step up the pole: hand over hand, knees pushing, body lifting.</summary>
    public static void ClimbStep(Pose p, float t)
    {
        const float step = 0.5f;
        float w = Wave(t, step);
        Bob(p, 0.05f * MathF.Sin(MathF.PI * t / step));
        Swing(p, ArmL, 150f + 30f * w); Swing(p, ArmR, 150f - 30f * w);
        Spread(p, ArmL, -8f); Spread(p, ArmR, -8f);
        Swing(p, LegL, 45f * (0.5f + 0.5f * w)); Swing(p, LegR, 45f * (0.5f - 0.5f * w));
        Lean(p, Head, -12f);
    }

    /// <summary>Hanging on and slowly slipping: arms hugging high, legs clamped round the pole, a nervous wobble.</summary>
    public static void Slide(Pose p, float t)
    {
        float w = Wave(t, 1.6f);
        Tilt(p, Body, 3f * w);
        Swing(p, ArmL, 150f); Swing(p, ArmR, 150f);
        Spread(p, ArmL, -6f); Spread(p, ArmR, -6f);
        Swing(p, LegL, 35f + 4f * Wave(t, 0.4f)); Swing(p, LegR, 35f - 4f * Wave(t, 0.4f));
        Spread(p, LegL, -10f); Spread(p, LegR, -10f);
        Lean(p, Head, -10f + 3f * w);
    }
}
