// The base direction of a paragraph, from its first character with a strong direction.
namespace Engine.UI;

public static class TextDirection
{
    public static bool IsRightToLeft(string text)
    {
        foreach (char c in text)
        {
            if (IsRtl(c)) return true;
            if (char.IsLetter(c)) return false;
        }
        return false;
    }

    private static bool IsRtl(char c) =>
        (c >= 0x0590 && c <= 0x08FF) || (c >= 0xFB1D && c <= 0xFDFF) || (c >= 0xFE70 && c <= 0xFEFF);

    /// <summary>Left becomes right and right left; centred stays.</summary>
    public static TextAnchor Mirror(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => TextAnchor.UpperRight,
        TextAnchor.UpperRight => TextAnchor.UpperLeft,
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
        TextAnchor.LowerLeft => TextAnchor.LowerRight,
        TextAnchor.LowerRight => TextAnchor.LowerLeft,
        _ => a,
    };
}
