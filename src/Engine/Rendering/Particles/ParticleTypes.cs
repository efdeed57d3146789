// Small value types of the particle system: ranges drawn per particle, bursts, and the particle itself.
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Where particles live once emitted: moving with the emitter (Local) or left behind in the world.</summary>
public enum ParticleSimulationSpace { Local, World }

/// <summary>World: billboards in the 3D scene. Interface: flat sprites in interface space (screen pixels), drawn with the interface.</summary>
public enum ParticleRenderSpace { World, Interface }

public enum ParticleShapeType { Point, Sphere, Hemisphere, Cone, Box, Circle }

public enum ParticleBlend { Alpha, Additive }

public enum ParticleStopBehavior { StopEmitting, StopEmittingAndClear }

/// <summary>A value drawn uniformly from [min, max] for each particle; a single number converts to a fixed value.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public FloatRange(float value) : this(value, value) { }
    public static implicit operator FloatRange(float value) => new(value, value);
    internal float Draw(ref ParticleRandom rng) => min == max ? min : rng.Range(min, max);
}

/// <summary>
/// Emits between <paramref name="minCount"/> and <paramref name="maxCount"/> particles at
/// <paramref name="time"/> seconds into each loop, repeated <paramref name="cycles"/> times
/// <paramref name="interval"/> seconds apart.
/// </summary>
public readonly record struct ParticleBurst(float time, int minCount, int maxCount, int cycles = 1, float interval = 0.1f)
{
    public ParticleBurst(float time, int count) : this(time, count, count) { }
}

public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    public Color startColor;
    /// <summary>Degrees about <see cref="spinAxis"/> (about the view axis for billboards).</summary>
    public float rotation;
    public float angularVelocity;
    public Vector3 spinAxis;
    public float flutterPhase;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float normalizedAge => lifetime > 0 ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
