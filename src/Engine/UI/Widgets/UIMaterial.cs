// A material for interface graphics: a shader name and named float / vector properties.
// The desktop backend knows the shaders in UIShaders; an unknown name draws as the default.
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

public static class UIShaders
{
    /// <summary>Sprite or shape, tinted by the graphic's colour.</summary>
    public const string Default = "UI/Default";
    /// <summary>The graphic's colour everywhere except a circular hole: "_Center" (x, y) and radius "_Slider", in the canvas's units.</summary>
    public const string MaskHoleCircle = "UI/MaskHoleCircle";
    /// <summary>The graphic's colour everywhere except a rectangular hole: "_Center" (x, y), half extents "_SliderX" and "_SliderY".</summary>
    public const string MaskHoleRect = "UI/MaskHoleRect";
}

public sealed class UIMaterial
{
    private readonly Dictionary<string, Vector4> _props;

    public UIMaterial(string shader = UIShaders.Default)
    {
        this.shader = shader;
        _props = new Dictionary<string, Vector4>(8, StringComparer.Ordinal);
    }

    /// <summary>A copy with its own properties.</summary>
    public UIMaterial(UIMaterial source)
    {
        shader = source.shader;
        name = source.name;
        _props = new Dictionary<string, Vector4>(source._props, StringComparer.Ordinal);
    }

    /// <summary>Shared by every graphic that has no material of its own: do not write to it.</summary>
    public static UIMaterial Default { get; } = new(UIShaders.Default) { name = "Default UI Material" };

    public string shader { get; set; }
    public string name { get; set; } = "";

    /// <summary>Bumped on every property write (the backend re-uploads uniforms when it changes).</summary>
    public int version { get; private set; }

    public bool HasProperty(string property) => _props.ContainsKey(property);

    public void SetFloat(string property, float value) => Set(property, new Vector4(value, 0, 0, 0));
    public float GetFloat(string property) => _props.TryGetValue(property, out var v) ? v.X : 0f;

    public void SetVector(string property, Vector4 value) => Set(property, value);
    public Vector4 GetVector(string property) => _props.TryGetValue(property, out var v) ? v : Vector4.Zero;

    public void SetColor(string property, Color c) => Set(property, new Vector4(c.r, c.g, c.b, c.a));
    public Color GetColor(string property) { var v = GetVector(property); return new Color(v.X, v.Y, v.Z, v.W); }

    private void Set(string property, Vector4 value)
    {
        _props[property] = value;
        version++;
    }
}
