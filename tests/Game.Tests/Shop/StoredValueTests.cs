// Damaged or hand-edited preferences: the shop reads what is sound, never loses an owned skin it can
// still read, never crashes, and leaves the stored text alone until the next unlock rewrites it.
namespace Summitstride.Tests.Shop;

public class StoredValueTests
{
    public static TheoryData<string, int?, int[], int> Cases => new()
    {
        // stored page 0 text,                  FinalPick, owned cells,     shown model
        { "{\"unLockData\":[0,4,7]}",           4,         [0, 4, 7],        4 },
        { "{\"unLockData\":[]}",                null,      [0],              0 },
        { "{\"unLockData\":[4,7]}",             7,         [4, 7],           7 },   // cell 0 is added only to an empty page
        { "{\"unLockData\":[0,4,7",             null,      [0, 4, 7],        0 },   // cut short
        { "{unLockData:[0, 2, 5]}",             5,         [0, 2, 5],        5 },   // not JSON
        { "{\"unLockData\":[0,9,-1,12345678901,3]}", null, [0, 3],           0 },   // out of 0-8
        { "{\"unLockData\":[0,3,3,0,3]}",       3,         [0, 3],           3 },   // repeats
        { "{\"unLockData\":[0,1.5,\"2\",6]}",   null,      [0, 6],           0 },
        { "garbage",                            null,      [0],              0 },
        { "",                                   null,      [0],              0 },
        { "{\"unLockData\":[0,4]}",             42,        [0, 4],           0 },   // FinalPick outside the skins
        { "{\"unLockData\":[0,4]}",             -3,        [0, 4],           0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_shop_reads_what_is_sound_and_keeps_the_stored_text(string page0, int? finalPick, int[] owned, int shown)
    {
        using var shop = new ShopGame(coins: 0, page0: page0, finalPick: finalPick);
        shop.OpenShop();

        Assert.Equal(owned, shop.OwnedCells);
        Assert.Equal([shown], shop.ShownModels);
        Assert.Same(shop.Models.GetChild(shown).GetComponent<Player>(), shop.Game.Director.player);
        Assert.Equal(page0, shop.StoredPage0);
        Assert.Equal(finalPick, shop.StoredPick);
    }

    [Fact]
    public void The_next_unlock_rewrites_a_damaged_page_in_the_stored_form()
    {
        using var shop = new ShopGame(coins: 3000, page0: "{unLockData:[0,3,3,11]");
        shop.OpenShop();
        shop.PressUnlock();

        var stored = shop.StoredPage0!;
        Assert.Matches("^\\{\"unLockData\":\\[0,3,[1245678]\\]\\}$", stored);
    }

    [Theory]
    [InlineData(new int[0], "{\"unLockData\":[]}")]
    [InlineData(new[] { 0, 4, 7 }, "{\"unLockData\":[0,4,7]}")]
    [InlineData(new[] { 8, 0, 5 }, "{\"unLockData\":[8,0,5]}")]
    public void A_page_is_stored_compactly_in_unlock_order_and_reads_back(int[] cells, string json)
    {
        Assert.Equal(json, new SkinData(cells).ToJson());
        Assert.Equal(cells, SkinData.Parse(json)!.unLockData);
    }
}
