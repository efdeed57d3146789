/*
 * Checks that instantiating a template copies its whole subtree and re-points the references held
 * in component fields. The constructor builds one template, Ball with children A and B, whose
 * Wiring component refers to itself, to its children, to a sibling component and to an object
 * outside the tree. Each test then clones that template, or a small nested object for the
 * placement rules, and compares the copy with the source.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior.Objects;

public class InstantiateTests
{
    private readonly TestWorld _world = new();
    private readonly GameObject _outside;
    private readonly GameObject _template;
    private readonly Wiring _wiring;

    public InstantiateTests()
    {
        _outside = _world.Object("Outside");
        _template = _world.Object("Ball");
        var a = _world.Object("A", _template.transform);
        var b = _world.Object("B", _template.transform);
        // Leaves one inactive child in the template, so the tests also show that the copy keeps
        // the inactive flag and still includes that child.
        b.SetActive(false);
        // The fields are filled before the component is attached, because attaching it to an
        // active object runs Awake, which reads child.
        _wiring = (Wiring)_template.AddComponent(new Wiring
        {
            self = null!,
            child = a.transform,
            children = new[] { a, b },
            childList = new List<Transform> { a.transform, _outside.transform },
            outside = _outside,
            numbers = new[] { 1, 2, 3 },
            scores = new List<int> { 7 },
            label = "ball",
        });
        // The self reference needs the finished instance, so it cannot be set in the initializer
        // above.
        _wiring.self = _wiring;
        _wiring.sibling = b.AddComponent<Wiring>();
    }

    [Fact]
    public void References_into_the_template_point_at_the_copies_and_outside_ones_stay()
    {
        var copy = EngineObject.Instantiate(_template);
        var w = copy.GetComponent<Wiring>()!;

        Assert.NotSame(_wiring, w);
        Assert.Same(w, w.self);
        Assert.Same(copy.transform.Find("A"), w.child);
        Assert.Equal(new[] { "A", "B" }, w.children.Select(c => c.name));
        // The names are the same in template and copy, so the parent is what proves that these are
        // the copied children.
        Assert.All(w.children, c => Assert.Same(copy.transform, c.transform.parent));
        Assert.Same(copy.transform.Find("A"), w.childList[0]);
        // The list mixes both cases: entry 0 lies inside the template and is swapped for the copy,
        // entry 1 lies outside and stays the same object.
        Assert.Same(_outside.transform, w.childList[1]);
        Assert.Same(_outside, w.outside);
        Assert.Same(copy.transform.Find("B")!.GetComponent<Wiring>(), w.sibling);
        Assert.Equal("ball", w.label);
        Assert.False(copy.transform.Find("B")!.gameObject.activeSelf);
    }

    [Fact]
    public void Collections_of_the_copy_are_its_own()
    {
        var w = EngineObject.Instantiate(_template).GetComponent<Wiring>()!;
        // Each collection is changed in a different way, by overwriting, adding and clearing.
        // Shared storage would show up in the template below.
        w.numbers[0] = 100;
        w.scores.Add(8);
        w.childList.Clear();

        Assert.Equal(new[] { 1, 2, 3 }, _wiring.numbers);
        Assert.Equal(new[] { 7 }, _wiring.scores);
        Assert.Equal(2, _wiring.childList.Count);
    }

    [Fact]
    public void The_copy_is_created_after_its_references_are_re_pointed()
    {
        var copy = EngineObject.Instantiate(_template);
        var w = copy.GetComponent<Wiring>()!;
        // Awake stored whatever child held at that moment. Run before the re-pointing, it would
        // have stored the template's A.
        Assert.Same(copy.transform.Find("A"), w.childSeenInAwake);
    }

    [Fact]
    public void Instantiating_a_component_returns_the_copy_of_that_component()
    {
        var copy = EngineObject.Instantiate(_wiring);
        Assert.NotSame(_wiring, copy);
        // The whole object is cloned along with the component, and its name stays "Ball" with no
        // suffix.
        Assert.Equal("Ball", copy.gameObject.name);
    }

    [Fact]
    public void Placement_follows_the_parent_and_the_keep_world_switch()
    {
        var holder = _world.Object("Holder");
        holder.transform.position = new Vector3(10, 0, 0);
        var nested = _world.Object("Nested", holder.transform);
        nested.transform.localPosition = new Vector3(1, 2, 3);

        // Given only a parent, the copy keeps its local position (1, 2, 3).
        var local = EngineObject.Instantiate(nested, holder.transform);
        // Here the world position is kept instead: Holder's 10 plus the local 1 gives x = 11,
        // although the new parent is a different object.
        var kept = EngineObject.Instantiate(nested, _outside.transform, worldPositionStays: true);
        var loose = EngineObject.Instantiate(nested);

        AssertNear(new Vector3(1, 2, 3), local.transform.localPosition);
        AssertNear(new Vector3(11, 2, 3), kept.transform.position);
        // Without a parent the copy appears where the original is in the world.
        Assert.Null(loose.transform.parent);
        AssertNear(new Vector3(11, 2, 3), loose.transform.position);
    }

    /// <summary>
    /// Compares by distance, since positions that pass through parent transforms may pick up
    /// rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Holds one field for each kind of reference or value that cloning must handle: itself, a
    /// component, a transform, an object, arrays, lists and plain data.
    /// </summary>
    private sealed class Wiring : Component
    {
        public Wiring self = null!;
        public Wiring? sibling;
        public Transform child = null!;
        public Transform? childSeenInAwake;
        public GameObject[] children = [];
        public List<Transform> childList = new();
        public GameObject outside = null!;
        public int[] numbers = [];
        public List<int> scores = new();
        public string label = "";

        /// <summary>
        /// Records what was wired at creation time, which gives the tests evidence of the order
        /// between re-pointing and Awake.
        /// </summary>
        protected internal override void Awake() => childSeenInAwake = child;
    }
}
