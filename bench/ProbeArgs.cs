// What the window and allocation probes share: reading "--name value" pairs off the command line,
// and the percentile they report frame times by.
namespace Bench;

internal static class ProbeArgs
{
    /// <summary>The value after <paramref name="name"/>, or null when it is absent or last.</summary>
    public static string? Value(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>The nearest-rank <paramref name="p"/>th percentile; NaN for no values.</summary>
    public static double Percentile(List<double> values, double p)
    {
        var s = values.Order().ToArray();
        if (s.Length == 0) return double.NaN;
        return s[Math.Clamp((int)Math.Ceiling(p / 100 * s.Length) - 1, 0, s.Length - 1)];
    }
}
