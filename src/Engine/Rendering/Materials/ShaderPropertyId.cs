// A shader property's name as a small integer, the same for the whole process: materials keep their
// values by it and a backend looks its uniform places up by it, so binding a material compares
// integers instead of hashing names. Names are interned on first use and never forgotten (a game
// has a few dozen).
namespace Engine.Rendering;

public readonly record struct ShaderPropertyId
{
    private static readonly Dictionary<string, int> s_ids = new(StringComparer.Ordinal);
    private static readonly List<string> s_names = [];

    private ShaderPropertyId(int index) => Index = index;

    /// <summary>0, 1, 2, ... in the order names were first seen; dense, so a backend can index an array by it.</summary>
    public int Index { get; }

    public string Name { get { lock (s_ids) return s_names[Index]; } }

    /// <summary>The id of a property name (thread-safe).</summary>
    public static ShaderPropertyId Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (s_ids)
        {
            if (!s_ids.TryGetValue(name, out int index))
            {
                index = s_names.Count;
                s_names.Add(name);
                s_ids[name] = index;
            }
            return new ShaderPropertyId(index);
        }
    }

    public override string ToString() => Name;
}
