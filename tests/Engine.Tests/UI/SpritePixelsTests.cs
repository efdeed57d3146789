using Engine.UI;

namespace Engine.Tests.UI;

// A bitmap made on use draws its pixels when they are first read, once, and again only after the
// backend that holds its own copy has let them go.
public class SpritePixelsTests
{
    [Fact]
    public void Pixels_made_on_use_are_drawn_on_first_read_and_again_after_release()
    {
        int drawn = 0;
        var sprite = Sprite.FromPixelsMadeOnUse(2, 1, () => { drawn++; return [10, 20, 30, 255, 0, 0, 0, 0]; }, "made");
        Assert.Equal(0, drawn);
        Assert.Equal(1f, sprite.AlphaAt(new System.Numerics.Vector2(0.25f, 0.5f)));
        Assert.Same(sprite.pixels, sprite.pixels);
        Assert.Equal(1, drawn);

        sprite.ReleasePixels();
        Assert.Equal(1, drawn);
        Assert.Equal(0f, sprite.AlphaAt(new System.Numerics.Vector2(0.75f, 0.5f)));
        Assert.Equal(2, drawn);
    }

    [Fact]
    public void Pixels_drawn_aside_are_drawn_again_on_the_reader_after_release()
    {
        int drawn = 0;
        var sprite = Sprite.FromPixelsDrawnAside(1, 1, () => { Interlocked.Increment(ref drawn); return [1, 2, 3, 4]; });
        sprite.ReleasePixels();                // not taken yet: nothing to let go
        var first = sprite.pixels;
        Assert.Equal(1, drawn);
        sprite.ReleasePixels();
        var again = sprite.pixels;
        Assert.Equal(2, drawn);
        Assert.NotSame(first, again);
        Assert.Equal(first, again);
    }

    [Fact]
    public void Release_leaves_pixels_that_cannot_be_drawn_again()
    {
        var given = new byte[] { 1, 2, 3, 4 };
        var sprite = Sprite.FromPixels(1, 1, given);
        sprite.ReleasePixels();
        Assert.Same(given, sprite.pixels);
        Assert.False(sprite.CanDrawPixelsAgain);
    }

    [Fact]
    public void Too_few_pixels_drawn_for_the_size_are_refused()
    {
        var sprite = Sprite.FromPixelsMadeOnUse(4, 4, () => new byte[4], "short");
        Assert.Throws<InvalidOperationException>(() => sprite.pixels);
    }
}
