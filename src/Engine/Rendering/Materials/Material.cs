// A shader plus the values it draws with. Values not set on the material fall back to the shader's
// declared defaults. Materials are shared by reference between renderers: changing one changes every
// object that uses it (copy it with new Material(other) to change one object alone).
using System.Numerics;

namespace Engine.Rendering;

public sealed class Material
{
    private static readonly ShaderPropertyId ColorId = ShaderPropertyId.Of("_Color"), MainTexId = ShaderPropertyId.Of("_MainTex");

    private readonly Dictionary<ShaderPropertyId, MaterialValue> _values;
    private readonly Dictionary<ShaderPropertyId, Texture?> _textures;
    private Shader _shader;
    private int _renderQueue = -1;
    private RenderBlend? _blend;
    private static int s_made;

    /// <summary>
    /// Counts materials in the order they were made: renderers group draws by it. An object's default
    /// hash code would do the grouping too, but it moves with every unrelated hash code the thread
    /// handed out before, and with it the order of draws that meet at equal depth.
    /// </summary>
    public int madeOrder { get; } = Interlocked.Increment(ref s_made);

    public Material(Shader shader)
    {
        _shader = shader ?? throw new ArgumentNullException(nameof(shader));
        _values = new Dictionary<ShaderPropertyId, MaterialValue>(8);
        _textures = new Dictionary<ShaderPropertyId, Texture?>(2);
        name = shader.name;
    }

    /// <summary>A material of the named shader; throws when no shader has that name.</summary>
    public Material(string shaderName)
        : this(Shader.Find(shaderName) ?? throw new ArgumentException($"No shader named '{shaderName}'", nameof(shaderName))) { }

    public Material(Material source)
    {
        _shader = source._shader;
        _values = new Dictionary<ShaderPropertyId, MaterialValue>(source._values);
        _textures = new Dictionary<ShaderPropertyId, Texture?>(source._textures);
        _renderQueue = source._renderQueue;
        _blend = source._blend;
        name = source.name;
    }

    public string name { get; set; }

    public Shader shader { get => _shader; set { _shader = value ?? throw new ArgumentNullException(nameof(value)); version++; } }

    /// <summary>Bumped on every change; the backend re-reads values only when it moved.</summary>
    public int version { get; private set; }

    public Color color { get => GetColor(ColorId); set => SetColor(ColorId, value); }
    public Texture? mainTexture { get => GetTexture(MainTexId); set => SetTexture(MainTexId, value); }

    /// <summary>The values set on this material (not the shader's defaults), for a backend to bind.</summary>
    public MaterialValues values => new(_values);
    /// <summary>The textures set on this material, for a backend to bind.</summary>
    public MaterialTextures textures => new(_textures);

    /// <summary>Draw order bucket: the shader's unless set (1000 background, 2000 opaque, 3000 transparent).</summary>
    public int renderQueue { get => _renderQueue >= 0 ? _renderQueue : _shader.renderQueue; set { _renderQueue = value; version++; } }

    /// <summary>How the material blends: the shader's unless set. Setting Alpha or Additive moves an opaque material to the transparent queue.</summary>
    public RenderBlend blend
    {
        get => _blend ?? _shader.blend;
        set
        {
            _blend = value;
            if (value != RenderBlend.Opaque && renderQueue < Shader.QueueTransparent) _renderQueue = Shader.QueueTransparent;
            version++;
        }
    }

    public bool isTransparent => blend != RenderBlend.Opaque || renderQueue >= Shader.QueueTransparent;

    /// <summary>True when the shader declares the property or a value was set on this material.</summary>
    public bool HasProperty(string property) => HasProperty(ShaderPropertyId.Of(property));
    public bool HasProperty(ShaderPropertyId id) => _shader.HasProperty(id) || _values.ContainsKey(id) || _textures.ContainsKey(id);

    public void SetFloat(string property, float value) => SetFloat(ShaderPropertyId.Of(property), value);
    public void SetFloat(ShaderPropertyId id, float value) => Set(id, new MaterialValue(new Vector4(value, 0, 0, 0), IsFloat: true));
    public float GetFloat(string property) => GetVector(property).X;
    public float GetFloat(ShaderPropertyId id) => GetVector(id).X;
    public void SetInt(string property, int value) => SetFloat(property, value);
    public int GetInt(string property) => (int)GetFloat(property);

    public void SetVector(string property, Vector4 value) => SetVector(ShaderPropertyId.Of(property), value);
    public void SetVector(ShaderPropertyId id, Vector4 value) => Set(id, new MaterialValue(value, IsFloat: false));

    public Vector4 GetVector(string property) => GetVector(ShaderPropertyId.Of(property));
    public Vector4 GetVector(ShaderPropertyId id)
    {
        if (_values.TryGetValue(id, out var v)) return v.Value;
        return _shader.TryGetProperty(id, out var p) && p.Kind != ShaderPropertyKind.Texture ? p.Default : Vector4.Zero;
    }

    public void SetColor(string property, Color c) => SetColor(ShaderPropertyId.Of(property), c);
    public void SetColor(ShaderPropertyId id, Color c) => SetVector(id, new Vector4(c.r, c.g, c.b, c.a));
    public Color GetColor(string property) => GetColor(ShaderPropertyId.Of(property));
    public Color GetColor(ShaderPropertyId id) { var v = GetVector(id); return new Color(v.X, v.Y, v.Z, v.W); }

    public void SetTexture(string property, Texture? texture) => SetTexture(ShaderPropertyId.Of(property), texture);
    public void SetTexture(ShaderPropertyId id, Texture? texture) { _textures[id] = texture; version++; }
    public Texture? GetTexture(string property) => GetTexture(ShaderPropertyId.Of(property));
    public Texture? GetTexture(ShaderPropertyId id) => _textures.TryGetValue(id, out var t) ? t : null;

    private void Set(ShaderPropertyId id, MaterialValue value)
    {
        _values[id] = value;
        version++;
    }

    public override string ToString() => $"Material({name}: {_shader.name})";
}
