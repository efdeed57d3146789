/*
 * Runs small worlds that repeat one kind of work and demands that, after a warm-up, a stretch of
 * frames allocates exactly zero bytes. The s_cases table maps a readable name to a builder; the
 * theory receives the name, looks the builder up and applies it to a new TestWorld. Nearly every
 * builder hangs its repeated work on an Every component, whose Update calls it once a frame.
 * Whatever the work uses up one by one is made by the builder, before measuring starts.
 */
using Engine.Ads;
using Engine.Ads.Primary;
using Engine.Animation;
using Engine.Core;
using Engine.Localization;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Behavior.Steady;

// Work a game does again and again while it plays (starting tweens, switching labels, spawning and
// destroying small objects) makes no garbage once it has run a few times: a frame of play that
// allocates sooner or later costs a collection in the middle of a level.
public class SteadyFrameAllocationTests
{
    /// <summary>
    /// Cases that use up one object a frame make 240 + 3 * 120 + 10 = 610 of them: the warm-up,
    /// three measured runs and ten spare. Raising either constant resizes those stocks with it, but
    /// more than three measured runs would outlast them.
    /// </summary>
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 120;

    /// <summary>Each case builds a world doing one kind of repeated work every frame, or every few frames.</summary>
    public static TheoryData<string> Cases => new(s_cases.Keys);

    /// <summary>
    /// The key is both the test's display name and the way back to its builder, so it must stay
    /// unique. State captured by a builder's lambdas belongs to that one world.
    /// </summary>
    private static readonly Dictionary<string, Action<TestWorld>> s_cases = new()
    {
        ["a tween started every frame and left to finish"] = w =>
        {
            var go = w.Object("Ripple");
            // A tween lasts 0.1 s, about six frames, so several overlap on one transform while
            // older ones finish; their storage has to be used again.
            go.AddComponent<Every>().work = c => c.transform.DOScale(1.5f, 0.1f).SetEase(Ease.Linear);
        },
        ["a tween started, steered and killed through its handle"] = w =>
        {
            var go = w.Object("Ripple");
            Tween last = default;
            go.AddComponent<Every>().work = c =>
            {
                // On the first frame this is a default handle that was never started, so Kill has
                // to accept one.
                last.Kill();
                last = c.transform.DOLocalMoveX(-700f, 2f).SetEase(Ease.Linear).SetDelay(0.01f).SetLoops(2, LoopType.Yoyo);
            };
        },
        ["tweens piling up, each outliving the measure: their storage grows in batches, not one by one"] = w =>
        {
            var go = w.Object("Ripple");
            // A 100 s tween outlasts the whole test, so the number alive rises by one each frame.
            // A run of 120 frames can stay at zero bytes only if room for 120 more tweens is
            // already there.
            go.AddComponent<Every>().work = c => c.transform.DOScale(1.5f, 100f).SetEase(Ease.Linear);
        },
        ["a panel of localised labels shown and hidden every frame"] = w =>
        {
            var localizer = new Localizer();
            localizer.AddTable(new LanguageTable("English", new Dictionary<string, string> { ["win.collect"] = "Collect" }));
            w.Host.Set(localizer);
            var panel = w.Object("Panel");
            for (int i = 0; i < 8; i++)
            {
                var label = w.Object("Label", panel.transform);
                label.AddComponent<FakeLabel>();
                label.AddComponent<LocalizedText>().key = "win.collect";
            }
            // The switch sits on an object of its own: a component on the panel would get no more
            // updates once the panel was off, and could not turn it back on.
            w.Object("Switch").AddComponent<Every>().work = _ => panel.SetActive(!panel.activeSelf);
        },
        ["a trigger switched on and off every frame"] = w =>
        {
            var zone = w.Object("Zone");
            zone.AddComponent<BoxCollider>().isTrigger = true;
            w.Object("Switch").AddComponent<Every>().work = _ => zone.SetActive(!zone.activeSelf);
        },
        ["a trigger beside a moving body switched on and off every frame"] = w =>
        {
            var ball = w.Object("Ball");
            ball.AddComponent<SphereCollider>();
            // Without gravity the ball does not fall away from the zone over hundreds of frames.
            ball.AddComponent<Rigidbody>().useGravity = false;
            var zone = w.Object("Zone");
            zone.transform.position = new System.Numerics.Vector3(0f, 0f, 3f);
            zone.AddComponent<BoxCollider>().isTrigger = true;
            w.Object("Switch").AddComponent<Every>().work = _ => zone.SetActive(!zone.activeSelf);
        },
        ["a solid box switched on and off every frame under a body resting on the ground"] = w =>
        {
            var ground = w.Object("Ground");
            // The ground is 1 high and centred at -0.5, so its top is at 0 and the ball's centre
            // starts 0.5 above it.
            ground.transform.position = new System.Numerics.Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new System.Numerics.Vector3(20f, 1f, 20f);
            var ball = w.Object("Ball");
            ball.transform.position = new System.Numerics.Vector3(0f, 0.5f, 0f);
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<Rigidbody>();
            var box = w.Object("Box");
            // The switched box stands five units to the side of the ball, still over the ground,
            // which reaches ten units each way.
            box.transform.position = new System.Numerics.Vector3(5f, 0.5f, 0f);
            box.AddComponent<BoxCollider>();
            w.Object("Switch").AddComponent<Every>().work = _ => box.SetActive(!box.activeSelf);
        },
        ["a prepared copy of a small tree made every frame and destroyed half a second later"] = w =>
        {
            var template = w.Object("Ball");
            // The reference points at a child of the same tree, so the copies involve a link
            // between objects and not just plain values.
            template.AddComponent<Mark>().skin = w.Object("Skin", template.transform).transform;
            w.Object("Mark", template.transform).AddComponent<Mark>();
            var burst = w.Object("Burst", template.transform).AddComponent<ParticleSystem>();
            // Nothing here starts the burst, so the case measures copying a particle system, not
            // emitting from it.
            burst.main.playOnAwake = false;
            burst.emission.SetBursts(new ParticleBurst(0f, 24));
            template.SetActive(false);
            // The template is already switched off here, which is why the spawner has to switch
            // each copy on. One copy is used each frame, so the stock must cover all warm-up and
            // measured frames.
            PreparedCopies.Of(w.Host).Prepare(template, WarmUpFrames + 3 * MeasuredFrames + 10);
            var lane = w.Object("Lane");
            w.Object("Spawner").AddComponent<Every>().work = _ =>
            {
                var copy = EngineObject.Instantiate(template, lane.transform);
                copy.SetActive(true);
                // Half a second is about thirty frames, so roughly thirty copies are alive at once
                // and, from then on, one dies for each one made.
                EngineObject.Destroy(copy, 0.5f);
            };
        },
        ["a prepared copy with a localised label and a hit box, spawned every frame"] = w =>
        {
            var localizer = new Localizer();
            localizer.AddTable(new LanguageTable("English", new Dictionary<string, string> { ["win.collect"] = "Collect" }));
            w.Host.Set(localizer);
            var template = w.Object("Ball");
            template.AddComponent<BoxCollider>();
            var label = w.Object("Label", template.transform);
            label.AddComponent<FakeLabel>();
            label.AddComponent<LocalizedText>().key = "win.collect";
            template.SetActive(false);
            PreparedCopies.Of(w.Host).Prepare(template, WarmUpFrames + 3 * MeasuredFrames + 10);
            // Each spawn also switches on a collider and a text looked up by key, work that the
            // previous case does not have.
            w.Object("Spawner").AddComponent<Every>().work = _ =>
            {
                var copy = EngineObject.Instantiate(template);
                copy.SetActive(true);
                EngineObject.Destroy(copy, 0.5f);
            };
        },
        ["a resting body told of a collision every other frame as its floor comes back, through one reused object"] = w =>
        {
            var floor = w.Object("Floor");
            floor.transform.position = new System.Numerics.Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().size = new System.Numerics.Vector3(20f, 1f, 20f);
            var ball = w.Object("Ball");
            ball.transform.position = new System.Numerics.Vector3(0f, 0.5f, 0f);
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<Rigidbody>();
            ball.AddComponent<Bumps>();
            // While the floor is off the ball begins to fall, and when it returns they touch anew,
            // so the collision message comes again and again instead of once.
            w.Object("Switch").AddComponent<Every>().work = _ => floor.SetActive(!floor.activeSelf);
        },
        ["a box of its own size appearing every frame where the last one went"] = w =>
        {
            // Copies of one box moved about differ in the last bits of their scale.
            var boxes = new GameObject[WarmUpFrames + 3 * MeasuredFrames + 10];
            for (int i = 0; i < boxes.Length; i++)
            {
                boxes[i] = w.Object("Box");
                // The step of 0.0001 is far above float precision near 1, so no two boxes share a
                // width: the last, i = 609, is 1.0609 wide. A shape remembered by its exact size
                // would never be found again.
                boxes[i].AddComponent<BoxCollider>().size = new System.Numerics.Vector3(1f + i * 1e-4f, 1f, 1f);
                boxes[i].SetActive(false);
            }
            int next = 0;
            w.Object("Switch").AddComponent<Every>().work = _ =>
            {
                // The first frame has no earlier box to remove. After that one box goes as the
                // next comes, so a single box is active at a time.
                if (next > 0) EngineObject.Destroy(boxes[next - 1]);
                boxes[next++].SetActive(true);
            };
        },
        ["a routine that waits a twentieth of a second between steps"] = w => w.Object("Blinker").AddComponent<Blinker>(),
        ["a banner whose house ads are composed pictures shown and hidden every frame"] = w =>
        {
            AdKitSettings.TryParse("latency=0,fill=1", out var settings, out _);
            // The two pictures have different numbers of parts, 3 and 7, which Badge adds under
            // the node handed to Compose.
            var art = new HouseAdArt
            {
                Ads =
                [
                    new HouseAd("Springs", null, Color.white) { Compose = node => Badge(w, node, 3) },
                    new HouseAd("Skins", null, Color.white) { Compose = node => Badge(w, node, 7) },
                ],
            };
            w.Host.UseAdKits(settings, art);
            var banner = new BannerView("unit", AdSize.SmartBanner, AdPosition.Bottom);
            // The ad is requested once, while building; the repeated work is only Show and Hide.
            banner.LoadAd(new AdRequest.Builder().Build());
            bool shown = false;
            w.Object("Switch").AddComponent<Every>().work = _ =>
            {
                if (shown) banner.Hide(); else banner.Show();
                shown = !shown;
            };
        },
        ["bursts put under a backdrop that made room for them, a fresh backdrop every frame"] = w =>
        {
            const int Bursts = 5;
            var backdrops = new Transform[WarmUpFrames + 3 * MeasuredFrames + 10];
            // Five bursts for each of the 610 backdrops, 3050 in all, created here so that the
            // measured frames only move them.
            var bursts = new GameObject[backdrops.Length * Bursts];
            for (int i = 0; i < backdrops.Length; i++)
            {
                backdrops[i] = w.Object("Backdrop").transform;
                // Room for the children is made now. Each backdrop is used in one frame only, so a
                // child list that grew on demand would grow in the measured frames.
                backdrops[i].EnsureChildCapacity(Bursts);
            }
            for (int i = 0; i < bursts.Length; i++) bursts[i] = w.Object("Burst");
            int next = 0;
            w.Object("Mover").AddComponent<Every>().work = _ =>
            {
                // Every frame takes its own block of five: next = 2 moves bursts 10 to 14.
                for (int i = 0; i < Bursts; i++) bursts[next * Bursts + i].transform.SetParent(backdrops[next], true);
                next++;
            };
        },
        ["an animated model a frame taking a state that moves more of its limbs than before"] = w =>
        {
            // Idle moves one limb; Wave all twelve, bound the first time the model waves.
            var controller = new AnimatorController("Waver").AddParameter("Wave", AnimatorControllerParameterType.Trigger);
            var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, true, static (p, t) => p.Rotate("L0", 0f, 10f * t, 0f)));
            var wave = controller.AddState("Wave", new AnimationClip("Wave", 1f, true, static (p, t) =>
            {
                for (int i = 0; i < Limbs.Length; i++) p.Rotate(Limbs[i], 30f * t, 0f, 0f);
            }));
            controller.defaultState = idle;
            controller.AddAnyStateTransition(wave, 0.1f).WhenTrigger("Wave");
            // Each model is told to wave once only, so every measured frame contains a first wave
            // with its binding of limbs; one shared model would do that in the warm-up.
            var models = new Animator[WarmUpFrames + 3 * MeasuredFrames + 10];
            for (int m = 0; m < models.Length; m++)
            {
                var model = w.Object("Model");
                // The clips address limbs by name, so the children must carry the names listed in
                // Limbs.
                foreach (var limb in Limbs) w.Object(limb, model.transform);
                models[m] = model.AddComponent<Animator>();
                models[m].runtimeAnimatorController = controller;
            }
            int next = 0;
            w.Object("Cue").AddComponent<Every>().work = _ => models[next++].SetTrigger("Wave");
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_steady_frame_allocates_nothing(string name)
    {
        // Collisions are told through one reused object, as the game has them.
        var world = new TestWorld(reuseCollisions: true);
        s_cases[name](world);
        // The measured frames continue in this same world, so counters such as next go on from 240
        // and do not start again.
        world.Frames(WarmUpFrames);

        long bytes = Allocations.SteadyBytes(() => world.Frames(MeasuredFrames));

        Assert.True(bytes == 0, $"{name}: {bytes} B over {MeasuredFrames} frames");
    }

    private static void Badge(TestWorld w, GameObject node, int parts)
    {
        for (int i = 0; i < parts; i++) w.Object("Part", node.transform).AddComponent<Image>();
    }

    /// <summary>
    /// Static fields are set in the order they are written, so this is still null while s_cases is
    /// being filled. The builders read it only when a test runs them, by which time it is set.
    /// </summary>
    private static readonly string[] Limbs = ["L0", "L1", "L2", "L3", "L4", "L5", "L6", "L7", "L8", "L9", "L10", "L11"];

    private sealed class Mark : Component
    {
        public Transform? skin;
        public int hits;
        /// <summary>
        /// Gives each live copy some work of its own in every frame.
        /// </summary>
        protected internal override void Update() => hits++;
    }

    private sealed class Bumps : Component
    {
        public int count;
        public float lastSpeed;
        /// <summary>
        /// Takes the speed out as a plain number and keeps no reference to the collision, since the
        /// same object is filled again for the next one.
        /// </summary>
        protected internal override void OnCollisionEnter(Collision collision)
        {
            count++;
            lastSpeed = collision.relativeVelocity.Length();
        }
    }

    private sealed class Blinker : Component
    {
        public int steps;
        protected internal override void Start() => StartCoroutine(Blink());
        private System.Collections.IEnumerator Blink()
        {
            // The wait is asked for anew in each round, about every three frames, so Wait.Seconds
            // itself must cost no memory once warm.
            while (true) { yield return Engine.Scheduling.Wait.Seconds(0.05f); steps++; }
        }
    }

    /// <summary>Runs its work in every Update.</summary>
    private sealed class Every : Component
    {
        public Action<Component> work = static _ => { };
        protected internal override void Update() => work(this);
    }
}
