// An ordered record of what happened, shared by the probes of one test.
namespace Engine.Tests.Support;

internal sealed class Journal
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    public int IndexOf(string entry) => _entries.IndexOf(entry);

    /// <summary>Entries that start with the prefix, in order (for instance "A." for one probe's hooks).</summary>
    public List<string> Of(string prefix) => _entries.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToList();
}
