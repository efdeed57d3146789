// A segmented least-recently-used cache bounded by entry count and by a total cost (bytes of pixels).
// New entries wait in a small probation segment and move to the protected one on their first hit,
// so a label that changes every frame (a counter) only ever churns the probation segment and
// cannot push out the labels that are asked for again and again. Lookups of present keys
// allocate nothing. Not thread-safe.
namespace Engine.Desktop.Typesetting;

internal sealed class LruCache<TKey, TValue> where TKey : notnull
{
    private sealed class Entry(TKey key, TValue value, long cost)
    {
        public readonly TKey Key = key;
        public readonly TValue Value = value;
        public readonly long Cost = cost;
        public bool Protected;
    }

    private sealed class Segment(int capacity, long budget)
    {
        public readonly LinkedList<Entry> Order = new();
        public readonly int Capacity = capacity;
        public readonly long Budget = budget;
        public long Cost;
        public bool Over => Order.Count > Capacity || Cost > Budget;
    }

    private readonly Dictionary<TKey, LinkedListNode<Entry>> _map = new();
    private readonly Segment _probation, _protected;

    /// <param name="capacity">Most entries in all.</param>
    /// <param name="budget">Most total cost in all.</param>
    /// <param name="probationShare">The part of both limits that entries never hit again may use.</param>
    public LruCache(int capacity, long budget = long.MaxValue, double probationShare = 0.25)
    {
        if (capacity < 2) throw new ArgumentOutOfRangeException(nameof(capacity));
        int probationCount = Math.Max(1, (int)(capacity * probationShare));
        long probationBudget = budget == long.MaxValue ? long.MaxValue : Math.Max(1, (long)(budget * probationShare));
        _probation = new Segment(probationCount, probationBudget);
        _protected = new Segment(capacity - probationCount,
            budget == long.MaxValue ? long.MaxValue : Math.Max(1, budget - probationBudget));
    }

    public int Count => _map.Count;
    public long Cost => _probation.Cost + _protected.Cost;

    public bool TryGet(TKey key, out TValue value)
    {
        if (!_map.TryGetValue(key, out var node))
        {
            value = default!;
            return false;
        }
        var entry = node.Value;
        if (!entry.Protected)
        {
            Unlink(_probation, node);
            entry.Protected = true;
            Link(_protected, node);
            Trim(_protected);
        }
        else if (node != _protected.Order.First)
        {
            _protected.Order.Remove(node);
            _protected.Order.AddFirst(node);
        }
        value = entry.Value;
        return true;
    }

    public void Add(TKey key, TValue value, long cost = 0)
    {
        if (_map.Remove(key, out var old)) Unlink(old.Value.Protected ? _protected : _probation, old);
        var node = new LinkedListNode<Entry>(new Entry(key, value, cost));
        _map[key] = node;
        Link(_probation, node);
        Trim(_probation);
    }

    public void Clear()
    {
        _map.Clear();
        foreach (var s in new[] { _probation, _protected }) { s.Order.Clear(); s.Cost = 0; }
    }

    private static void Link(Segment segment, LinkedListNode<Entry> node)
    {
        segment.Order.AddFirst(node);
        segment.Cost += node.Value.Cost;
    }

    private static void Unlink(Segment segment, LinkedListNode<Entry> node)
    {
        segment.Order.Remove(node);
        segment.Cost -= node.Value.Cost;
    }

    // The newest entry stays even when it alone is over budget: the caller is about to use it.
    private void Trim(Segment segment)
    {
        while (segment.Order.Count > 1 && segment.Over)
        {
            var last = segment.Order.Last!;
            Unlink(segment, last);
            _map.Remove(last.Value.Key);
        }
    }
}
