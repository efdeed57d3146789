// How a root canvas maps its reference layout onto the screen.
// The default (Expand) scales by min(width / 1080, height / 1920): the whole 1080 x 1920 reference layout
// fits on any screen and the canvas grows along the longer side, so anchored edges stay at the edges.
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

public enum ScreenMatchMode
{
    /// <summary>Blend between matching the width (0) and the height (1), on a logarithmic scale.</summary>
    MatchWidthOrHeight,
    /// <summary>The reference layout always fits inside the screen: min of the two ratios.</summary>
    Expand,
    /// <summary>The screen always fits inside the reference layout: max of the two ratios.</summary>
    Shrink,
}

public sealed class CanvasScaler : Component
{
    private ScaleMode _mode = ScaleMode.ScaleWithScreenSize;
    private ScreenMatchMode _match = ScreenMatchMode.Expand;
    private Vector2 _reference = new(1080f, 1920f);
    private float _matchWidthOrHeight;
    private float _constantScale = 1f;

    public ScaleMode uiScaleMode { get => _mode; set { _mode = value; Refit(); } }
    public ScreenMatchMode screenMatchMode { get => _match; set { _match = value; Refit(); } }
    public Vector2 referenceResolution { get => _reference; set { _reference = value; Refit(); } }
    /// <summary>0 matches the width, 1 the height (MatchWidthOrHeight only).</summary>
    public float matchWidthOrHeight { get => _matchWidthOrHeight; set { _matchWidthOrHeight = Math.Clamp(value, 0f, 1f); Refit(); } }
    /// <summary>The scale of a ConstantPixelSize canvas.</summary>
    public float scaleFactor { get => _constantScale; set { _constantScale = MathF.Max(0.01f, value); Refit(); } }

    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (_mode == ScaleMode.ConstantPixelSize) return _constantScale;
        float sx = screenWidth / _reference.X, sy = screenHeight / _reference.Y;
        return _match switch
        {
            ScreenMatchMode.Expand => MathF.Min(sx, sy),
            ScreenMatchMode.Shrink => MathF.Max(sx, sy),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), _matchWidthOrHeight)),
        };
    }

    protected internal override void OnEnable() => Refit();
    protected internal override void OnDisable() => Refit();

    private void Refit()
    {
        if (!IsAlive) return;
        var canvas = GetComponent<Canvas>();
        if (canvas is null || !canvas.IsAlive) return;
        canvas.InvalidateFit();
        if (canvas.isActiveAndEnabled) canvas.FitToScreen();
    }
}
