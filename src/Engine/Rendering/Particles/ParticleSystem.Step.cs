// One simulation step: age and move the live particles, then emit by rate and by bursts.
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    private static readonly Vector3 s_gravity = new(0f, -9.81f, 0f);
    /// <summary>
    /// Loop time up to which bursts have fired. It starts at -1, not 0, so that a burst at time 0
    /// passes the `t &gt; after` test.
    /// </summary>
    private double _burstsFiredUpTo = -1;

    /// <summary>Advances the system; returns false once it has nothing left to simulate.</summary>
    internal bool Step(float dt, float unscaledDt)
    {
        // False makes ParticleSimulation drop the system from its list, so _simulating is cleared
        // with it; StartSimulating adds the system again only when that flag is false.
        if (!IsAlive || !_simulating) return _simulating = false;
        if (_paused) return true;
        float step = (main.useUnscaledTime ? unscaledDt : dt) * main.simulationSpeed;
        if (step <= 0f) return true;

        // Moving comes before emitting, so particles born in this step are not aged until the
        // next.
        Advance(step);
        if (_emitting) EmitOver(step);

        if (!_emitting && _count == 0)
        {
            _playing = false;
            return _simulating = false;
        }
        return true;
    }

    private void Advance(float step)
    {
        var gravity = s_gravity * main.gravityModifier;
        // Local particles store velocity in the system's own axes, so world gravity is turned into
        // them.
        if (main.simulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero)
            gravity = transform.InverseTransformDirection(gravity);
        bool paper = confetti.enabled;
        // Clamped at 0 so that a long step halts a piece instead of reversing it; drag 1.2 over
        // 0.02 s keeps 0.976.
        float keep = paper ? MathF.Max(0f, 1f - confetti.drag * step) : 1f;

        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.age += step;
            if (p.age >= p.lifetime)
            {
                // Swap the last one in: order carries no meaning and the step stays O(n).
                p = _particles[--_count];
                // i stays put, so the particle just swapped in is stepped too.
                continue;
            }
            p.velocity = (p.velocity + gravity * step) * keep;
            p.position += p.velocity * step;
            if (paper)
            {
                float sway = confetti.flutter * step;
                p.position += new Vector3(MathF.Cos(p.flutterPhase + p.age * 4f) * sway, 0f, MathF.Sin(p.flutterPhase + p.age * 3f) * sway);
            }
            p.rotation += p.angularVelocity * step;
            i++;
        }
    }

    private void EmitOver(float step)
    {
        double before = _time;
        _time += step;
        double delay = main.startDelay;
        if (_time < delay) return;

        // Only the part of the step past the delay emits: delay 1, _time going from 0.99 to 1.02,
        // gives 0.02.
        float active = (float)Math.Min(step, _time - delay);
        if (emission.enabled)
        {
            // The fraction carries over: rate 10 at 0.016 s adds 0.16 a step, so the seventh step
            // spawns one and keeps 0.12.
            _rateCarry += emission.rateOverTime.Draw(ref _rng) * active;
            int n = (int)_rateCarry;
            _rateCarry -= n;
            for (int i = 0; i < n; i++) Spawn();
        }

        // The floor keeps the wrapping loop below finite when duration is zero.
        double duration = Math.Max(1e-4, main.duration);
        _loopTime = Math.Max(0, before - delay) + active;
        // Bursts whose time falls in (fired-up-to, now]; a loop that wraps fires the rest, then starts over.
        while (true)
        {
            double now = Math.Min(_loopTime, duration);
            if (emission.enabled) FireBursts(_burstsFiredUpTo, now);
            _burstsFiredUpTo = now;
            if (_loopTime < duration) break;
            if (!main.loop) { _emitting = false; _loopTime = duration; break; }
            _loopTime -= duration;
            _burstsFiredUpTo = -1;
        }
        // Folded back into the current loop but never below the delay, so the delay is waited out
        // once per Play.
        _time = delay + _loopTime;
    }

    private void FireBursts(double after, double upTo)
    {
        foreach (var b in emission.bursts)
            for (int c = 0; c < Math.Max(1, b.cycles); c++)
            {
                // Time 1, interval 0.5 and 3 cycles fire at 1, 1.5 and 2; times beyond the
                // duration never fire, as upTo stops there.
                double t = b.time + c * b.interval;
                if (t > after && t <= upTo)
                {
                    int n = b.minCount == b.maxCount ? b.minCount : _rng.Range(b.minCount, b.maxCount);
                    Reserve(n);
                    for (int i = 0; i < n; i++) Spawn();
                }
            }
    }
}
