// The root of an interface tree. A root canvas covers the screen: its rectangle is the screen divided
// by the scale factor (see CanvasScaler) and its world space is screen pixels (origin bottom-left, Y up),
// so the world position of any element is where it appears on the screen.
// Canvases draw as screen overlays after the 3D scene, ordered by sortingOrder and then by the order
// they were enabled in; inside a canvas later siblings and deeper children draw on top.
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed class Canvas : Component
{
    private int _sortingOrder;

    /// <summary>Higher draws on top of (and is hit before) lower; ties keep the order the canvases were enabled in.</summary>
    public int sortingOrder { get => _sortingOrder; set { _sortingOrder = value; Host.TryGet<CanvasSet>()?.Resort(); } }

    /// <summary>
    /// The camera interface points are converted through. Overlay canvases (the only kind the engine
    /// draws) have none, so conversions between interface world space and the screen are the identity.
    /// </summary>
    public IEventCamera? worldCamera { get; set; }

    /// <summary>Interface units to screen pixels; set by the CanvasScaler (1 without one).</summary>
    public float scaleFactor { get; internal set; } = 1f;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{name}' needs a RectTransform: create its object with typeof(RectTransform)");

    public bool isRootCanvas => transform.parent is null || transform.parent.gameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The outermost canvas above (or at) this one.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    internal int enableSerial;
    private int _laidW = -1, _laidH = -1;
    private float _laidScale = -1f;

    protected internal override void Awake()
    {
        _ = rectTransform;
        Host.GetOrCreate(static h => new CanvasSet(h));
        Host.GetOrCreate(static h => new EventSystem(h));
        FitToScreen();
    }

    protected internal override void OnEnable() => Host.GetOrCreate(static h => new CanvasSet(h)).Add(this);
    protected internal override void OnDisable() => Host.TryGet<CanvasSet>()?.Remove(this);

    /// <summary>
    /// Lays a root canvas over the screen now, before its creation step (which lays it again and finds
    /// it laid): for a backend that prepares the pictures of a scene built ahead at their drawn sizes.
    /// </summary>
    public void LayOutAhead() => FitToScreen();

    /// <summary>Lays a root canvas over the screen when the screen size or the scale changed.</summary>
    internal void FitToScreen()
    {
        if (!isRootCanvas) return;
        var screen = Host.Screen;
        int w = Math.Max(1, screen.width), h = Math.Max(1, screen.height);
        var scaler = GetComponent<CanvasScaler>();
        float scale = scaler is not null && scaler.enabled ? scaler.ScaleFor(w, h) : 1f;
        if (w == _laidW && h == _laidH && scale == _laidScale) return;
        _laidW = w; _laidH = h; _laidScale = scale;
        scaleFactor = scale;
        var rt = rectTransform;
        rt.localRotation = Quaternion.Identity;
        rt.localScale = new Vector3(scale, scale, 1f);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(w / scale, h / scale);
        rt.localPosition = new Vector3(w * 0.5f, h * 0.5f, 0f);
    }

    /// <summary>Forces the next fit to lay the canvas out again (the scaler's settings changed).</summary>
    internal void InvalidateFit() => _laidScale = -1f;
}
