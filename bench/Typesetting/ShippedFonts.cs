// Finds the game's fonts: beside the benchmark's executable, or in the source tree when
// BenchmarkDotNet runs from a build folder of its own.
namespace Bench.Typesetting;

internal static class ShippedFonts
{
    public static string Folder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var source = Path.Combine(dir.FullName, "src", "Game", "assets", "fonts");
            if (Directory.Exists(source)) return source;
        }
        throw new DirectoryNotFoundException("the game's assets/fonts folder was not found");
    }
}
