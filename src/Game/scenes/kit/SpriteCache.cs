// The art kit's one cache of drawn sprites, so that rebuilding the scene for each level draws nothing
// twice. A picture drawn from its description alone is kept for the process: every host draws it the
// same. A picture with text in it depends on the text renderer that wrote it, so it is kept per
// renderer, and one drawn without a renderer (its text left blank) is handed out but never kept: the
// next host with a renderer draws it properly. Locked: a host may be built on a worker thread.
using System.Runtime.CompilerServices;

namespace Summitstride.Scenes;

internal static class SpriteCache
{
    /// <summary>
    /// Most pictures one partition keeps; the kit's own set is a few hundred. Past it the partition starts
    /// afresh (the scene's images keep the sprites they hold), so no stream of new keys can grow it for ever.
    /// </summary>
    public const int Capacity = 4096;

    private static readonly Dictionary<object, Sprite> s_drawn = new();
    private static readonly ConditionalWeakTable<ITextRenderer, Dictionary<object, Sprite>> s_written = new();

    /// <summary>The picture drawn for <paramref name="key"/> (a value with value equality); drawn once per process.</summary>
    public static Sprite Get<TKey>(TKey key, Func<TKey, Sprite> draw) where TKey : notnull
        => Get(s_drawn, key, draw);

    /// <summary>
    /// A picture with text: drawn once per text renderer by <paramref name="write"/>, which gets the renderer
    /// (null: none is registered, and the picture is drawn without its text and not kept).
    /// </summary>
    public static Sprite WithText<TKey>(ITextRenderer? renderer, TKey key, Func<TKey, ITextRenderer?, Sprite> write) where TKey : notnull
    {
        if (renderer is null) return write(key, null);
        Dictionary<object, Sprite> partition;
        lock (s_written) partition = s_written.GetValue(renderer, static _ => new Dictionary<object, Sprite>());
        return Get(partition, key, k => write(k, renderer));
    }

    /// <summary>Runs <paramref name="draw"/> under the cache's lock: text pictures drawn later (made on use) share its scratch bitmap too.</summary>
    public static T Locked<T>(Func<T> draw)
    {
        lock (s_drawn) return draw();
    }

    // One lock for every partition: drawing is rare (scene building), and text pictures share one scratch bitmap.
    private static Sprite Get<TKey>(Dictionary<object, Sprite> partition, TKey key, Func<TKey, Sprite> draw) where TKey : notnull
    {
        lock (s_drawn)
        {
            if (partition.TryGetValue(key, out var sprite)) return sprite;
            if (partition.Count >= Capacity) partition.Clear();
            return partition[key] = draw(key);
        }
    }
}
