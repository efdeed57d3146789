// Digit pictures 0-9 for the spring counter, drawn once per process.
namespace Summitstride.Scenes;

internal static class Digits
{
    private static Sprite[]? s_all;

    public static Sprite[] All => s_all ??= Enumerable.Range(0, 10).Select(Make).ToArray();

    public static Sprite Sprite(int digit) => All[digit];

    private static Sprite Make(int d) => PixelArt.Label(((char)('0' + d)).ToString(), 60, 84, 72, Palette.White);
}
