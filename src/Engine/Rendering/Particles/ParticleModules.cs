// The particle system's settings, grouped as the effect editor groups them: ps.main, ps.emission,
// ps.shape, ps.colorOverLifetime, ps.sizeOverLifetime, ps.confetti. Each group is a class of its own
// per system (Instantiate copies them), so `ps.main.startSpeed = 3` changes that system only.
using System.Numerics;

namespace Engine.Rendering;

public sealed class ParticleMainModule
{
    /// <summary>Seconds of one emission loop.</summary>
    public float duration = 5f;
    public bool loop = true;
    public float startDelay;
    public FloatRange startLifetime = 5f;
    public FloatRange startSpeed = 5f;
    public FloatRange startSize = 1f;
    /// <summary>Degrees.</summary>
    public FloatRange startRotation = 0f;
    public Color startColor = Color.white;
    /// <summary>When set, each particle's colour is drawn between startColor and this.</summary>
    public Color? startColorB;
    /// <summary>Multiplies the world's gravity (0, -9.81, 0), in the system's units per second squared.</summary>
    public float gravityModifier;
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;
    public float simulationSpeed = 1f;
    public int maxParticles = 1000;
    public bool playOnAwake = true;
    /// <summary>Runs on unscaled time, so the effect plays on while the game's time is paused.</summary>
    public bool useUnscaledTime;

    internal ParticleMainModule Clone() => (ParticleMainModule)MemberwiseClone();
}

public sealed class ParticleEmissionModule
{
    public bool enabled = true;
    /// <summary>Particles per second while playing.</summary>
    public FloatRange rateOverTime = 10f;
    public readonly List<ParticleBurst> bursts = new();

    public void SetBursts(params ParticleBurst[] list) { bursts.Clear(); bursts.AddRange(list); }

    internal ParticleEmissionModule Clone()
    {
        var c = new ParticleEmissionModule { enabled = enabled, rateOverTime = rateOverTime };
        c.bursts.AddRange(bursts);
        return c;
    }
}

/// <summary>Where particles are born and which way they set off. Cones and points emit along +Z; circles lie in XY.</summary>
public sealed class ParticleShapeModule
{
    public bool enabled = true;
    public ParticleShapeType shapeType = ParticleShapeType.Cone;
    public float radius = 1f;
    /// <summary>Cone half-angle in degrees.</summary>
    public float angle = 25f;
    public Vector3 boxSize = Vector3.One;
    /// <summary>0 keeps the shape's direction, 1 sends particles in random directions.</summary>
    public float randomDirectionAmount;

    internal ParticleShapeModule Clone() => (ParticleShapeModule)MemberwiseClone();
}

public sealed class ParticleColorOverLifetimeModule
{
    public bool enabled;
    /// <summary>Multiplies the start colour.</summary>
    public ParticleGradient color = ParticleGradient.FadeOut(Color.white);
    internal ParticleColorOverLifetimeModule Clone() => (ParticleColorOverLifetimeModule)MemberwiseClone();
}

public sealed class ParticleSizeOverLifetimeModule
{
    public bool enabled;
    /// <summary>Multiplies the start size.</summary>
    public ParticleCurve size = ParticleCurve.Linear(1f, 0f);
    internal ParticleSizeOverLifetimeModule Clone() => (ParticleSizeOverLifetimeModule)MemberwiseClone();
}

/// <summary>Paper pieces: colours from a palette, tumbling about random axes, slowed by the air and swaying.</summary>
public sealed class ParticleConfettiModule
{
    public bool enabled;
    public Color[] palette =
    [
        Color.FromHex("#FF4D6D"), Color.FromHex("#FFC93C"), Color.FromHex("#4DD6FF"),
        Color.FromHex("#7CFF6B"), Color.FromHex("#B46BFF"), Color.FromHex("#FFFFFF"),
    ];
    /// <summary>Degrees per second.</summary>
    public FloatRange spinSpeed = new(180f, 720f);
    /// <summary>Share of speed lost per second to the air.</summary>
    public float drag = 1.2f;
    /// <summary>Sideways sway speed in units per second.</summary>
    public float flutter = 0.6f;
    /// <summary>Height of a piece as a share of its width.</summary>
    public float aspect = 0.55f;

    internal ParticleConfettiModule Clone() => new()
    {
        enabled = enabled, palette = (Color[])palette.Clone(), spinSpeed = spinSpeed, drag = drag, flutter = flutter, aspect = aspect,
    };
}

/// <summary>A prepared copy's own set of modules, made to hold what its template's modules hold.</summary>
internal sealed class ParticleModules
{
    public readonly ParticleMainModule main = new();
    public readonly ParticleEmissionModule emission = new();
    public readonly ParticleShapeModule shape = new();
    public readonly ParticleColorOverLifetimeModule colorOverLifetime = new();
    public readonly ParticleSizeOverLifetimeModule sizeOverLifetime = new();
    public readonly ParticleConfettiModule confetti = new();

    public ParticleModules(ParticleSystem template)
    {
        emission.bursts.Capacity = Math.Max(emission.bursts.Capacity, template.emission.bursts.Count);
        confetti.palette = new Color[template.confetti.palette.Length];
    }

    /// <summary>Makes every module what the template's is, as the modules' own copies would.</summary>
    public void CopyFrom(ParticleSystem template)
    {
        Engine.Core.Cloner.CopyFields(template.main, main);
        Engine.Core.Cloner.CopyFields(template.shape, shape);
        Engine.Core.Cloner.CopyFields(template.colorOverLifetime, colorOverLifetime);
        Engine.Core.Cloner.CopyFields(template.sizeOverLifetime, sizeOverLifetime);
        var e = template.emission;
        emission.enabled = e.enabled;
        emission.rateOverTime = e.rateOverTime;
        emission.bursts.Clear();
        emission.bursts.AddRange(e.bursts);
        var c = template.confetti;
        confetti.enabled = c.enabled;
        confetti.spinSpeed = c.spinSpeed;
        confetti.drag = c.drag;
        confetti.flutter = c.flutter;
        confetti.aspect = c.aspect;
        if (confetti.palette.Length == c.palette.Length) Array.Copy(c.palette, confetti.palette, c.palette.Length);
        else confetti.palette = (Color[])c.palette.Clone();
    }
}
