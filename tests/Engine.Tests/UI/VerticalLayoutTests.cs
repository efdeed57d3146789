// A vertical layout group stacks its rows from the top: members of a row share a line, a row is as
// tall as its tallest member (or its preferred height), a hidden row closes up, unplaced children stay.
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Rows are placed when a frame runs, so the tests set up the card and its members, step, and then
/// read the positions. Heights are measured from the card's centre, where Element anchors its
/// children.
/// </summary>
public class VerticalLayoutTests
{
    /// <summary>
    /// Makes a child that takes part in the layout through its LayoutElement. The starting y of 999
    /// is far from any expected result, so a member the group failed to place shows up at once.
    /// </summary>
    private static RectTransform Member(UiWorld ui, Transform parent, string name, int row, float height, float x = 0f, float preferred = 0f)
    {
        var rt = ui.Element(name, new Vector2(x, 999), new Vector2(100, height), parent);
        var element = rt.gameObject.AddComponent<LayoutElement>();
        element.row = row;
        element.preferredHeight = preferred;
        return rt;
    }

    [Fact]
    public void Rows_stack_from_the_top_and_a_hidden_row_closes_up()
    {
        var ui = new UiWorld();
        var card = ui.Element("Card", Vector2.Zero, new Vector2(900, 1200));
        var group = card.gameObject.AddComponent<VerticalLayoutGroup>();
        // The first row's upper edge is at y = 400 above the card's centre, not 400 below its top.
        group.top = 400;
        group.spacing = 15;
        var label = Member(ui, card, "Label", row: 0, height: 110, x: -160);
        var button = Member(ui, card, "Button", row: 0, height: 150, x: 250);
        var second = Member(ui, card, "Second", row: 1, height: 150);
        // Row numbers only give the order: rows 2 to 4 do not exist and leave no gap. The
        // preferred 260 replaces the height of 240.
        var tall = Member(ui, card, "Tall", row: 5, height: 240, preferred: 260);
        var title = ui.Element("Title", new Vector2(0, 490), new Vector2(700, 130), card);
        ui.Step();

        // Row 0 is 150 tall, from 400 to 250, centre 325. Row 1 starts 15 lower at 235, centre
        // 160, and ends at 85. The last starts at 70 and is 260 tall, centre -60.
        Assert.Equal([325f, 325f, 160f, -60f], new[] { label, button, second, tall }.Select(r => r.anchoredPosition.Y));
        Assert.Equal([-160f, 250f], new[] { label, button }.Select(r => r.anchoredPosition.X));
        Assert.Equal(new Vector2(0, 490), title.anchoredPosition);
        // From the top at 400 down to the last row's lower edge at -190 makes 590.
        Assert.Equal(400f + 60f + 130f, group.Height);

        second.gameObject.SetActive(false);
        ui.Step();
        // Without row 1 and its spacing the tall row starts at 235, so its centre is at 105.
        Assert.Equal(325f - 75f - 15f - 130f, tall.anchoredPosition.Y);
    }

    [Fact]
    public void A_member_pivoted_off_centre_still_sits_centred_in_its_row()
    {
        var ui = new UiWorld();
        var card = ui.Element("Card", Vector2.Zero, new Vector2(900, 1200));
        var group = card.gameObject.AddComponent<VerticalLayoutGroup>();
        group.top = 100;
        var low = Member(ui, card, "Low", row: 0, height: 100);
        low.pivot = new Vector2(0.5f, 0f);
        ui.Step();
        // The row runs from 100 down to 0. A pivot in the middle would read 50; this one is on the
        // lower edge, so the same place reads 0.
        Assert.Equal(0f, low.anchoredPosition.Y);
    }
}
