// One badge per landing zone, 1 to 15, coloured by the zone's reward group.
namespace Summitstride.Scenes;

internal static class ZoneBadges
{
    private static readonly Color[] GroupColors = [Palette.Blue, Palette.Green, Palette.Gold, Palette.Orange, Palette.Pink];

    /// <summary>A new array each time (the scene keeps it); the pictures in it are drawn when first shown, once per text renderer (PixelArt's cache).</summary>
    public static Sprite[] All => Enumerable.Range(1, Zones).Select(Make).ToArray();

    private const int Zones = 15;

    private static Sprite Make(int zone)
        => PixelArt.Badge(zone.ToString(System.Globalization.CultureInfo.InvariantCulture), 300, GroupColors[(zone - 1) / 3]);
}
