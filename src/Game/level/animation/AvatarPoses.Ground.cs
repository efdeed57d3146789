// Poses on solid ground: standing, running, the jump, the landing, the walk to the stage and the dance.
using static Summitstride.Level.Animation.AvatarLimbs;
using Engine.Animation;

namespace Summitstride.Level.Animation;

internal static partial class AvatarPoses
{
    /// <summary>Waiting at the start: breathing, arms drifting a little, head looking about.</summary>
    public static void Idle(Pose p, float t)
    {
        float w = Wave(t, 2f);
        Bob(p, 0.012f * w);
        Spread(p, ArmL, 5f + 2f * w); Spread(p, ArmR, 5f + 2f * w);
        Swing(p, ArmL, 3f * w); Swing(p, ArmR, -3f * w);
        Tilt(p, Head, 4f * Wave(t, 4f));
    }

    /// <summary>Sprinting: legs and opposite arms swing hard, body leans in and bobs twice a stride.</summary>
    public static void Run(Pose p, float t)
    {
        const float stride = 0.45f;
        float w = Wave(t, stride);
        Lean(p, Body, 12f);
        Twist(p, Body, 6f * w);
        Bob(p, 0.06f * MathF.Abs(Wave(t, stride, 0.25f)));
        Lean(p, Head, -8f);
        Swing(p, LegL, 40f * w); Swing(p, LegR, -40f * w);
        Spread(p, ArmL, 10f); Spread(p, ArmR, 10f);
        Swing(p, ArmL, -45f * w); Swing(p, ArmR, 45f * w);
    }

    /// <summary>Leaping at the pole: arms thrown up and forward to grab, one knee up, eyes on the target.</summary>
    public static void Jump(Pose p, float t)
    {
        float k = Smooth(t / 0.2f);
        Lean(p, Body, 10f * k);
        Lean(p, Head, -15f * k);
        Swing(p, ArmL, 155f * k); Swing(p, ArmR, 165f * k);
        Spread(p, ArmL, 12f * k); Spread(p, ArmR, 12f * k);
        Swing(p, LegL, 55f * k); Swing(p, LegR, -20f * k);
    }

    /// <summary>Touching down on a zone: a quick squat with arms out for balance, then back up.</summary>
    public static void Land(Pose p, float t)
    {
        float k = t < 0.1f ? Smooth(t / 0.1f) : 1f - Smooth((t - 0.1f) / 0.5f);
        Bob(p, -0.12f * k);
        Lean(p, Body, 18f * k);
        Lean(p, Head, -8f * k);
        Swing(p, LegL, 25f * k); Swing(p, LegR, 25f * k);
        Spread(p, LegL, 8f * k); Spread(p, LegR, 8f * k);
        Spread(p, ArmL, 55f * k); Spread(p, ArmR, 55f * k);
    }

    /// <summary>Standing proud after the landing: hands on hips, chest out, a little nod.</summary>
    public static void Stand(Pose p, float t)
    {
        Lean(p, Body, -4f);
        Bob(p, 0.01f * Wave(t, 2f));
        Spread(p, ArmL, 35f); Spread(p, ArmR, 35f);
        Swing(p, ArmL, -15f); Swing(p, ArmR, -15f);
        Lean(p, Head, 5f * Wave(t, 2f));
    }

    /// <summary>The cheerful walk to the stage: bouncy steps, swinging arms.</summary>
    public static void Walk(Pose p, float t)
    {
        const float stride = 0.7f;
        float w = Wave(t, stride);
        Bob(p, 0.04f * MathF.Abs(Wave(t, stride, 0.25f)));
        Tilt(p, Body, 3f * w);
        Swing(p, LegL, 25f * w); Swing(p, LegR, -25f * w);
        Spread(p, ArmL, 8f); Spread(p, ArmR, 8f);
        Swing(p, ArmL, -30f * w); Swing(p, ArmR, 30f * w);
        Tilt(p, Head, -4f * w);
    }

    /// <summary>The victory dance: hopping, fists pumping in turn, head bopping side to side.</summary>
    public static void Victory(Pose p, float t)
    {
        const float beat = 0.4f;
        float hop = MathF.Abs(MathF.Sin(MathF.PI * t / beat));
        float pump = Wave(t, 2f * beat);
        Bob(p, 0.12f * hop);
        Spread(p, ArmL, 20f); Spread(p, ArmR, 20f);
        Swing(p, ArmL, 160f + 20f * pump); Swing(p, ArmR, 160f - 20f * pump);
        Spread(p, LegL, 15f * hop); Spread(p, LegR, 15f * hop);
        Tilt(p, Head, 12f * pump);
    }
}
