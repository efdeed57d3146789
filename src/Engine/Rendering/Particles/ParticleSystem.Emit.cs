// Birth of one particle: a place and a direction from the shape, then the start values.
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Makes room for <paramref name="more"/> births at once (up to the cap): a burst of hundreds grew the
    /// store by doubling through them, leaving every smaller copy behind as garbage in that frame.
    /// </summary>
    private void Reserve(int more)
    {
        int max = Math.Max(0, main.maxParticles);
        int needed = Math.Min(max, _count + more);
        if (needed > _particles.Length)
            Grow(Math.Max(needed, Math.Min(max, Math.Max(16, _particles.Length * 2))));
    }

    /// <summary>Moves the live particles to a store of at least <paramref name="length"/>, a kept one when there is one.</summary>
    private void Grow(int length)
    {
        var sim = ParticleSimulation.Of(Host);
        var store = sim.Take(length);
        if (store is null) { Array.Resize(ref _particles, length); return; }
        _particles.AsSpan(0, _count).CopyTo(store);
        sim.Keep(_particles);
        _particles = store;
    }

    private void Spawn()
    {
        int max = Math.Max(0, main.maxParticles);
        if (_count >= max) return;
        if (_count == _particles.Length)
            Grow(Math.Min(max, Math.Max(16, _particles.Length * 2)));

        ShapePoint(out var pos, out var dir);
        float speed = main.startSpeed.Draw(ref _rng);
        var velocity = dir * speed;
        if (main.simulationSpace == ParticleSimulationSpace.World)
        {
            pos = transform.TransformPoint(pos);
            velocity = transform.TransformDirection(velocity);
        }

        ref var p = ref _particles[_count++];
        p.position = pos;
        p.velocity = velocity;
        p.age = 0f;
        p.lifetime = MathF.Max(1e-3f, main.startLifetime.Draw(ref _rng));
        p.startSize = main.startSize.Draw(ref _rng);
        p.rotation = main.startRotation.Draw(ref _rng);
        p.startColor = main.startColorB is { } b ? Color.Lerp(main.startColor, b, _rng.Next01()) : main.startColor;
        p.angularVelocity = 0f;
        p.spinAxis = Vector3.UnitZ;
        p.flutterPhase = 0f;
        if (confetti.enabled)
        {
            var pal = confetti.palette;
            if (pal.Length > 0) p.startColor = pal[_rng.Range(0, pal.Length - 1)] * new Color(1, 1, 1, main.startColor.a);
            p.spinAxis = _rng.OnUnitSphere();
            p.angularVelocity = confetti.spinSpeed.Draw(ref _rng) * (_rng.Next01() < 0.5f ? -1f : 1f);
            p.flutterPhase = _rng.Range(0f, MathF.Tau);
        }
    }

    /// <summary>A birth point and unit direction in the system's local space.</summary>
    private void ShapePoint(out Vector3 pos, out Vector3 dir)
    {
        var s = shape;
        if (!s.enabled) { pos = Vector3.Zero; dir = Vector3.UnitZ; return; }
        switch (s.shapeType)
        {
            case ParticleShapeType.Sphere:
            case ParticleShapeType.Hemisphere:
                dir = _rng.OnUnitSphere();
                if (s.shapeType == ParticleShapeType.Hemisphere && dir.Z < 0) dir.Z = -dir.Z;
                // The cube root spreads births evenly through the volume: a draw of 0.125 gives
                // half the radius, and that inner ball holds an eighth of the volume.
                pos = dir * s.radius * MathF.Cbrt(_rng.Next01());
                break;
            case ParticleShapeType.Cone:
            {
                var c = _rng.InsideUnitCircle();
                pos = new Vector3(c * s.radius, 0f);
                // Particles at the rim leave at the full angle, those at the centre straight ahead.
                float f = c.Length(), tilt = s.angle * MathF.PI / 180f * f;
                // The guard avoids dividing by zero at the centre, where the tilt is almost
                // nothing anyway. With an angle of 30, a point halfway out leaves at 15 degrees.
                var radial = f > 1e-6f ? c / f : Vector2.Zero;
                dir = new Vector3(radial * MathF.Sin(tilt), MathF.Cos(tilt));
                break;
            }
            case ParticleShapeType.Box:
                pos = new Vector3(_rng.Range(-0.5f, 0.5f), _rng.Range(-0.5f, 0.5f), _rng.Range(-0.5f, 0.5f)) * s.boxSize;
                dir = Vector3.UnitZ;
                break;
            case ParticleShapeType.Circle:
            {
                var c = _rng.InsideUnitCircle();
                pos = new Vector3(c * s.radius, 0f);
                float a = _rng.Range(0f, MathF.Tau);
                // A point at the very centre has no outward direction, so the random angle
                // supplies one.
                var radial = c.LengthSquared() > 1e-12f ? Vector2.Normalize(c) : new Vector2(MathF.Cos(a), MathF.Sin(a));
                dir = new Vector3(radial, 0f);
                break;
            }
            default:
                pos = Vector3.Zero;
                dir = Vector3.UnitZ;
                break;
        }
        if (s.randomDirectionAmount > 0f)
        {
            var r = _rng.OnUnitSphere();
            var mixed = Vector3.Lerp(dir, r, Math.Clamp(s.randomDirectionAmount, 0f, 1f));
            // Blending evenly with an opposite direction cancels to zero, which cannot be
            // normalised, so the random direction then stands alone.
            dir = mixed.LengthSquared() > 1e-12f ? Vector3.Normalize(mixed) : r;
        }
    }

    /// <summary>Colour of a live particle now: its start colour times the colour over its life.</summary>
    public Color ColorOf(in Particle p)
        => colorOverLifetime.enabled ? p.startColor * colorOverLifetime.color.Evaluate(p.normalizedAge) : p.startColor;

    /// <summary>Size of a live particle now: its start size times the size over its life.</summary>
    public float SizeOf(in Particle p)
        => sizeOverLifetime.enabled ? p.startSize * sizeOverLifetime.size.Evaluate(p.normalizedAge) : p.startSize;
}
