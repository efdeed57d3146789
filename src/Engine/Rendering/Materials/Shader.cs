// A shader as the engine knows it: a name, tags ("RenderType" tells opaque from transparent and
// background), the properties it reads with their defaults, how it blends, and its sub-shaders, each
// naming a GPU program of the backend. Shaders are shared, immutable descriptions found by name.
using System.Collections.Concurrent;
using System.Numerics;
using Engine.Hosting;

namespace Engine.Rendering;

public enum RenderBlend { Opaque, Alpha, Additive }
public enum CullMode { Off = 0, Front = 1, Back = 2 }
public enum ShaderPropertyKind { Float, Vector, Color, Texture }

public readonly record struct ShaderProperty(string Name, ShaderPropertyKind Kind, Vector4 Default)
{
    /// <summary>The name's process-wide id, taken once when the property is made.</summary>
    public ShaderPropertyId Id { get; } = ShaderPropertyId.Of(Name);

    public static ShaderProperty Float(string name, float v) => new(name, ShaderPropertyKind.Float, new Vector4(v, 0, 0, 0));
    public static ShaderProperty Vector(string name, Vector4 v) => new(name, ShaderPropertyKind.Vector, v);
    public static ShaderProperty Color(string name, Color c) => new(name, ShaderPropertyKind.Color, new Vector4(c.r, c.g, c.b, c.a));
    public static ShaderProperty Texture(string name) => new(name, ShaderPropertyKind.Texture, Vector4.One);
}

/// <summary>One way of drawing: the backend program and the tags a replacement pass matches on.</summary>
public sealed class SubShader
{
    public SubShader(string program, IReadOnlyDictionary<string, string>? tags = null)
    {
        this.program = program;
        this.tags = tags ?? new Dictionary<string, string>();
    }

    public string program { get; }
    public IReadOnlyDictionary<string, string> tags { get; }
    public string GetTag(string key) => tags.TryGetValue(key, out var v) ? v : "";
}

public sealed class Shader
{
    public const int QueueBackground = 1000, QueueGeometry = 2000, QueueTransparent = 3000;

    private static readonly ConcurrentDictionary<string, Shader> s_byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ShaderProperty> _properties;
    private readonly Dictionary<ShaderPropertyId, ShaderProperty> _byId;
    private readonly ShaderProperty[] _declared;

    public Shader(string name, IReadOnlyList<SubShader> subShaders, IEnumerable<ShaderProperty>? properties = null,
        int renderQueue = QueueGeometry, RenderBlend blend = RenderBlend.Opaque, bool zWrite = true, CullMode cull = CullMode.Back)
    {
        if (subShaders.Count == 0) throw new ArgumentException("A shader needs at least one sub-shader", nameof(subShaders));
        this.name = name;
        this.subShaders = subShaders;
        this.renderQueue = renderQueue;
        this.blend = blend;
        this.zWrite = zWrite;
        this.cull = cull;
        _properties = new Dictionary<string, ShaderProperty>(StringComparer.Ordinal);
        foreach (var p in properties ?? []) _properties[p.Name] = p;
        _declared = _properties.Values.ToArray();
        _byId = _declared.ToDictionary(p => p.Id);
    }

    /// <summary>The declared properties, for a backend to walk without allocating.</summary>
    public ReadOnlySpan<ShaderProperty> declaredProperties => _declared;

    public string name { get; }
    public IReadOnlyList<SubShader> subShaders { get; }
    public int renderQueue { get; }
    public RenderBlend blend { get; }
    public bool zWrite { get; }
    public CullMode cull { get; }
    public IReadOnlyCollection<ShaderProperty> properties => _properties.Values;

    /// <summary>The value of a tag of the shader's first sub-shader ("" when absent), e.g. "RenderType".</summary>
    public string GetTag(string key) => subShaders[0].GetTag(key);

    public bool HasProperty(string property) => _properties.ContainsKey(property);
    public bool TryGetProperty(string property, out ShaderProperty p) => _properties.TryGetValue(property, out p);
    public bool HasProperty(ShaderPropertyId id) => _byId.ContainsKey(id);
    public bool TryGetProperty(ShaderPropertyId id, out ShaderProperty p) => _byId.TryGetValue(id, out p);

    /// <summary>
    /// The sub-shader of this (replacement) shader that draws an object whose own shader is
    /// <paramref name="objectShader"/>: the first whose <paramref name="tag"/> value equals the object
    /// shader's; null when none does (the object is not drawn). An empty tag picks the first sub-shader.
    /// </summary>
    public SubShader? ReplacementFor(Shader objectShader, string tag)
    {
        if (string.IsNullOrEmpty(tag)) return subShaders[0];
        string wanted = objectShader.GetTag(tag);
        // By index: this runs per object per frame, and an enumerator over the interface would allocate.
        for (int i = 0; i < subShaders.Count; i++)
            if (subShaders[i].tags.TryGetValue(tag, out var v) && v == wanted) return subShaders[i];
        return null;
    }

    /// <summary>A shader by name, or null when no shader of that name exists.</summary>
    public static Shader? Find(string name)
    {
        BuiltinShaders.EnsureRegistered();
        return s_byName.TryGetValue(name, out var s) ? s : null;
    }

    /// <summary>Makes a shader findable by its name (a later one of the same name replaces it).</summary>
    public static Shader Register(Shader shader) { s_byName[shader.name] = shader; return shader; }

    // Globals belong to the current host, so hosts running side by side never see each other's.
    public static void SetGlobalTexture(string name, Texture? texture) => ShaderGlobals.Current.SetTexture(name, texture);
    public static Texture? GetGlobalTexture(string name) => ShaderGlobals.Current.GetTexture(name);
    public static void SetGlobalFloat(string name, float value) => ShaderGlobals.Current.SetVector(name, new Vector4(value, 0, 0, 0));
    public static float GetGlobalFloat(string name) => ShaderGlobals.Current.GetVector(name).X;
    public static void SetGlobalVector(string name, Vector4 value) => ShaderGlobals.Current.SetVector(name, value);
    public static Vector4 GetGlobalVector(string name) => ShaderGlobals.Current.GetVector(name);

    public override string ToString() => $"Shader({name})";
}

/// <summary>Values every shader of one host can read by name (textures such as "_CameraNormalsTexture").</summary>
public sealed class ShaderGlobals
{
    private readonly Dictionary<ShaderPropertyId, Texture?> _textures = new();
    private readonly Dictionary<ShaderPropertyId, Vector4> _vectors = new();

    public static ShaderGlobals Of(EngineHost host) => host.GetOrCreate(static _ => new ShaderGlobals());

    internal static ShaderGlobals Current => Of(EngineHost.Current
        ?? throw new InvalidOperationException("No engine host: global shader values belong to a host"));

    public void SetTexture(string name, Texture? t) => SetTexture(ShaderPropertyId.Of(name), t);
    public void SetTexture(ShaderPropertyId id, Texture? t) { if (t is null) _textures.Remove(id); else _textures[id] = t; }
    public Texture? GetTexture(string name) => GetTexture(ShaderPropertyId.Of(name));
    public Texture? GetTexture(ShaderPropertyId id) => _textures.TryGetValue(id, out var t) ? t : null;
    public void SetVector(string name, Vector4 v) => _vectors[ShaderPropertyId.Of(name)] = v;
    public Vector4 GetVector(string name) => _vectors.TryGetValue(ShaderPropertyId.Of(name), out var v) ? v : Vector4.Zero;

    /// <summary>The global textures set now (never null ones), for a backend to bind.</summary>
    public MaterialTextures textures => new(_textures);
}
