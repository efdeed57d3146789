// The start menu's corner buttons, with their labels, stand clear of the banner strip along the
// bottom and of the start button, at the window sizes the game supports: the secondary network's
// banner (a Chinese device) is a fixed number of pixels high, so it is tallest in canvas units on a
// small or wide window.
using Engine.Ads;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class MenuLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(360, 640)]
    public void The_shop_and_spring_buttons_stand_clear_of_the_banner_and_the_start_button(int width, int height)
    {
        using var game = new RealGame(new GameData { levelNum = 3, springNum = 1 }, options: new GameOptions { Lang = "Chinese" });
        game.Host.Screen.width = width;
        game.Host.Screen.height = height;
        // The scene again at this size, so the banner is sized for it as it comes up.
        game.Host.Scenes.LoadScene(GameScenes.Game);
        game.Frames(1);
        var strip = GameObject.Find(AdScreen.RootName + "/Banner");
        Assert.True(game.Until(() => strip is { activeInHierarchy: true } || (strip = GameObject.Find(AdScreen.RootName + "/Banner")) is { activeInHierarchy: true }, 5f), "no banner came up on the menu");
        game.Seconds(0.5f);

        var banner = ScreenRect(strip!.transform);
        var start = ScreenRect(game.Ui(RealPlay.Start).transform);
        foreach (var path in new[] { "Menu/ShopBtn", "Menu/ShopBtn/Label", "Menu/SpringBtn", "Menu/SpringBtn/Label" })
        {
            var part = ScreenRect(game.Ui(path).transform);
            Assert.True(part.min.Y > banner.max.Y, $"{width}x{height}: \"{path}\" reaches down to {part.min.Y:0} px, the banner up to {banner.max.Y:0}");
            Assert.False(Overlap(part, start), $"{width}x{height}: \"{path}\" {part} overlaps the start button {start}");
            Assert.True(part.min.X >= 0f && part.max.X <= width, $"{width}x{height}: \"{path}\" {part} leaves the window");
        }
    }

    private static (Vector2 min, Vector2 max) ScreenRect(Transform t)
    {
        ((RectTransform)t).GetWorldCorners(out var bl, out _, out var tr, out _);
        var a = RectTransformUtility.WorldToScreenPoint(null, bl);
        var b = RectTransformUtility.WorldToScreenPoint(null, tr);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b)
        => a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
