// Poses of interface pieces; they move the animated object itself (Pose.Root) and, for the cloud,
// two named children. Sizes are in the interface's pixels.
using System.Numerics;
using Engine.Animation;

namespace Summitstride.UI.Animation;

internal static class InterfacePoses
{
    public const string CloudLeft = "CloudL", CloudRight = "CloudR";

    /// <summary>The start button breathing, inviting a tap.</summary>
    public static void StartIdle(Pose p, float t) => p.Scale(Pose.Root, 1f + 0.03f * MathF.Sin(2f * MathF.PI * t / 1.4f));

    /// <summary>The start button pressed: squashes in, overshoots, settles.</summary>
    public static void StartPress(Pose p, float t)
    {
        float s = t < 0.1f ? Lerp(1f, 0.85f, t / 0.1f)
            : t < 0.25f ? Lerp(0.85f, 1.1f, (t - 0.1f) / 0.15f)
            : Lerp(1.1f, 1f, (t - 0.25f) / 0.1f);
        p.Scale(Pose.Root, s);
    }

    /// <summary>The clouds part: the overlay swells and its two halves drift off to the sides.</summary>
    public static void CloudPart(Pose p, float t)
    {
        float k = 1f - (1f - t / 0.5f) * (1f - t / 0.5f); // fast, then easing out
        p.Scale(Pose.Root, 1f + 0.3f * k);
        p.Move(CloudLeft, new Vector3(-700f * k, 0f, 0f));
        p.Move(CloudRight, new Vector3(700f * k, 0f, 0f));
    }

    /// <summary>The music icon dancing like a note: rocking and bouncing.</summary>
    public static void MusicOn(Pose p, float t)
    {
        float w = MathF.Sin(2f * MathF.PI * t);
        p.Rotate(Pose.Root, 0f, 0f, 12f * w);
        p.Scale(Pose.Root, 1f + 0.06f * MathF.Abs(w));
    }

    /// <summary>The speaker icon thumping with the sound.</summary>
    public static void SoundOn(Pose p, float t)
    {
        float pulse = MathF.Max(0f, MathF.Sin(2f * MathF.PI * t / 0.6f));
        p.Scale(Pose.Root, 1f + 0.1f * pulse * pulse);
    }

    private static float Lerp(float a, float b, float k) => a + (b - a) * Math.Clamp(k, 0f, 1f);
}
