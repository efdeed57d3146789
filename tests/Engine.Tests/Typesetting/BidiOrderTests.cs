/*
 * Checks the two steps that put mixed-direction text into display order. BidiResolver gives each
 * character an embedding level and returns the paragraph's level; BidiReorder turns the levels
 * into a list of text indexes from left to right. The first test runs both steps on real text, and
 * the second feeds levels straight into the reordering.
 */
using Engine.Desktop.Typesetting.Bidi;
using Engine.Desktop.Typesetting;

namespace Engine.Tests.Typesetting;

public class BidiOrderTests
{
    // Visual order, left to right, of the characters (not yet shaped: brackets are mirrored later by the shaper).
    [Theory]
    [InlineData("abc", BaseDirection.Auto, "abc", 0)]
    [InlineData("ابج", BaseDirection.Auto, "جبا", 1)]
    [InlineData("اب 12", BaseDirection.Auto, "12 با", 1)]
    [InlineData("افتح مقابل 3000", BaseDirection.Auto, "3000 لباقم حتفا", 1)]
    [InlineData("ابج 1.5", BaseDirection.Auto, "1.5 جبا", 1)]
    [InlineData("+500 عملة", BaseDirection.Auto, "ةلمع 500+", 1)]
    [InlineData("Go ابج!", BaseDirection.Auto, "Go جبا!", 0)]
    [InlineData("(ابج)", BaseDirection.Auto, ")جبا(", 1)]
    [InlineData("Level 5", BaseDirection.Auto, "Level 5", 0)]
    [InlineData("3000", BaseDirection.Auto, "3000", 0)]
    [InlineData("abc", BaseDirection.RightToLeft, "abc", 1)]
    [InlineData("ابج", BaseDirection.LeftToRight, "جبا", 0)]
    [InlineData("简体 ابج", BaseDirection.Auto, "简体 جبا", 0)]
    public void Characters_come_out_in_visual_order(string text, BaseDirection direction, string visual, int paragraphLevel)
    {
        var levels = new byte[text.Length];
        byte level = BidiResolver.Resolve(text, direction, levels);

        var order = BidiReorder.VisualOrder(levels);

        Assert.Equal(paragraphLevel, level);
        // Each entry of the order is the index of the character shown at that place. In the third
        // row the levels 1,1,1,2,2 give the order 3,4,2,1,0, so the digits lead and still read 12.
        Assert.Equal(visual, new string(order.Select(i => text[i]).ToArray()));
    }

    /// <summary>
    /// Levels 1,2,2,1 show the nesting: the level 2 pair is reversed first, giving 0,2,1,3, then
    /// everything from level 1 up, giving 3,1,2,0. The inner pair is turned twice and ends up in
    /// reading order.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new byte[] { 1, 1, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new byte[] { 1, 2, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new byte[] { 0, 1, 1, 0 }, new[] { 0, 2, 1, 3 })]
    [InlineData(new byte[] { 1, 2, 2, 1 }, new[] { 3, 1, 2, 0 })]
    public void Runs_reverse_from_the_highest_level_down(byte[] levels, int[] visual) =>
        Assert.Equal(visual, BidiReorder.VisualOrder(levels));
}
