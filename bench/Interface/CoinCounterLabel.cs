// The coin counter the interface benchmarks rewrite every frame: a 240 x 80 label, 60 px bold, shrunk
// to fit, on a canvas of a host whose text renderer is the one being measured.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Bench.Interface;

internal static class CoinCounterLabel
{
    public static (EngineHost host, Text label) Build(ITextRenderer renderer)
    {
        var host = new EngineHost(new EngineHostOptions { LogSink = null });
        host.Set(renderer);
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var go = new GameObject("CoinText", typeof(RectTransform), canvas.transform);
        ((RectTransform)go.transform).sizeDelta = new Vector2(240, 80);
        var label = go.AddComponent<Text>();
        label.fontSize = 60;
        label.shrinkToFit = true;
        label.bold = true;
        return (host, label);
    }
}
