// Resources by path ("GameData", "Sound/jump", "Climb"). The game registers providers at start-up;
// a loaded resource is cached, so every load of one path returns the same object for the life of the host.
namespace Engine.Storage;

public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object?>> _exact = new(StringComparer.Ordinal);
    private readonly List<(string prefix, Func<string, object?> load)> _prefixes = new();
    private readonly Dictionary<string, object?> _cache = new(StringComparer.Ordinal);

    public void Register(string path, Func<object?> load) => _exact[path] = load;

    /// <summary>
    /// Serves every path that starts with the prefix; the loader gets the rest of the path. The latest
    /// registration of a prefix wins, so a test or a mod can stand in for the game's own loader.
    /// </summary>
    public void RegisterPrefix(string prefix, Func<string, object?> load) => _prefixes.Insert(0, (prefix, load));

    /// <summary>The resource at this path if it is a <typeparamref name="T"/>; null when missing or of another kind.</summary>
    public T? Load<T>(string path) where T : class => Load(path) as T;

    public object? Load(string path)
    {
        if (_cache.TryGetValue(path, out var hit)) return hit;
        object? value = null;
        if (_exact.TryGetValue(path, out var load)) value = load();
        else
            foreach (var (prefix, l) in _prefixes)
                if (path.StartsWith(prefix, StringComparison.Ordinal)) { value = l(path[prefix.Length..]); break; }
        _cache[path] = value;
        return value;
    }
}
