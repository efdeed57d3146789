// The standard busy world the engine benchmarks step: objects (half of them with a per-frame hook),
// endlessly looping tweens of every kind and delayed calls that stay pending, warmed up so that
// pools and lists have reached their working size.
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scheduling;
using Engine.Tweening;

namespace Bench.Engine;

internal sealed class BenchWorld
{
    public const float Frame = EngineHost.HeadlessFrame;

    private BenchWorld(EngineHost host) => Host = host;

    public EngineHost Host { get; }

    public static BenchWorld Create(int objects, int tweens, int pendingCalls, int routines = 0)
    {
        var host = new EngineHost(new EngineHostOptions { Seed = 7, LogSink = null });
        host.Diagnostics.Sink = TextWriter.Null;
        var world = new BenchWorld(host);
        var all = new List<Transform>(objects);
        host.Scenes.Register(1, "Bench", _ =>
        {
            // Groups of ten: a root with nine children, so world poses cascade as in a real scene.
            for (int i = 0; i < objects; i++)
            {
                var parent = i % 10 == 0 ? null : all[i - i % 10];
                var go = parent is null ? new GameObject("Node" + i) : new GameObject("Node" + i, null, parent);
                if (i % 2 == 0) go.AddComponent<Ticker>();
                all.Add(go.transform);
            }
        });
        host.Scenes.LoadScene(1);

        for (int i = 0; i < tweens; i++) StartTween(all[i % all.Count], i);

        var caller = new GameObject("Caller").AddComponent<Caller>();
        for (int i = 0; i < pendingCalls; i++)
        {
            // Three in four wait far beyond any run; the rest repeat every half second.
            if (i % 4 != 0) caller.Invoke(nameof(Caller.Tick), 1e7f + i);
            else caller.InvokeRepeating(nameof(Caller.Tick), i * 0.01f, 0.5f);
        }
        for (int i = 0; i < routines; i++) caller.StartCoroutine(caller.Pulse(i % 2 == 0));

        host.RunFrames(120);
        return world;
    }

    private static void StartTween(Transform t, int i)
    {
        var ease = (Ease)(i % Enum.GetValues<Ease>().Length);
        Tween tween = (i % 5) switch
        {
            0 => t.DOLocalMoveY(2f, 1f + i % 7 * 0.1f),
            1 => t.DOLocalMove(new Vector3(1, 2, 3), 1.5f),
            2 => t.DOScale(1.5f, 0.8f),
            3 => t.DOLocalRotate(new Vector3(0, 0, 360), 2f, RotateMode.FastBeyond360),
            _ => DOTween.To(t, static x => x.localPosition.X, static (x, v) => x.localPosition = x.localPosition with { X = v }, 4f, 1.2f),
        };
        tween.SetEase(ease).SetLoops(-1, i % 5 == 3 ? LoopType.Restart : LoopType.Yoyo);
    }

    public void Step() => Host.Step(Frame);

    private sealed class Ticker : Component
    {
        private float _phase;
        protected internal override void Update() => _phase += Time.deltaTime;
    }

    private sealed class Caller : Component
    {
        private static readonly WaitForSeconds s_tenth = new(0.1f);
        public int ticks;

        public void Tick() => ticks++;

        public IEnumerator Pulse(bool everyFrame)
        {
            while (true) yield return everyFrame ? null : s_tenth;
        }
    }
}
