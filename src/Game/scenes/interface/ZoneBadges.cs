// One badge per landing zone, 1 to 15, coloured by the zone's reward group.
namespace Summitstride.Scenes;

internal static class ZoneBadges
{
    private static Sprite[]? s_all;

    private static readonly Color[] GroupColors = [Palette.Blue, Palette.Green, Palette.Gold, Palette.Orange, Palette.Pink];

    public static Sprite[] All => s_all ??= Enumerable.Range(1, 15).Select(Make).ToArray();

    private static Sprite Make(int zone)
        => PixelArt.Badge(zone.ToString(System.Globalization.CultureInfo.InvariantCulture), 300, GroupColors[(zone - 1) / 3]);
}
