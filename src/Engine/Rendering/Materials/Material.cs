// A shader plus the values it draws with. Values not set on the material fall back to the shader's
// declared defaults. Materials are shared by reference between renderers: changing one changes every
// object that uses it (copy it with new Material(other) to change one object alone).
using System.Numerics;

namespace Engine.Rendering;

public sealed class Material
{
    internal readonly Dictionary<string, Vector4> vectors;
    internal readonly Dictionary<string, Texture?> textures;
    /// <summary>Names whose value was last set as a single float (GPU uniforms of one component).</summary>
    internal readonly HashSet<string> floatNames;
    private Shader _shader;
    private int _renderQueue = -1;
    private RenderBlend? _blend;

    public Material(Shader shader)
    {
        _shader = shader ?? throw new ArgumentNullException(nameof(shader));
        vectors = new Dictionary<string, Vector4>(8, StringComparer.Ordinal);
        textures = new Dictionary<string, Texture?>(2, StringComparer.Ordinal);
        floatNames = new HashSet<string>(StringComparer.Ordinal);
        name = shader.name;
    }

    /// <summary>A material of the named shader; throws when no shader has that name.</summary>
    public Material(string shaderName)
        : this(Shader.Find(shaderName) ?? throw new ArgumentException($"No shader named '{shaderName}'", nameof(shaderName))) { }

    public Material(Material source)
    {
        _shader = source._shader;
        vectors = new Dictionary<string, Vector4>(source.vectors, StringComparer.Ordinal);
        textures = new Dictionary<string, Texture?>(source.textures, StringComparer.Ordinal);
        floatNames = new HashSet<string>(source.floatNames, StringComparer.Ordinal);
        _renderQueue = source._renderQueue;
        _blend = source._blend;
        name = source.name;
    }

    public string name { get; set; }

    public Shader shader { get => _shader; set { _shader = value ?? throw new ArgumentNullException(nameof(value)); version++; } }

    /// <summary>Bumped on every change; the backend re-reads values only when it moved.</summary>
    public int version { get; private set; }

    public Color color { get => GetColor("_Color"); set => SetColor("_Color", value); }
    public Texture? mainTexture { get => GetTexture("_MainTex"); set => SetTexture("_MainTex", value); }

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
    public bool HasProperty(string property) => _shader.HasProperty(property) || vectors.ContainsKey(property) || textures.ContainsKey(property);

    public void SetFloat(string property, float value)
    {
        floatNames.Add(property);
        Set(property, new Vector4(value, 0, 0, 0));
    }
    public float GetFloat(string property) => GetVector(property).X;
    public void SetInt(string property, int value) => SetFloat(property, value);
    public int GetInt(string property) => (int)GetFloat(property);

    public void SetVector(string property, Vector4 value) { floatNames.Remove(property); Set(property, value); }

    public Vector4 GetVector(string property)
    {
        if (vectors.TryGetValue(property, out var v)) return v;
        return _shader.TryGetProperty(property, out var p) && p.Kind != ShaderPropertyKind.Texture ? p.Default : Vector4.Zero;
    }

    public void SetColor(string property, Color c) => SetVector(property, new Vector4(c.r, c.g, c.b, c.a));
    public Color GetColor(string property) { var v = GetVector(property); return new Color(v.X, v.Y, v.Z, v.W); }

    public void SetTexture(string property, Texture? texture) { textures[property] = texture; version++; }
    public Texture? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;

    private void Set(string property, Vector4 value)
    {
        vectors[property] = value;
        version++;
    }

    public override string ToString() => $"Material({name}: {_shader.name})";
}
