// The GL driver's own code and data in the process: the resident pages of the shared objects that
// Mesa's software rasteriser brings in (LLVM for its shader compiler, the gallium driver, the GL
// dispatch and GLX layers, and what those link), read from /proc/self/smaps. They are the same
// whatever the game does, so the game's share of the resident set is the resident set less these.
namespace Bench.Memory;

internal static class DriverLibraries
{
    // File names (without directory) that belong to the GL driver rather than to the game, its
    // runtime or its window. Matched as prefixes, so versions (libLLVM-15.so.1, libz3.so.4) and
    // drivers' names (swrast_dri.so, iris_dri.so) need no list of their own.
    private static readonly string[] Prefixes =
    [
        "libLLVM", "libgallium", "libglapi", "libGLX_mesa", "libGLX.so", "libGL.so", "libGLdispatch", "libEGL",
        "libz3", "libxml2", "libedit", "libtinfo", "libffi", "libelf", "libdrm", "libsensors", "libzstd",
        "libxcb-glx", "libxcb-dri", "libxcb-present", "libxcb-sync", "libxcb-xfixes", "libxcb-randr", "libxcb-shm",
        "libX11-xcb", "libxshmfence", "libexpat", "libvulkan", "libwayland",
    ];

    /// <summary>Whether a mapping's path is part of the GL driver: one of its libraries, a DRI
    /// driver (…_dri.so), or the driver's shader cache on disk.</summary>
    public static bool Holds(string path)
    {
        if (path.Length == 0 || path[0] != '/') return false;
        if (path.Contains("/mesa_shader_cache", StringComparison.Ordinal)) return true;
        var name = Path.GetFileName(path.AsSpan());
        if (name.EndsWith("_dri.so", StringComparison.Ordinal)) return true;
        foreach (var prefix in Prefixes)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The driver's resident bytes now, and per library, from /proc/self/smaps (0 where there is none).</summary>
    public static (long total, Dictionary<string, long> byLibrary) Resident()
    {
        var byLibrary = new Dictionary<string, long>();
        long total = 0;
        if (!File.Exists("/proc/self/smaps")) return (0, byLibrary);
        string? current = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                current = parts.Length >= 6 && Holds(parts[5].Trim()) ? parts[5].Trim() : null;
            }
            else if (current is not null && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                long bytes = ProcessMemory.Kib(line);
                total += bytes;
                var name = Path.GetFileName(current);
                byLibrary[name] = byLibrary.GetValueOrDefault(name) + bytes;
            }
        }
        return (total, byLibrary);
    }
}
