// A loaded scene: its root objects, in creation order.
namespace Engine.Core;

/// <summary>
/// Keeps the root list that SceneManager adds to in AdoptRoot and removes from in ReleaseRoot and
/// Unload; during a load, isLoaded stays false until the builder has run.
/// </summary>
public sealed class Scene
{
    internal readonly List<Transform> roots = new(64);

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    internal Scene(string name, int buildIndex) { this.name = name; this.buildIndex = buildIndex; }

    public IReadOnlyList<Transform> RootTransforms => roots;

    /// <summary>
    /// A fresh array, so callers may destroy or reparent roots while looping over it.
    /// </summary>
    public GameObject[] GetRootGameObjects()
    {
        var a = new GameObject[roots.Count];
        for (int i = 0; i < a.Length; i++) a[i] = roots[i].gameObject;
        return a;
    }

    public override string ToString() => $"Scene({buildIndex}: {name})";
}
