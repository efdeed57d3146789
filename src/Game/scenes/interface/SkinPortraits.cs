// Pictures of the character skins for the shop's cells, drawn from the same table as the 3D models.
namespace Summitstride.Scenes;

internal static class SkinPortraits
{
    public static Sprite Of(int skin)
    {
        var look = SkinCatalog.All[skin % SkinCatalog.All.Length];
        return Art.Of(ShapeSprite.RoundedRect(240, 260, 40, look.Body)
            .WithGradient(Color.Lerp(look.Body, Color.white, 0.35f), look.Body)
            .WithOutline(Palette.Outline, 6f));
    }

    public static Sprite Silhouette() => Art.Of(ShapeSprite.RoundedRect(220, 240, 40, new Color(0.3f, 0.25f, 0.45f, 0.5f)));
}
