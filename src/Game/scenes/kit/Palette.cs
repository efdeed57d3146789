// The game's colours: bright, saturated and readable at a glance.
namespace Summitstride.Scenes;

/// <summary>
/// Holds the shared colours that the art and panel builders read for fills, outlines and text.
/// Static fields are initialised in the order written, so Spring, which copies Pink, must stay
/// below it or it would take Color's default value.
/// </summary>
internal static class Palette
{
    public static readonly Color Sky = Color.FromHex("#7FD3FF");
    public static readonly Color Ink = Color.FromHex("#2B2250");
    public static readonly Color White = Color.white;
    public static readonly Color Shadow = new(0.08f, 0.05f, 0.2f, 0.35f);
    /// <summary>
    /// Also the badges' rim and the tint mixed into the spring's plates, so a change here shows in
    /// those drawn pictures as well.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("#3A2A6E");

    public static readonly Color Green = Color.FromHex("#38D86B");
    /// <summary>
    /// Goes in as the bottom of a button's gradient with Green on top, as on the tap-to-spin
    /// button.
    /// </summary>
    public static readonly Color GreenDark = Color.FromHex("#1E9E48");
    public static readonly Color Orange = Color.FromHex("#FF9A2E");
    public static readonly Color OrangeDark = Color.FromHex("#E0601A");
    public static readonly Color Blue = Color.FromHex("#3DA5FF");
    public static readonly Color BlueDark = Color.FromHex("#1F6FD6");
    public static readonly Color Purple = Color.FromHex("#8A5CF6");
    public static readonly Color PurpleDark = Color.FromHex("#5B33C9");
    public static readonly Color Pink = Color.FromHex("#FF5FA2");
    public static readonly Color Red = Color.FromHex("#FF4D5E");
    public static readonly Color RedDark = Color.FromHex("#C62840");
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color GoldDark = Color.FromHex("#E8A317");
    public static readonly Color Grey = Color.FromHex("#B9B5C9");
    public static readonly Color GreyDark = Color.FromHex("#8C87A3");
    public static readonly Color Panel = Color.FromHex("#FFF7E8");
    public static readonly Color PanelEdge = Color.FromHex("#F0C98A");
    /// <summary>The spring power-up's one colour, wherever a spring is drawn (offer, celebration, menu button).</summary>
    public static readonly Color Spring = Pink;
    /// <summary>
    /// Laid over the full screen behind the victory panel; alpha 0.55 lets 45% of the scene show
    /// through.
    /// </summary>
    public static readonly Color Dim = new(0.05f, 0.03f, 0.15f, 0.55f);
}
