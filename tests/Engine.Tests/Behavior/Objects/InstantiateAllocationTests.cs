using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior.Objects;

// A copy of a prefab costs about what building the same objects by hand costs: the copy's own
// bookkeeping (the template-to-copy map, the list of copied components, the member-wise copy) is
// reused between calls instead of being made anew for each one.
public class InstantiateAllocationTests
{
    private const int Copies = 40;
    // Bytes a copy may cost beyond the hand-built objects.
    private const long Overhead = 200;

    [Fact]
    public void Copying_a_prefab_allocates_little_beyond_the_copied_objects()
    {
        var world = new TestWorld();
        var holder = world.Object("Holder");
        var template = Ball(world);
        var (copied, built) = PerCopy(template, holder, ByHand, settle: world);

        Assert.True(copied - built < Overhead, $"a copy allocates {copied} B, the same objects built by hand {built} B");
    }

    [Fact]
    public void A_copy_allocates_no_more_than_the_same_objects_built_by_hand()
    {
        var world = new TestWorld();
        var holder = world.Object("Holder");
        var (copied, built) = PerCopy(Ball(world), holder, ByHand);

        // Running the copies' creation hooks once the tree is complete takes no array of its own.
        Assert.True(copied <= built, $"a copy allocates {copied} B, the same objects built by hand {built} B");
    }

    [Fact]
    public void A_copy_with_many_parts_is_sized_once_instead_of_growing()
    {
        var world = new TestWorld();
        var holder = world.Object("Holder");
        var (copied, built) = PerCopy(Wide(holder), holder, h => Wide(h));

        // Built by hand, the lists of components and of children grow past their first size.
        Assert.True(copied < built, $"a copy allocates {copied} B, the same objects built by hand {built} B");
    }

    /// <summary>
    /// Bytes per copy of <paramref name="template"/> and per the same objects built by hand, both measured
    /// after a warm-up round of each (and, with <paramref name="settle"/>, a frame after it).
    /// </summary>
    private static (long copied, long built) PerCopy(GameObject template, GameObject holder, Action<GameObject> byHand, TestWorld? settle = null)
    {
        for (int i = 0; i < Copies; i++) { EngineObject.Instantiate(template, holder.transform, false); byHand(holder); }
        settle?.Frames(1);
        long copied = Allocations.SteadyBytes(() =>
        {
            for (int i = 0; i < Copies; i++) EngineObject.Instantiate(template, holder.transform, false);
        }) / Copies;
        long built = Allocations.SteadyBytes(() =>
        {
            for (int i = 0; i < Copies; i++) byHand(holder);
        }) / Copies;
        return (copied, built);
    }

    private static GameObject Ball(TestWorld world)
    {
        var template = world.Object("Ball");
        var skin = world.Object("Skin", template.transform);
        template.AddComponent<Mark>().skin = skin.transform;
        skin.AddComponent<Mark>();
        return template;
    }

    [Fact]
    public void An_empty_array_is_shared_with_the_copy_and_a_filled_one_is_not()
    {
        var world = new TestWorld();
        var template = world.Object("Ball");
        var lists = template.AddComponent<Lists>();
        lists.filled = [1, 2];

        var copy = EngineObject.Instantiate(template).GetComponent<Lists>()!;

        Assert.Same(lists.empty, copy.empty);
        Assert.NotSame(lists.filled, copy.filled);
        Assert.Equal([1, 2], copy.filled);
    }

    [Fact]
    public void A_creation_hook_that_copies_during_a_copy_gets_its_own_complete_copy()
    {
        var world = new TestWorld();
        var inner = world.Object("Inner");
        var innerChild = world.Object("InnerChild", inner.transform);
        inner.AddComponent<Mark>().skin = innerChild.transform;
        var outer = world.Object("Outer");
        var outerChild = world.Object("OuterChild", outer.transform);
        var spawner = outer.AddComponent<Spawner>();
        spawner.prefab = inner;
        spawner.own = outerChild.transform;

        var copy = EngineObject.Instantiate(outer);
        var s = copy.GetComponent<Spawner>()!;

        Assert.Same(copy.transform.Find("OuterChild"), s.own);
        Assert.NotNull(s.spawned);
        Assert.Same(s.spawned!.transform.Find("InnerChild"), s.spawned.GetComponent<Mark>()!.skin);

        var again = EngineObject.Instantiate(outer).GetComponent<Spawner>()!;
        Assert.Same(again.transform.Find("OuterChild"), again.own);
    }

    private static void ByHand(GameObject holder)
    {
        var g = new GameObject("Ball", typeof(Transform), holder.transform);
        var c = new GameObject("Skin", typeof(Transform), g.transform);
        g.AddComponent(new Mark { skin = c.transform });
        c.AddComponent(new Mark());
    }

    private static GameObject Wide(GameObject holder)
    {
        var g = new GameObject("Wide", typeof(Transform), holder.transform);
        for (int i = 0; i < 6; i++) g.AddComponent(new Mark());
        for (int i = 0; i < 4; i++) new GameObject("Part", typeof(Transform), g.transform);
        return g;
    }

    private sealed class Lists : Component
    {
        public int[] empty = new int[0];
        public int[] filled = [];
    }

    private sealed class Mark : Component
    {
        public Transform? skin;
    }

    private sealed class Spawner : Component
    {
        public GameObject? prefab;
        public Transform? own;
        public GameObject? spawned;

        protected internal override void Awake()
        {
            if (prefab is not null) spawned = Instantiate(prefab);
        }
    }
}
