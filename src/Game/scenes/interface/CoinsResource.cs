// The resource "coins": a handful of coin pictures that the shop's coin offer copies under its button
// and flies to the balance. The template lives outside every level, inactive, so reloads keep it.
using Engine.Hosting;

namespace Summitstride.Scenes;

internal static class CoinsResource
{
    public const string Name = "coins";
    private const int Count = 6;

    public static void Register(EngineHost host) => host.Resources.Register(Name, Build);

    private static GameObject Build()
    {
        var holder = new GameObject("CoinsResource", typeof(RectTransform));
        Component.DontDestroyOnLoad(holder);
        holder.SetActive(false);
        var coins = Ui.Node(Name, holder.transform, Vector2.Zero, new Vector2(200, 200));
        for (int i = 0; i < Count; i++)
        {
            float a = i * MathF.Tau / Count;
            Ui.Image("Coin" + i, coins.transform, new Vector2(MathF.Cos(a) * 60f, MathF.Sin(a) * 40f), new Vector2(80, 80),
                Art.Icon(IconKind.Coin, 80, Palette.Gold));
        }
        return coins;
    }
}
