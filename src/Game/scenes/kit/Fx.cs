// Particle effects of the interface and the world, tuned once here so every panel uses the same look.
namespace Summitstride.Scenes;

internal static class Fx
{
    /// <summary>A burst of bright confetti-like sparks, played on demand.</summary>
    public static ParticleSystem Burst(GameObject go, Color a, Color b, int count, float speed, float size, bool interfaceSpace)
    {
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 0.1f;
        main.startLifetime = 0.8f;
        main.startSpeed = speed;
        main.startSize = size;
        main.startColor = a;
        main.startColorB = b;
        main.gravityModifier = interfaceSpace ? speed * 1.2f / 9.81f : 4f / 9.81f;
        main.simulationSpace = ParticleSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleBurst(0f, count, count));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = ParticleGradient.FadeOut(Color.white);
        ps.renderSpace = interfaceSpace ? ParticleRenderSpace.Interface : ParticleRenderSpace.World;
        return ps;
    }

    /// <summary>Confetti falling and tumbling, for the victory.</summary>
    public static ParticleSystem Confetti(GameObject go, bool interfaceSpace)
    {
        var ps = Burst(go, Palette.Gold, Palette.Pink, 60, interfaceSpace ? 900f : 9f, interfaceSpace ? 26f : 0.25f, interfaceSpace);
        ps.confetti.enabled = true;
        ps.main.startLifetime = 2.2f;
        return ps;
    }
}
