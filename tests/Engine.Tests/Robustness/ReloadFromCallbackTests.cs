/*
 * Registers a scene whose builder counts its builds and makes a level with a probe, five tweened
 * children and a Reloader. Only the first build's Reloader is armed; after about 0.5 s it loads
 * the same scene again by the route under test, and the second build then runs on undisturbed. The
 * prefixes L1 and L2 tell the builds apart in the journal.
 */
using System.Collections;
using Engine.Core;
using Engine.Scheduling;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Robustness;

// The game reloads its scene from a delayed call, a routine or a tween's completion, in the middle of
// the very walk that is running the old scene.
public class ReloadFromCallbackTests
{
    private readonly TestWorld _world = new();
    private readonly Journal _log = new();
    private int _builds;

    public enum Trigger { DelayedCall, Routine, TweenCompletion, Update }

    [Theory]
    [InlineData(Trigger.DelayedCall)]
    [InlineData(Trigger.Routine)]
    [InlineData(Trigger.TweenCompletion)]
    [InlineData(Trigger.Update)]
    public void Reloading_from_inside_a_frame_walk_starts_the_new_scene_cleanly(Trigger trigger)
    {
        _world.Host.Scenes.Register(1, "Game", _ =>
        {
            int build = ++_builds;
            var go = _world.Object("Level");
            Probe.On(go, _log, "L" + build);
            go.AddComponent(new Reloader { trigger = trigger, armed = build == 1 });
            // These tweens last 3 s, longer than the whole run, so exactly five active at the end
            // means that the first build's five are gone.
            for (int i = 0; i < 5; i++) _world.Object("Ball" + i, go.transform).transform.DOScale(2f, 3f);
        });
        _world.Host.Scenes.LoadScene(1);
        _world.Seconds(2f);

        Assert.Equal(2, _builds);
        Assert.Contains("L1.OnDestroy", _log.Entries);
        Assert.Contains("L2.Start", _log.Entries);
        Assert.Contains(_log.Entries, e => e.StartsWith("L2.Update@"));
        Assert.Equal(5, _world.Host.Get<TweenManager>().ActiveCount);
        // The balls are children of Level, so a single root means that the old level has left the
        // scene.
        Assert.Single(_world.Host.Scenes.ActiveScene.GetRootGameObjects());
    }

    private sealed class Reloader : Component
    {
        public Trigger trigger;
        public bool armed;

        protected internal override void Start()
        {
            if (!armed) return;
            // Trigger.Update has no case here because Update polls the clock for it.
            switch (trigger)
            {
                case Trigger.DelayedCall: Invoke(nameof(Reload), 0.5f); break;
                case Trigger.Routine: StartCoroutine(Later()); break;
                case Trigger.TweenCompletion: transform.DOLocalMoveX(1f, 0.5f).OnComplete(Reload); break;
            }
        }

        protected internal override void Update()
        {
            // Disarming comes before the load, so another Update of this component cannot ask for
            // a second one.
            if (armed && trigger == Trigger.Update && Time.time >= 0.5f) { armed = false; Reload(); }
        }

        private IEnumerator Later()
        {
            yield return new WaitForSeconds(0.5f);
            Reload();
        }

        private void Reload() => Host.Scenes.LoadScene(1);
    }
}
