// An 8-bit RGBA colour with straight (not premultiplied) alpha, as text styles and bitmaps use it.
namespace Engine.UI;

public readonly record struct TextColor(byte R, byte G, byte B, byte A = 255)
{
    public static readonly TextColor White = new(255, 255, 255);
    public static readonly TextColor Black = new(0, 0, 0);
    public static readonly TextColor Transparent = new(0, 0, 0, 0);

    /// <summary>From channels in 0..1 (values outside are clamped).</summary>
    public static TextColor FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>From 0xRRGGBBAA.</summary>
    public static TextColor FromRgba(uint rgba) =>
        new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public bool IsVisible => A != 0;

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
