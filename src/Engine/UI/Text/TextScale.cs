// Larger interface text, for players who need it: every label that may shrink to fit its rectangle
// (shrinkToFit) asks for its font size times Factor and still shrinks as far as its rectangle needs,
// so a larger text never spills out of its place. Labels of fixed size are left as they are.
// One per host; 1 (the default) changes nothing.
using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

public sealed class TextScale
{
    private readonly EngineHost _host;
    private float _factor = 1f;

    private TextScale(EngineHost host) => _host = host;

    /// <summary>1, or more for larger text; anything not a number above 0 counts as 1.</summary>
    public float Factor
    {
        get => _factor;
        set => Change(ref _factor, value, otherwise: 1f);
    }

    /// <summary>Stores a setting (anything not a number above 0 reads as <paramref name="otherwise"/>) and refits the labels when it changed.</summary>
    private void Change(ref float setting, float value, float otherwise)
    {
        float v = float.IsFinite(value) && value > 0f ? value : otherwise;
        if (v == setting) return;
        setting = v;
        Refit();
    }

    private void Refit()
    {
        Version++;
        foreach (var scene in new[] { _host.Scenes.ActiveScene, _host.Scenes.PersistentScene })
            foreach (var root in scene.GetRootGameObjects())
                foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true)) text.ScaleChanged();
    }

    /// <summary>
    /// The smallest font size in screen pixels a shrinking label asks for, however small its canvas is
    /// scaled (a small or wide window); 0 for none. It still shrinks below it where its rectangle is
    /// too small, so nothing spills.
    /// </summary>
    public float MinPixelSize
    {
        get => _minPixels;
        set => Change(ref _minPixels, value, otherwise: 0f);
    }

    private float _minPixels;

    /// <summary>
    /// The smallest pixel size holds on screens whose shorter side has at least this many pixels (a
    /// handheld's, a desktop's); a smaller window (a preview, a thumbnail) draws the layout as it is.
    /// </summary>
    public float MinPixelSizeFromScreenSide
    {
        get => _fromSide;
        set => Change(ref _fromSide, value, otherwise: 0f);
    }

    private float _fromSide;

    internal float MinPixelSizeFor(Engine.Input.ScreenInfo screen) => Math.Min(screen.width, screen.height) >= _fromSide ? _minPixels : 0f;

    /// <summary>Rises with every change of Factor.</summary>
    public int Version { get; private set; }

    public static TextScale Of(EngineHost host) => host.GetOrCreate(static h => new TextScale(h));
}
