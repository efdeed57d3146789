// Focus moves to the nearest control in a direction, squarely that way before off to the side, and
// steps in reading order: rows from the top, each row from the reader's side.
using Engine.UI;

namespace Engine.Tests.UI;

public class FocusGeometryTests
{
    // A menu: a wide button in the middle, two round ones below it at the corners, one high at the right.
    private static readonly Rect[] Menu =
    [
        new(240, 330, 600, 200),   // 0 start
        new(65, 65, 250, 250),     // 1 shop, lower left
        new(765, 65, 250, 250),    // 2 springs, lower right
        new(875, 1715, 170, 170),  // 3 settings, top right
        new(390, 1000, 300, 100),  // 4 a button straight above start
    ];

    [Theory]
    [InlineData(0, FocusDirection.Up, 4)]       // straight above beats the nearer corner one
    [InlineData(4, FocusDirection.Up, 3)]
    [InlineData(0, FocusDirection.Left, 1)]
    [InlineData(0, FocusDirection.Right, 2)]
    [InlineData(1, FocusDirection.Right, 2)]    // squarely that way, past the one above
    [InlineData(2, FocusDirection.Up, 0)]
    [InlineData(1, FocusDirection.Down, -1)]    // nothing below: the focus stays
    [InlineData(3, FocusDirection.Right, -1)]
    public void The_nearest_control_that_way(int from, FocusDirection direction, int expected)
    {
        var others = Menu.ToList();
        int got = FocusGeometry.Nearest(Menu[from], others, direction);
        Assert.Equal(expected, got);
    }

    [Theory]
    [InlineData(false, new[] { 3, 4, 0, 1, 2 })]
    [InlineData(true, new[] { 3, 4, 0, 2, 1 })]
    public void Reading_order_goes_by_rows_from_the_readers_side(bool rightToLeft, int[] expected)
        => Assert.Equal(expected, FocusGeometry.ReadingOrder(Menu, rightToLeft));
}
