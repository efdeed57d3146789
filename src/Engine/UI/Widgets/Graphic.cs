// Base of everything the interface draws (Image, Text): a colour, a material and whether it takes touches.
// A graphic draws over its own rectangle; the drawn colour is color x the state tint of a control
// (pressed, disabled) x the alphas of the canvas groups above it.
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

public abstract class Graphic : Component
{
    private Color _color = Color.white;
    private UIMaterial? _material;
    private int _version;

    /// <summary>Read every frame when drawing: changing it (fades) costs no re-rasterising.</summary>
    public Color color { get => _color; set => _color = value; }

    /// <summary>False lets touches pass through this graphic (it still draws).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The graphic's own material, or the shared default (never write to that one).</summary>
    public UIMaterial material
    {
        get => _material ?? UIMaterial.Default;
        set => _material = value;
    }

    /// <summary>True when a material of its own was given.</summary>
    public bool hasOwnMaterial => _material is not null;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' draws on the interface and needs a RectTransform");

    /// <summary>The root canvas this graphic draws on, or null when it is not under one.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>()?.rootCanvas;

    /// <summary>Multiplier a control puts on its target graphic for its state (pressed, disabled).</summary>
    public Color stateTint { get; internal set; } = Color.white;

    /// <summary>Changes whenever the pixels the graphic draws may have changed (sprite, text, style, its rectangle's size); colour and material are read per frame.</summary>
    public int contentVersion => _version + (transform is RectTransform rt ? rt.RectVersion : 0);

    protected void MarkChanged() => _version++;

    /// <summary>Sizes the rectangle to the content's natural size (a sprite's pixels, a text's extent).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Drawn colour including the control's state tint.</summary>
    public Color tintedColor => _color * stateTint;
}
