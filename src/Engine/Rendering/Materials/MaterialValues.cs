// Read-only views of the values set on a material (or on a host's shader globals), for a backend:
// walked with foreach without allocating, keyed by ShaderPropertyId.
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A value set on a material: four components, of which a float uses the first.</summary>
/// <param name="IsFloat">Last set as a single float (a GPU uniform of one component).</param>
public readonly record struct MaterialValue(Vector4 Value, bool IsFloat);

public readonly struct MaterialValues
{
    private readonly Dictionary<ShaderPropertyId, MaterialValue> _values;
    internal MaterialValues(Dictionary<ShaderPropertyId, MaterialValue> values) => _values = values;

    public int Count => _values.Count;
    public bool Contains(ShaderPropertyId id) => _values.ContainsKey(id);
    public Dictionary<ShaderPropertyId, MaterialValue>.Enumerator GetEnumerator() => _values.GetEnumerator();
}

public readonly struct MaterialTextures
{
    private readonly Dictionary<ShaderPropertyId, Texture?> _textures;
    internal MaterialTextures(Dictionary<ShaderPropertyId, Texture?> textures) => _textures = textures;

    public int Count => _textures.Count;
    public bool Contains(ShaderPropertyId id) => _textures.ContainsKey(id);
    public Dictionary<ShaderPropertyId, Texture?>.Enumerator GetEnumerator() => _textures.GetEnumerator();
}
