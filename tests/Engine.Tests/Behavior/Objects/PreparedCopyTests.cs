/*
 * Compares copies handed out from a prepared stock with copies made on the spot. The tests fill
 * the stock through Prepare, take from it through plain Instantiate calls, and read Count to tell
 * whether a prepared copy was used. Most work on the same small Ball tree, whose parts cover plain
 * values, an array, a reference into the tree and an inactive child. Each test gets its own world,
 * so no stock carries over between them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior.Objects;

// Copies prepared while a scene is built: Instantiate fills one in instead of making new objects,
// and what it hands out is the same as a copy made on the spot, of objects nobody has seen before.
public class PreparedCopyTests
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// Each call builds a new tree with the same parts and values, so two templates differ only in
    /// what a test changes afterwards.
    /// </summary>
    private GameObject Template()
    {
        var template = _world.Object("Ball");
        template.tag = "Ball";
        template.transform.localPosition = new Vector3(560f, 0f, 0f);
        var skin = _world.Object("Skin", template.transform);
        skin.transform.localScale = new Vector3(2f, 2f, 2f);
        var mark = template.AddComponent<Mark>();
        mark.skin = skin.transform;
        mark.weight = 3;
        mark.steps = [1, 2, 3];
        var hidden = _world.Object("Hidden", template.transform);
        hidden.AddComponent<Mark>().weight = 7;
        // Switched off so that the copies have to carry over an inactive child as well.
        hidden.SetActive(false);
        return template;
    }

    /// <summary>
    /// Turns a tree into one string, children included in order, so two copies can be compared in a
    /// single assertion. A skin reads "own" when it points at the Skin child of the described
    /// object, "-" when null, and "other" when it still points elsewhere, such as into the
    /// template. The hook counts show whether Awake and Start ran equally often.
    /// </summary>
    private static string Describe(GameObject go)
    {
        var m = go.GetComponent<Mark>();
        string own = $"{go.name}[{go.tag},{go.activeSelf},{go.transform.localPosition},{go.transform.localScale}";
        if (m is not null)
            own += $",w{m.weight},s{string.Join("", m.steps)},skin:{(m.skin is null ? "-" : m.skin.gameObject == go.transform.Find("Skin")?.gameObject ? "own" : "other")},awake{m.awakes},start{m.starts}";
        own += "]";
        for (int i = 0; i < go.transform.childCount; i++) own += "(" + Describe(go.transform.GetChild(i).gameObject) + ")";
        return own;
    }

    [Fact]
    public void A_prepared_copy_is_what_a_copy_made_on_the_spot_is()
    {
        var template = Template();
        var lane = _world.Object("Lane");
        // Lets the template run its Start first, so both copies are taken from a template in the
        // same state.
        _world.Frames(1);
        var onTheSpot = EngineObject.Instantiate(template, lane.transform);
        _world.Frames(2);

        Assert.Equal(1, PreparedCopies.Of(_world.Host).Prepare(template, 1));
        // A change of the template after it was prepared shows in the copy, as it would on the spot.
        template.GetComponent<Mark>()!.weight = 3;
        var prepared = EngineObject.Instantiate(template, lane.transform);
        // The same two frames as the first copy had, so that the Start counts can match.
        _world.Frames(2);

        // An empty stock proves that the copy came from it; otherwise the comparison below would
        // set two on-the-spot copies against each other.
        Assert.Equal(0, PreparedCopies.Of(_world.Host).Count);
        Assert.Equal(Describe(onTheSpot), Describe(prepared));
        Assert.Same(lane.transform, prepared.transform.parent);
        Assert.Equal(2, lane.transform.childCount);
        Assert.NotSame(template.GetComponent<Mark>()!.steps, prepared.GetComponent<Mark>()!.steps);
        // The copy joins its parent as the last child at the moment it is taken, just as a new
        // object would.
        Assert.Same(prepared.transform, lane.transform.GetChild(1));
    }

    [Fact]
    public void Nothing_finds_a_prepared_copy_before_it_is_taken()
    {
        var template = Template();
        PreparedCopies.Of(_world.Host).Prepare(template, 3);
        _world.Frames(2);

        // The one Ball found is the template itself; the three waiting copies do not appear among
        // the scene's roots.
        Assert.Equal(1, _world.Host.Scenes.ActiveScene.GetRootGameObjects().Count(g => g.name == "Ball"));
        Assert.Equal(1, template.GetComponent<Mark>()!.awakes);
        Assert.Equal(3, PreparedCopies.Of(_world.Host).Count);
    }

    [Fact]
    public void A_destroyed_copy_stays_destroyed_and_every_copy_is_new()
    {
        var template = Template();
        PreparedCopies.Of(_world.Host).Prepare(template, 6);
        // Compares by identity, so a recycled object is caught whatever equality the engine's
        // objects define.
        var seen = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        var destroyed = new List<GameObject>();
        for (int i = 0; i < 6; i++)
        {
            var copy = EngineObject.Instantiate(template);
            foreach (var c in copy.GetComponentsInChildren<Component>(includeInactive: true)) Assert.True(seen.Add(c));
            Assert.True(seen.Add(copy));
            // Copies 0, 2 and 4 are destroyed and the others live on, so both kinds are present
            // when the stock is filled again.
            if (i % 2 == 0) { EngineObject.Destroy(copy); destroyed.Add(copy); }
            _world.Frames(1);
        }
        // Prepared again after copies were destroyed: still only new objects.
        PreparedCopies.Of(_world.Host).Prepare(template, 2);
        // Takes one more than the two prepared, so the last copy is made on the spot and must be
        // new too.
        for (int i = 0; i < 3; i++)
        {
            var copy = EngineObject.Instantiate(template);
            foreach (var c in copy.GetComponentsInChildren<Component>(includeInactive: true)) Assert.True(seen.Add(c));
        }
        // A destroyed object that was handed out again would come back to life for whoever still
        // held the old reference.
        Assert.All(destroyed, d => Assert.False(EngineObject.Exists(d)));
        Assert.All(destroyed, d => Assert.False(EngineObject.Exists(d.GetComponent<Mark>())));
    }

    [Fact]
    public void A_template_of_another_shape_is_copied_on_the_spot_and_leaves_the_prepared_ones()
    {
        var template = Template();
        PreparedCopies.Of(_world.Host).Prepare(template, 1);
        var other = Template();
        // The extra component is the only difference in shape from the prepared template.
        other.AddComponent<Mark>();

        var copy = EngineObject.Instantiate(other);

        Assert.Equal(2, copy.GetComponents<Mark>().Length);
        Assert.Equal(1, PreparedCopies.Of(_world.Host).Count);
        // Preparing what is already there makes nothing more.
        Assert.Equal(0, PreparedCopies.Of(_world.Host).Prepare(template, 1));
    }

    [Fact]
    public void A_prepared_copy_of_an_effect_has_modules_of_its_own_like_the_template_s()
    {
        var template = _world.Object("Effect");
        var fx = template.AddComponent<Engine.Rendering.ParticleSystem>();
        fx.main.startLifetime = 2.5f;
        fx.emission.SetBursts(new Engine.Rendering.ParticleBurst(0f, 24), new Engine.Rendering.ParticleBurst(0.5f, 6));
        fx.confetti.palette = [Color.white, Color.black];
        PreparedCopies.Of(_world.Host).Prepare(template, 1);

        // Uses up the one prepared copy, which leaves the next Instantiate to build its own.
        var copy = EngineObject.Instantiate(template).GetComponent<Engine.Rendering.ParticleSystem>()!;
        // A copy of the copy, made on the spot, must not share the copy's modules either.
        var again = EngineObject.Instantiate(copy.gameObject).GetComponent<Engine.Rendering.ParticleSystem>()!;

        foreach (var c in new[] { copy, again })
        {
            Assert.Equal(fx.main.startLifetime, c.main.startLifetime);
            Assert.Equal(fx.emission.bursts, c.emission.bursts);
            Assert.Equal(fx.confetti.palette, c.confetti.palette);
            Assert.NotSame(fx.main, c.main);
            Assert.NotSame(fx.emission.bursts, c.emission.bursts);
            Assert.NotSame(fx.confetti.palette, c.confetti.palette);
        }
        Assert.NotSame(copy.main, again.main);
        Assert.NotSame(copy.emission, again.emission);
        // Emptying the copy's bursts and changing its lifetime must leave the template and the
        // second copy at two bursts and 2.5; a shared module would show the change.
        copy.emission.SetBursts();
        copy.main.startLifetime = 1f;
        Assert.Equal(2, fx.emission.bursts.Count);
        Assert.Equal(2, again.emission.bursts.Count);
        Assert.Equal(fx.main.startLifetime, again.main.startLifetime);
    }

    /// <summary>
    /// Holds one field for each way of copying: a reference to be redirected into the copy, a plain
    /// value, and an array that needs its own instance.
    /// </summary>
    private sealed class Mark : Component
    {
        public Transform? skin;
        public int weight;
        public int[] steps = [];
        public int awakes, starts;
        protected internal override void Awake() => awakes++;
        protected internal override void Start() => starts++;
    }
}
