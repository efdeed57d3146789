using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class StaticBatchingTests
{
    [Fact]
    public void Named_parts_of_one_material_become_one_mesh_in_the_roots_space()
    {
        var w = new TestWorld();
        var root = w.Object("Course");
        root.transform.position = new Vector3(100, 0, 0);
        var wood = new Material(BuiltinShaders.Standard);
        var paint = new Material(BuiltinShaders.Standard);
        MeshRenderer Part(string name, Mesh mesh, Material m, Vector3 at, Vector3 scale)
        {
            var go = w.Object(name, root.transform);
            go.transform.localPosition = at; go.transform.localScale = scale;
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = mesh; r.material = m;
            return r;
        }
        var posts = new[] { Part("Post", Mesh.Box(), wood, new Vector3(0, 0, 0), new Vector3(1, 4, 1)), Part("Post", Mesh.Box(), wood, new Vector3(0, 0, 3), Vector3.One) };
        var odd = Part("Post", Mesh.Box(), paint, new Vector3(0, 0, 6), Vector3.One);
        var ball = Part("Post", Mesh.Sphere(), wood, new Vector3(0, 0, 9), Vector3.One);
        var rail = Part("Rail", Mesh.Box(), wood, new Vector3(2, 0, 0), Vector3.One);

        var combined = Assert.Single(StaticBatching.Combine(root.transform, "Post"));
        Assert.Same(wood, combined.material);
        Assert.Same(root.transform, combined.transform.parent);
        Assert.All(posts, p => Assert.False(p.enabled));
        // A lone part of its material, a mesh with coarser versions and other names are drawn as they were.
        Assert.True(odd.enabled && ball.enabled && rail.enabled);

        var mesh = combined.mesh!;
        Assert.Equal(2 * Mesh.Box().vertexCount, mesh.vertexCount);
        // Root space: the tall post spans y -2..2 around z 0, the short one sits at z 3; the root's own move is not baked in.
        Assert.Equal(new Vector3(-0.5f, -2f, -0.5f), mesh.boundsMin);
        Assert.Equal(new Vector3(0.5f, 2f, 3.5f), mesh.boundsMax);
        // The stretched post's side normals stay unit length and square to its sides.
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Contains(mesh.normals, n => Vector3.Distance(n, Vector3.UnitX) < 1e-4f);
    }

    [Fact]
    public void Parts_of_one_mesh_with_coarser_versions_step_down_together_when_their_largest_would()
    {
        var w = new TestWorld();
        var root = w.Object("Palm");
        var leaf = new Material(BuiltinShaders.Standard);
        var sphere = Mesh.Sphere();
        var parts = new List<MeshRenderer>();
        for (int i = 0; i < 5; i++)
        {
            var go = w.Object("Leaf", root.transform);
            go.transform.localScale = new Vector3(2.6f, 0.25f, 0.7f);
            go.transform.localEulerAngles = new Vector3(0, i * 72f, -15f);
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = sphere; r.material = leaf;
            parts.Add(r);
        }
        var other = w.Object("Trunk", root.transform).AddComponent<MeshRenderer>();
        other.mesh = sphere; other.material = leaf;

        var combined = Assert.Single(StaticBatching.Combine(root.transform, "Leaf")).mesh!;
        Assert.All(parts, p => Assert.False(p.enabled));
        Assert.True(other.enabled);
        Assert.Equal(5 * sphere.vertexCount, combined.vertexCount);
        Assert.Equal(sphere.coarserVersions.Count, combined.coarserVersions.Count);

        // One leaf's bounding sphere against the crown's: where a leaf of some height on screen took a
        // version, the crown at the same distance takes the same one, made of five of it.
        float leafRadius = (sphere.boundsMax - sphere.boundsMin).Length() * 0.5f * 2.6f;
        float crownRadius = (combined.boundsMax - combined.boundsMin).Length() * 0.5f;
        foreach (float leafPixels in new[] { 400f, 100f, 40f, 10f })
        {
            var expected = sphere.ForScreenHeight(leafPixels);
            var picked = combined.ForScreenHeight(leafPixels * crownRadius / leafRadius);
            Assert.Equal(5 * expected.triangleCount, picked.triangleCount);
        }
    }

    [Fact]
    public void Roots_built_alike_anywhere_in_the_world_share_one_combined_mesh()
    {
        var w = new TestWorld();
        var leaf = new Material(BuiltinShaders.Standard);
        Mesh Crown(Vector3 at, Vector3 turn, float size)
        {
            // A palm as the scenery builds it: on an island, tilted, its leaves turned about its top.
            var island = w.Object("Island");
            island.transform.position = at;
            island.transform.localScale = new Vector3(size, size, size);
            var palm = w.Object("Palm", island.transform);
            palm.transform.localPosition = new Vector3(0.6f, 0.2f, 0.8f);
            palm.transform.localEulerAngles = turn;
            for (int i = 0; i < 5; i++)
            {
                var go = w.Object("Leaf", palm.transform);
                go.transform.localPosition = new Vector3(0, 3.7f, 0);
                go.transform.localScale = new Vector3(2.6f, 0.25f, 0.7f);
                go.transform.localEulerAngles = new Vector3(0, i * 72f, -15f);
                var r = go.AddComponent<MeshRenderer>();
                r.mesh = Mesh.Sphere(); r.material = leaf;
            }
            return Assert.Single(StaticBatching.Combine(palm.transform, "Leaf")).mesh!;
        }
        var first = Crown(new Vector3(-14f, -0.5f, -6f), new Vector3(0, 70f, -6f), 1f);
        // Every island of the course, each placed and sized its own way, with the same palm on it.
        for (int i = 1; i < 8; i++)
            Assert.Same(first, Crown(new Vector3((i % 2 == 0 ? -1 : 1) * (14f + i % 3 * 4f), -0.5f, -6f + i * 11f), new Vector3(0, 70f, -6f), 1f + i % 3 * 0.4f));
    }
}
