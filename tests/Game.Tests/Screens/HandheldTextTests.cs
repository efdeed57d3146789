// On a handheld-sized window (1280 x 800, 1280 x 720) and the default 540 x 960 every screen's texts
// stay readable: the smallest one on each screen is measured in screen pixels (the size its font is
// drawn at): none is under 12 pixels.
using Summitstride.Tests.Support;
using Xunit.Abstractions;

namespace Summitstride.Tests.Screens;

/// <summary>
/// Each theory run takes one window size and walks through the list of screens, starting a new game
/// for each, steering it there and measuring the smallest visible text. Font size times world scale
/// gives the pixels, so canvas scaling is included.
/// </summary>
public class HandheldTextTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each reach action starts from the menu of a newly loaded game, so it must hold the whole
    /// route: accessibility is tapped through settings. The waits let a screen come up before it is
    /// measured.
    /// </summary>
    private static readonly (string screen, Action<RealGame> reach)[] Screens =
    [
        ("menu", _ => { }),
        ("settings", g => g.Tap("Menu/SetBtn")),
        ("accessibility", g => { g.Tap("Menu/SetBtn"); g.Tap("SetPanel/Back/AccessBtn"); }),
        ("shop", g => { g.Tap("Menu/ShopBtn"); g.Seconds(1f); }),
        ("spring offer", g => { g.Tap("Menu/SpringBtn"); g.Seconds(0.5f); }),
        ("slider", g => g.StartLevel()),
        ("rhythm", g => { g.ReachPole(); g.Seconds(3f); }),
        ("win", g => { g.WinToPanel(); g.TapWhenReady(RealPlay.SpinWheel); g.Until(() => g.CanPress(RealPlay.Collect), 8f); g.Seconds(2f); }),
        ("failure", g => { g.StartLevel(); g.StopIn(Band.Slow); g.Until(() => g.Showing("FailedPanel"), 15f); }),
    ];

    public static TheoryData<int, int> Sizes => new() { { 1280, 800 }, { 1280, 720 }, { 540, 960 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_screen_keeps_its_smallest_text_readable(int width, int height)
    {
        // The first screen below the limit ends the run for this size; its measurement is already
        // written to the output by then.
        foreach (var (screen, reach) in Screens)
        {
            // The window size is set before the scene loads, so the scene is built at that size.
            using var game = new RealGame(new GameData { levelNum = 2, coinNum = 500 });
            game.Host.Screen.width = width;
            game.Host.Screen.height = height;
            game.Host.Scenes.LoadScene(GameScenes.Game);
            game.Frames(2);
            reach(game);
            game.Frames(2);
            var (px, label) = Smallest(game);
            output.WriteLine($"{width}x{height} {screen}: smallest text {px:0.0} px ({label})");
            Assert.True(px >= 11.95f, $"{width}x{height} {screen}: \"{label}\" is drawn {px:0.0} px tall");
        }
    }

    private static (float px, string label) Smallest(RealGame game)
    {
        float best = float.MaxValue;
        string name = "";
        foreach (var text in game.Canva.GetComponentsInChildren<Text>())
        {
            // Empty, almost transparent or hidden texts don't count. For the rest, a fitted size
            // of 24 at scale 0.5 gives 12 px.
            if (text.text.Length == 0 || text.color.a < 0.05f || !Visible(text)) continue;
            float px = text.fittedFontSize * text.transform.lossyScale.Y;
            if (px < best) { best = px; name = $"{Path(text.transform)} \"{text.text}\""; }
        }
        return (best, name);
    }

    /// <summary>
    /// Walks from the text up to the root, since a zero scale or a faded group on any ancestor
    /// hides it too.
    /// </summary>
    private static bool Visible(Text text)
    {
        for (var t = text.transform; t is not null; t = t.parent)
        {
            if (t.localScale.X == 0f || t.localScale.Y == 0f) return false;
            if (t.GetComponent<CanvasGroup>() is { alpha: < 0.05f }) return false;
        }
        return true;
    }

    /// <summary>
    /// Stops below the canvas, giving the same form the taps use, such as Menu/SetBtn.
    /// </summary>
    private static string Path(Transform t) => t.parent is null || t.parent.name == "Canvas" ? t.name : Path(t.parent) + "/" + t.name;
}
