// Choosing a skin: a fresh install owns and shows the first one; a tap on an owned cell makes its
// model the avatar at once, and the choice is what the next level starts with.
namespace Summitstride.Tests.Shop;

/// <summary>
/// Runs the shop scene on prepared preferences and checks that four things agree after a choice:
/// the stored pick, the one visible model, the director's player and the mark on the cell. ShopGame
/// stores the owned page before loading the scene, so each test starts as a returning player would.
/// Reload then shows whether the choice came from storage, and a full preferences file shows that a
/// failed write leaves the previous skin everywhere.
/// </summary>
public class ChoiceTests
{
    [Fact]
    public void A_fresh_install_owns_and_shows_skin_0_and_writes_nothing()
    {
        using var shop = new ShopGame(coins: 0);

        Assert.Equal([0], shop.OwnedCells);
        Assert.Equal([0], shop.ShownModels);
        Assert.True(shop.Marked(0));
        Assert.Same(shop.Models.GetChild(0).GetComponent<Player>(), shop.Game.Director.player);
        // Skin 0 is owned by default and not by a stored page, so both keys must still be absent.
        Assert.Null(shop.StoredPage0);
        Assert.Null(shop.StoredPick);
    }

    [Fact]
    public void A_chosen_skin_is_the_avatar_at_once_and_survives_a_reload()
    {
        using var shop = new ShopGame(coins: 0, page0: "{\"unLockData\":[0,3]}");
        shop.OpenShop();
        shop.Choose(3);

        Assert.Equal(3, shop.StoredPick);
        Assert.Equal([3], shop.ShownModels);
        Assert.Same(shop.Models.GetChild(3).GetComponent<Player>(), shop.Game.Director.player);
        // Collects the marked cells among all nine, so a mark left behind on cell 0 would fail
        // here.
        Assert.Equal([3], Enumerable.Range(0, 9).Where(shop.Marked));

        shop.Reload();
        Assert.Equal([3], shop.ShownModels);
        Assert.Same(shop.Models.GetChild(3).GetComponent<Player>(), shop.Game.Director.player);
        Assert.Equal([3], Enumerable.Range(0, 9).Where(shop.Marked));
    }

    [Fact]
    public void A_choice_the_full_preferences_cannot_hold_leaves_the_shop_as_it_was()
    {
        using var shop = new ShopGame(coins: 0, page0: "{\"unLockData\":[0,3]}");
        // Filled only after the constructor has stored the page. The key FinalPick alone is nine
        // characters, so the pick cannot fit in 8 bytes.
        shop.FillPreferences(room: 8);
        shop.OpenShop();

        shop.Choose(3);

        Assert.Null(shop.StoredPick);
        Assert.Equal([0], shop.ShownModels);
        Assert.Same(shop.Models.GetChild(0).GetComponent<Player>(), shop.Game.Director.player);
        Assert.Equal([0], Enumerable.Range(0, 9).Where(shop.Marked));
        // The toggle's own state is checked apart from the mark, since the tap acts on the toggle
        // and a refused choice has to put it back to cell 0.
        Assert.Equal([0], Enumerable.Range(0, 9).Where(c => shop.Cell(c).Find("UnLock")!.GetComponent<Toggle>()!.isOn));

        // Once there is room again the same tap chooses.
        Engine.Storage.PlayerPrefs.DeleteKey("Notes");
        shop.Choose(3);
        Assert.Equal(3, shop.StoredPick);
        Assert.Equal([3], shop.ShownModels);
    }

    [Fact]
    public void Each_skin_is_a_full_avatar_with_its_limbs_expressions_and_splash()
    {
        using var shop = new ShopGame(coins: 0);
        Assert.Equal(9, shop.Models.childCount);
        // A model's child index is its skin number, so the nine models have to match cells 0 to 8
        // in order.
        foreach (var model in Enumerable.Range(0, 9).Select(shop.Models.GetChild))
        {
            var player = model.GetComponent<Player>()!;
            Assert.Equal(3, player.emotions.Length);
            Assert.False(model.GetComponent<WaterBob>()!.enabled);
            Assert.NotNull(model.GetComponent<Rigidbody>());
            Assert.NotNull(model.GetComponent<CapsuleCollider>());
            Assert.NotNull(model.GetComponent<Animator>());
            Assert.NotNull(model.Find("pool")!.GetComponent<ParticleSystem>());
            // The paths fix the hierarchy too: head and arms hang under Body, while the legs sit
            // directly under the model.
            foreach (var limb in new[] { "Body", "Body/Head", "Body/ArmL", "Body/ArmR", "LegL", "LegR" })
                Assert.NotNull(model.Find(limb));
        }
    }
}
