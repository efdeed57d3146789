/*
 * Compares two simulated worlds by fingerprint. Run builds a seeded TestWorld, loads a scene
 * holding one Spawner, steps it for six seconds by default and joins the root objects' names and
 * transform bits into one string. Spawner takes its choices from Random while tweens, delayed
 * destroys and Wobble routines overlap, so one extra, missing or reordered draw shifts the ones
 * after it.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Scheduling;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Determinism;

// A small busy world (random spawns on a repeating call, random tweens, routines that wait random
// times) must come out the same, to the bit, for the same seed.
public class ReplayTests
{
    private static string Run(int seed, float seconds = 6f)
    {
        var world = new TestWorld(seed);
        world.LoadScene(1, _ => world.Object("Spawner").AddComponent<Spawner>());
        world.Seconds(seconds);
        var roots = world.Host.Scenes.ActiveScene.GetRootGameObjects();
        return string.Join(";", roots.Select(g =>
        {
            var t = g.transform;
            return $"{g.name}:{Bits(t.localPosition)}/{Bits(t.localEulerAngles)}/{Bits(t.localScale)}";
        }));
    }

    /// <summary>
    /// Hex of the raw bits makes the comparison exact: 1 gives 3f800000, and 0 and -0 give
    /// different text.
    /// </summary>
    private static string Bits(Vector3 v) => $"{BitConverter.SingleToInt32Bits(v.X):x}.{BitConverter.SingleToInt32Bits(v.Y):x}.{BitConverter.SingleToInt32Bits(v.Z):x}";

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    public void The_same_seed_gives_the_same_world(int seed) => Assert.Equal(Run(seed), Run(seed));

    [Fact]
    public void Another_seed_gives_another_world() => Assert.NotEqual(Run(1), Run(2));

    private sealed class Spawner : Component
    {
        private int _made;

        protected internal override void Start() => InvokeRepeating(nameof(Spawn), 0.1f, 0.25f);

        private void Spawn()
        {
            var go = new GameObject("Ball" + _made++);
            var t = go.transform;
            t.localPosition = new Vector3(Random.Range(-5f, 5f), 0, Random.Range(0, 10));
            var ease = (Ease)Random.Range(0, Enum.GetValues<Ease>().Length);
            // The integer maximum is excluded, so this asks for 1 to 3 loops. The OnComplete
            // callback draws again when the tween ends, which makes the order of completions part
            // of the replay.
            t.DOLocalMoveY(Random.Range(1f, 3f), Random.Range(0.2f, 1.5f)).SetEase(ease)
                .SetLoops(Random.Range(1, 4), (LoopType)Random.Range(0, 3))
                .OnComplete(() => t.DOLocalRotate(new Vector3(0, Random.Range(0f, 720f), 0), 0.5f, RotateMode.FastBeyond360));
            t.DOScale(Random.Range(0.5f, 2f), Random.Range(0.1f, 1f));
            StartCoroutine(Wobble(t));
            if (Random.value < 0.3f) Destroy(go, Random.Range(0.5f, 2f));
        }

        private IEnumerator Wobble(Transform t)
        {
            yield return new WaitForSeconds(Random.Range(0.1f, 1f));
            // The routine runs on the Spawner and can outlive its ball: with a wait of 0.9 s and a
            // destroy delay of 0.5 s, t is already gone here.
            if (t) t.localPosition += new Vector3(Random.Range(-1f, 1f), 0, 0);
        }
    }
}
