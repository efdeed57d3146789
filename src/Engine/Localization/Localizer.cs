// The current interface language and the tables of texts, as a host service: it lives as long as
// the host, so a language chosen in one scene stays in force when scenes are loaded again.
// Main thread only. LanguageChanged runs synchronously inside the setter, so every localised label
// shows the new language before the setter returns.
namespace Engine.Localization;

public sealed class Localizer
{
    private readonly Dictionary<string, LanguageTable> _tables = new(StringComparer.Ordinal);
    private string _current = LanguageNames.English;

    // Every localised label subscribes when it is enabled and leaves when it is disabled, so panels
    // opening and closing would make a new combined delegate each time: the listeners (handlers of
    // LanguageChanged and ILanguageListener objects alike) are kept in one list instead, told in the
    // order they came; one that leaves takes its last entry.
    private readonly List<object> _listeners = new(256);

    /// <summary>Raised with the new language's name when the current language changes (or its table is replaced).</summary>
    public event Action<string>? LanguageChanged
    {
        add { if (value is not null) _listeners.Add(value); }
        remove { if (value is not null) Leave(value); }
    }

    /// <summary>Tells <paramref name="listener"/> of every change, as a handler of LanguageChanged is told, without a delegate.</summary>
    public void Listen(ILanguageListener listener) => _listeners.Add(listener);

    public void Unlisten(ILanguageListener listener) => Leave(listener);

    private void Leave(object listener)
    {
        for (int i = _listeners.Count - 1; i >= 0; i--)
            if (_listeners[i].Equals(listener)) { _listeners.RemoveAt(i); return; }
    }

    // Like a multicast delegate: the listeners as they were when the change was announced, even if
    // one subscribes or leaves while it runs.
    private void Announce(string language)
    {
        int n = _listeners.Count;
        if (n == 0) return;
        var now = System.Buffers.ArrayPool<object>.Shared.Rent(n);
        _listeners.CopyTo(now);
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (now[i] is Action<string> handler) handler(language);
                else ((ILanguageListener)now[i]).LanguageChanged(language);
            }
        }
        finally { System.Buffers.ArrayPool<object>.Shared.Return(now, clearArray: true); }
    }

    /// <summary>
    /// The language by name ("Chinese", "Arabic", "English"). Any name is accepted; one without a
    /// table shows the fallback language's texts. Setting the current name again changes nothing.
    /// </summary>
    public string CurrentLanguage
    {
        get => _current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _current) return;
            _current = value;
            Announce(value);
        }
    }

    /// <summary>The languages offered, their own names and reading direction (see LanguageCatalogue); the tables' languages until a folder is loaded.</summary>
    public LanguageCatalogue Catalogue { get; private set; } = new([], LanguageNames.Fallback);

    public bool IsRightToLeft => Catalogue.IsRightToLeft(_current);
    public IReadOnlyCollection<string> Languages => _tables.Keys;
    public IEnumerable<LanguageTable> Tables => _tables.Values;

    public LanguageTable? Table(string language) => _tables.GetValueOrDefault(language);

    /// <summary>Adds or replaces a language's table; replacing the current one refreshes the labels.</summary>
    public void AddTable(LanguageTable table)
    {
        _tables[table.Language] = table;
        if (table.Language == _current) Announce(_current);
    }

    /// <summary>
    /// Adds every *.json table of the folder and takes its language catalogue (languages.json, which is
    /// not a table); returns how many tables. A missing folder adds none.
    /// </summary>
    public int LoadFolder(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var files = Directory.GetFiles(folder, "*.json")
            .Where(f => !string.Equals(Path.GetFileName(f), LanguageCatalogue.FileName, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToArray();
        foreach (var file in files) AddTable(LanguageTable.Load(file));
        Catalogue = LanguageCatalogue.Load(folder, _tables.Keys);
        return files.Length;
    }

    /// <summary>The current language's text for the key, else the fallback language's, else the key itself.</summary>
    public string Get(string key) => TryGet(key, out var text) ? text : key;

    public bool TryGet(string key, out string text)
    {
        if (_tables.TryGetValue(_current, out var table) && table.TryGet(key, out text)) return true;
        if (_tables.TryGetValue(Catalogue.Fallback, out var fallback) && fallback.TryGet(key, out text)) return true;
        text = key;
        return false;
    }
}
