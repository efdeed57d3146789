// Reads the GLSL sources embedded in this assembly and pastes in their #include "file" lines, so the
// shared pieces (fog, noise) live in one place. Pure text work: safe without a GPU.
using System.Reflection;
using System.Text;

namespace Engine.Desktop.Rendering;

internal static class ShaderSource
{
    private static readonly Assembly s_assembly = typeof(ShaderSource).Assembly;

    public static string Load(string fileName)
    {
        var text = Raw(fileName);
        return ResolveIncludes(text, Raw, 0);
    }

    private static string Raw(string fileName)
    {
        using var stream = s_assembly.GetManifestResourceStream("Shaders/" + fileName)
            ?? throw new FileNotFoundException($"No embedded shader source '{fileName}'");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    internal static string ResolveIncludes(string text, Func<string, string> load, int depth)
    {
        if (depth > 8) throw new InvalidOperationException("Shader includes nest too deeply (a cycle?)");
        var sb = new StringBuilder(text.Length + 1024);
        foreach (var line in text.Split('\n'))
        {
            var t = line.Trim();
            if (t.StartsWith("#include", StringComparison.Ordinal))
            {
                int a = t.IndexOf('"'), b = t.LastIndexOf('"');
                if (a < 0 || b <= a) throw new FormatException($"Bad include line: {t}");
                sb.Append(ResolveIncludes(load(t[(a + 1)..b]), load, depth + 1)).Append('\n');
            }
            else sb.Append(line).Append('\n');
        }
        return sb.ToString();
    }
}
