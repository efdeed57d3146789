// The nine character skins: what each one wears. The 3D models and the shop's pictures are both
// made from this table, so a cell always shows the character it unlocks.
namespace Summitstride.Scenes;

/// <summary>
/// Lists the looks a character can have, one table row per skin, with the row's position serving as
/// the skin number. GameSceneBuilder loops over the table's length and builds one avatar per index
/// under HumanModel, so the table decides how many avatars exist.
/// </summary>
internal enum Headwear { None, Cap, Crown, Bunny, Helmet, Top, Halo, Horns, Bow }

/// <summary>
/// Four neighbouring parameters share the type Color, so swapped arguments still compile; keep to
/// the order body, limbs, skin, accent.
/// </summary>
internal sealed record SkinLook(string Name, Color Body, Color Limbs, Color Skin, Color Accent, Headwear Hat);

internal static class SkinCatalog
{
    /// <summary>
    /// Order matters: HouseAds asks for portraits 3 (Bunny) and 7 (Imp), and the loading screen for
    /// 0 (Sunny). Inserting a row earlier shifts those numbers, while appending leaves them alone.
    /// </summary>
    public static readonly SkinLook[] All =
    [
        new("Sunny", Color.FromHex("#FF9A2E"), Color.FromHex("#3A6FE0"), Color.FromHex("#FFD7B0"), Color.FromHex("#FFFFFF"), Headwear.Cap),
        new("Mint", Color.FromHex("#38D8A0"), Color.FromHex("#1F7A5C"), Color.FromHex("#F6D2AE"), Color.FromHex("#FFE066"), Headwear.Bow),
        new("Royal", Color.FromHex("#8A5CF6"), Color.FromHex("#3B2A8C"), Color.FromHex("#FFDDBB"), Color.FromHex("#FFD23F"), Headwear.Crown),
        new("Bunny", Color.FromHex("#FF8FC7"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFE1CC"), Color.FromHex("#FF5FA2"), Headwear.Bunny),
        new("Racer", Color.FromHex("#FF4D5E"), Color.FromHex("#2B2250"), Color.FromHex("#E8B890"), Color.FromHex("#FFFFFF"), Headwear.Helmet),
        new("Gent", Color.FromHex("#2B2250"), Color.FromHex("#4A4A68"), Color.FromHex("#FFD7B0"), Color.FromHex("#FF4D5E"), Headwear.Top),
        new("Angel", Color.FromHex("#FFFFFF"), Color.FromHex("#BFE6FF"), Color.FromHex("#FFE6D0"), Color.FromHex("#FFD23F"), Headwear.Halo),
        new("Imp", Color.FromHex("#C62840"), Color.FromHex("#5B1020"), Color.FromHex("#F2B8A0"), Color.FromHex("#FFB020"), Headwear.Horns),
        new("Lime", Color.FromHex("#B6F23A"), Color.FromHex("#3D7A12"), Color.FromHex("#F6D2AE"), Color.FromHex("#3DA5FF"), Headwear.None),
    ];
}
