using Game.Tests.Support;
using Summitstride.Scenes;

namespace Game.Tests.Art;

public class PixelArtTests
{
    private static byte[] Alpha(Sprite s) => s.pixels!.Where((_, i) => i % 4 == 3).ToArray();

    [Fact]
    public void A_badge_drawn_after_a_larger_label_comes_out_as_one_drawn_before_it()
    {
        // Badges and labels share one scratch picture for their text: what a larger picture left in it
        // must not show through a smaller one. The fill colour changes only the colours, so two badges
        // of the same text and size have the same coverage wherever they were drawn in turn.
        using var game = new TestGame();
        game.CreateHost().MakeCurrent();
        var before = PixelArt.Badge("Q7", 48, new Color(0.9f, 0.1f, 0.1f, 1f));
        var label = PixelArt.Label("WM", 80, 64, 72, new Color(0.1f, 0.2f, 0.9f, 1f));
        var after = PixelArt.Badge("Q7", 48, new Color(0.1f, 0.8f, 0.2f, 1f));

        Assert.Contains(Alpha(label), a => a > 0);
        Assert.Equal(Alpha(before), Alpha(after));
        Assert.NotEqual(before.pixels, after.pixels);
    }

    [Fact]
    public void A_badge_first_asked_for_without_a_text_renderer_still_gets_its_text_once_there_is_one()
    {
        // A host without a text renderer draws the badge without its number; that picture must not
        // become the one every later host gets.
        var bare = new Engine.Hosting.EngineHost(new Engine.Hosting.EngineHostOptions { LogSink = null });
        bare.MakeCurrent();
        var blank = PixelArt.Badge("K3", 64, new Color(0.2f, 0.3f, 0.9f, 1f));

        using var game = new TestGame();
        game.CreateHost().MakeCurrent();
        var written = PixelArt.Badge("K3", 64, new Color(0.2f, 0.3f, 0.9f, 1f));

        Assert.NotEqual(blank.pixels, written.pixels);
        Assert.Same(written, PixelArt.Badge("K3", 64, new Color(0.2f, 0.3f, 0.9f, 1f)));
    }
}
