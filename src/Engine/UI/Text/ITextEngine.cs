// The text engine the interface widgets measure and draw their labels with. The desktop backend
// supplies one (shaping, font fallback across Latin, Arabic and CJK, bidi, wrapping, outlines and
// shadows); it is registered as a host service: host.Get<ITextEngine>().
//
// Widgets call it from the main thread. Results are cached by (text, style, size), so asking again
// for an unchanged label returns the same TextBitmap instance at the cost of a dictionary lookup:
// a widget may ask every frame, and a renderer may key its texture on the bitmap's reference.
//
// Note: these types live in Engine.UI, not Engine.UI.Text, because that name is the Text widget's.
namespace Engine.UI;

public interface ITextEngine
{
    /// <summary>
    /// The size of the text laid out at <paramref name="fontSize"/> pixels. With <paramref name="wrap"/>
    /// lines break at spaces (anywhere between CJK characters) so that none is wider than
    /// <paramref name="maxWidth"/>; a word longer than that is broken between characters.
    /// Line breaks in the text ('\n') always start a new line.
    /// </summary>
    TextMeasurement Measure(string text, float fontSize, bool bold, float maxWidth = float.PositiveInfinity, bool wrap = false);

    /// <summary>
    /// Draws the text into a <paramref name="width"/> x <paramref name="height"/> bitmap, laid out
    /// in that box by the style (wrapping, alignment, direction, best fit); whatever falls outside
    /// the box is clipped. The result is owned by the engine's cache and must not be modified.
    /// An empty text or a box of no area gives an empty bitmap (no pixels).
    /// </summary>
    TextBitmap Rasterize(string text, in TextStyle style, int width, int height);
}
