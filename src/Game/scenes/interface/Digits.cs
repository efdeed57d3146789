// Digit pictures 0-9 for the spring counter, drawn once per text renderer (PixelArt's cache).
namespace Summitstride.Scenes;

internal static class Digits
{
    /// <summary>A new array each time (the scene keeps it); the pictures in it are the cache's.</summary>
    public static Sprite[] All => Enumerable.Range(0, 10).Select(Make).ToArray();

    public static Sprite Sprite(int digit) => Make(digit);

    private static Sprite Make(int d) => PixelArt.Label(((char)('0' + d)).ToString(), 60, 84, 72, Palette.White);
}
