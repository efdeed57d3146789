// A least-recently-used cache bounded by entry count and by a total cost (bytes of pixels).
// Lookups of present keys allocate nothing. Not thread-safe.
namespace Engine.Desktop.Text;

internal sealed class LruCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value, long Cost)>> _map = new();
    private readonly LinkedList<(TKey Key, TValue Value, long Cost)> _order = new();
    private readonly int _capacity;
    private readonly long _budget;
    private long _cost;

    public LruCache(int capacity, long budget = long.MaxValue)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity));
        _capacity = capacity;
        _budget = budget;
    }

    public int Count => _map.Count;
    public long Cost => _cost;

    public bool TryGet(TKey key, out TValue value)
    {
        if (_map.TryGetValue(key, out var node))
        {
            if (node != _order.First) { _order.Remove(node); _order.AddFirst(node); }
            value = node.Value.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(TKey key, TValue value, long cost = 0)
    {
        if (_map.Remove(key, out var old)) { _order.Remove(old); _cost -= old.Value.Cost; }
        _map[key] = _order.AddFirst((key, value, cost));
        _cost += cost;
        // The newest entry stays even when it alone is over budget: the caller is about to use it.
        while (_map.Count > 1 && (_map.Count > _capacity || _cost > _budget))
        {
            var last = _order.Last!;
            _order.RemoveLast();
            _map.Remove(last.Value.Key);
            _cost -= last.Value.Cost;
        }
    }

    public void Clear()
    {
        _map.Clear();
        _order.Clear();
        _cost = 0;
    }
}
