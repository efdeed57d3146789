// Particle effects of the interface and the world, tuned once here so every panel uses the same look.
namespace Summitstride.Scenes;

internal static class Fx
{
    /// <summary>A burst of bright confetti-like sparks, played on demand.</summary>
    public static ParticleSystem Burst(GameObject go, Color a, Color b, int count, float speed, float size, bool interfaceSpace)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = 0.1f;
        ps.burstCount = count;
        ps.emissionRate = 0f;
        ps.startLifetime = 0.8f;
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.startColor = a;
        ps.endColor = b.WithAlpha(0f);
        ps.gravity = interfaceSpace ? -speed * 1.2f : -4f;
        ps.space = interfaceSpace ? ParticleSpace.Interface : ParticleSpace.World;
        return ps;
    }

    /// <summary>Confetti falling and tumbling, for the victory.</summary>
    public static ParticleSystem Confetti(GameObject go, bool interfaceSpace)
    {
        var ps = Burst(go, Palette.Gold, Palette.Pink, 60, interfaceSpace ? 900f : 9f, interfaceSpace ? 26f : 0.25f, interfaceSpace);
        ps.confetti = true;
        ps.startLifetime = 2.2f;
        return ps;
    }
}
