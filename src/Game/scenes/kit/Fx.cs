// Particle effects of the interface and the world, tuned once here so every panel uses the same look.
namespace Summitstride.Scenes;

/// <summary>
/// Adds a particle system to the object it is given and sets it up as a one-shot burst. Confetti
/// starts from Burst and then overrides part of the result, so a change to Burst reaches the
/// confetti too, except where Confetti sets the value again. The interfaceSpace flag switches
/// gravity, emitter shape and render space together, and callers must pass speed and size in
/// matching units.
/// </summary>
internal static class Fx
{
    /// <summary>A burst of bright sparks, played on demand.</summary>
    public static ParticleSystem Burst(GameObject go, Color a, Color b, int count, float speed, float size, bool interfaceSpace)
    {
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 0.2f;
        main.startLifetime = new FloatRange(0.5f, 0.9f);
        // Speed and size are upper limits: a speed of 1400 gives particles between 700 and 1400.
        main.startSpeed = new FloatRange(speed * 0.5f, speed);
        main.startSize = new FloatRange(size * 0.6f, size);
        main.startColor = a;
        main.startColorB = b;
        main.gravityModifier = interfaceSpace ? 0f : 0.6f;
        main.simulationSpace = ParticleSimulationSpace.World;
        // With no continuous rate, the whole count comes from the single burst at time 0.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleBurst(0f, count));
        ps.shape.shapeType = interfaceSpace ? ParticleShapeType.Circle : ParticleShapeType.Sphere;
        ps.shape.radius = interfaceSpace ? size : 0.3f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = ParticleGradient.FadeOut(Color.white);
        ps.sizeOverLifetime.enabled = true;
        ps.renderSpace = interfaceSpace ? ParticleRenderSpace.Interface : ParticleRenderSpace.World;
        return ps;
    }

    /// <summary>Confetti bursting up and fluttering down, for the victory.</summary>
    public static ParticleSystem Confetti(GameObject go, bool interfaceSpace)
    {
        var ps = Burst(go, Palette.Gold, Palette.Pink, 70, interfaceSpace ? 1400f : 9f, interfaceSpace ? 30f : 0.3f, interfaceSpace);
        ps.confetti.enabled = true;
        // These overrides must come after Burst, which has already written its shorter lifetime
        // and its own shape.
        ps.main.startLifetime = new FloatRange(1.6f, 2.6f);
        ps.main.gravityModifier = interfaceSpace ? 0f : 0.5f;
        ps.shape.shapeType = ParticleShapeType.Cone;
        ps.shape.angle = 35f;
        ps.sizeOverLifetime.enabled = false;
        return ps;
    }
}
