// Runs every enabled animator once per frame, after Update, delayed calls, routines and tweens, so
// parameters set anywhere in the frame show in the same frame's pose. Uses game time (scaled).
using Engine.Hosting;

namespace Engine.Animation;

public sealed class AnimationModule : IUpdatePhase
{
    private readonly List<Animator?> _animators = new(64);
    private bool _walking, _holes;

    public static AnimationModule Of(EngineHost host) => host.GetOrCreate(static _ => new AnimationModule());

    public int Order => 100;

    public int Count { get; private set; }

    void IUpdatePhase.Update(float dt, float unscaledDt)
    {
        _walking = true;
        try
        {
            for (int i = 0; i < _animators.Count; i++)
            {
                var a = _animators[i];
                if (a is not null && a.IsAlive) a.Evaluate(dt);
            }
        }
        finally
        {
            _walking = false;
            if (_holes) { _animators.RemoveAll(static a => a is null); _holes = false; }
        }
    }

    internal void Add(Animator a)
    {
        if (_animators.Contains(a)) return;
        _animators.Add(a);
        Count++;
    }

    internal void Remove(Animator a)
    {
        int i = _animators.IndexOf(a);
        if (i < 0) return;
        Count--;
        if (_walking) { _animators[i] = null; _holes = true; }
        else _animators.RemoveAt(i);
    }
}
