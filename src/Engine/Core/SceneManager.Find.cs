// Lookups of active objects by name or path across the active scene and the survivors of loads.
namespace Engine.Core;

public sealed partial class SceneManager
{
    /// <summary>
    /// An active object by name, or by a slash-separated path ("Coin/CoinText"). A path is tried from the
    /// root objects first, then from any active object named like its first step, depth first; a leading
    /// slash ("/Canvas/Coin") allows root objects only.
    /// </summary>
    /// <summary>The scene lookups search: the one being built while one of its steps runs, else the active one.</summary>
    private Scene Current => _building ?? _active;

    internal GameObject? Find(string path)
    {
        bool rootsOnly = path.StartsWith('/');
        if (rootsOnly) path = path[1..];
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        string? rest = slash < 0 ? null : path[(slash + 1)..];

        if (rest is not null || rootsOnly)
        {
            var hit = FindFromRoots(Current, first, rest) ?? FindFromRoots(_persistent, first, rest);
            if (hit is not null || rootsOnly) return hit;
        }
        return FindDepthFirst(Current, first, rest) ?? FindDepthFirst(_persistent, first, rest);
    }

    private static GameObject? FindFromRoots(Scene scene, string first, string? rest)
    {
        foreach (var root in scene.roots)
            if (root.gameObject.name == first && Resolve(root, rest) is { } hit) return hit;
        return null;
    }

    private static GameObject? FindDepthFirst(Scene scene, string first, string? rest)
    {
        foreach (var root in scene.roots)
            if (Search(root, first, rest) is { } hit) return hit;
        return null;
    }

    private static GameObject? Search(Transform t, string first, string? rest)
    {
        // Everything below an inactive object is inactive too.
        if (!t.gameObject.activeSelf) return null;
        if (t.gameObject.name == first && Resolve(t, rest) is { } hit) return hit;
        foreach (var child in t.children)
            if (Search(child, first, rest) is { } found) return found;
        return null;
    }

    private static GameObject? Resolve(Transform start, string? rest)
    {
        var t = rest is null ? start : start.Find(rest);
        return t is not null && t.gameObject.activeInHierarchy ? t.gameObject : null;
    }
}
