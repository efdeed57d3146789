// The host's enabled canvases, in drawing order, kept fitted to the screen. Refreshed at the start of
// every frame (before pointer events are dispatched) so hit tests see the current screen size.
using Engine.Hosting;

namespace Engine.UI;

public sealed class CanvasSet : IInputPhase
{
    private readonly EngineHost _host;
    private readonly List<Canvas> _canvases = new(8);
    private int _serial;

    public CanvasSet(EngineHost host) => _host = host;

    /// <summary>Before the event system (which runs at Order 0).</summary>
    public int Order => -1000;

    /// <summary>Root canvases first to last in drawing order (the last is on top).</summary>
    public IReadOnlyList<Canvas> InDrawOrder => _canvases;

    /// <summary>Bumped whenever the set or its order changes.</summary>
    public int Version { get; private set; }

    internal void Add(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.enableSerial = ++_serial;
        _canvases.Add(c);
        Resort();
    }

    internal void Remove(Canvas c)
    {
        if (_canvases.Remove(c)) Version++;
    }

    internal void Resort()
    {
        // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var x = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(x, _canvases[j])) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = x;
        }
        Version++;
    }

    private static bool Before(Canvas a, Canvas b)
        => a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.enableSerial < b.enableSerial;

    public void ProcessInput() => FitAll();

    /// <summary>Fits every root canvas to the current screen (cheap when nothing changed).</summary>
    public void FitAll()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsAlive) c.FitToScreen();
        }
    }

    /// <summary>True for canvases that are drawn and hit-tested as trees of their own.</summary>
    public static bool IsDrawnRoot(Canvas c) => c.IsAlive && c.isActiveAndEnabled && c.isRootCanvas;
}
