// The coin counter in the top-left corner, with the burst it plays when coins arrive.
namespace Summitstride.Scenes;

/// <summary>
/// Groups backdrop, icon, number and burst under one "Coin" node, so moving that node moves them
/// together.
/// </summary>
internal static class CoinPanel
{
    public static void Build(Transform canvas)
    {
        var coin = Ui.Node("Coin", canvas, Ui.TopLeft, new Vector2(250, -120), new Vector2(420, 130));
        // Radius 65 is half the height of 130, which makes the backdrop a pill.
        Ui.AddImage(coin, Art.Round(420, 130, 65, new Color(0.1f, 0.06f, 0.3f, 0.55f)));
        Ui.Image("Icon", coin.transform, new Vector2(-145, 0), new Vector2(110, 110), Art.Icon(IconKind.Coin, 110, Palette.Gold));
        Ui.Label("CoinText", coin.transform, new Vector2(50, 2), new Vector2(270, 100), "0", 72, Palette.White, TextAnchor.MiddleLeft);
        // Shares the icon's position (-145, 0), so the burst springs from the coin picture.
        var blast = Ui.Node("MoneyCoinBlast", coin.transform, new Vector2(-145, 0), new Vector2(10, 10));
        Fx.Burst(blast, Palette.Gold, Palette.White, 28, 520f, 24f, interfaceSpace: true);
    }
}
