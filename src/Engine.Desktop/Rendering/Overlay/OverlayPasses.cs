// The overlay passes of one host, kept sorted by Order (ties in the order they were added).
using Engine.Hosting;

namespace Engine.Desktop.Rendering;

public sealed class OverlayPasses
{
    private readonly List<IOverlayPass> _passes = new(4);

    public static OverlayPasses Of(EngineHost host) => host.GetOrCreate(static _ => new OverlayPasses());

    public IReadOnlyList<IOverlayPass> Passes => _passes;

    public void Add(IOverlayPass pass)
    {
        if (_passes.Contains(pass)) return;
        int i = _passes.Count;
        while (i > 0 && _passes[i - 1].Order > pass.Order) i--;
        _passes.Insert(i, pass);
    }

    public bool Remove(IOverlayPass pass) => _passes.Remove(pass);
}
