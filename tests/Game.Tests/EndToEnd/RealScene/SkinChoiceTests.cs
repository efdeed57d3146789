// The skin shop of the real game scene: the skin bought and chosen there is the avatar that runs.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

/// <summary>
/// Follows one skin from purchase to choice, through a lost run and into the reloaded level. The
/// unlocked cell's number is found at run time and then used to name the expected avatar and to
/// index the models.
/// </summary>
public class SkinChoiceTests
{
    private const string Cells = "Shop/Plane/GameObject/SkinScrollView/Content/Random";

    [Fact]
    public void The_skin_bought_and_chosen_in_the_shop_runs_this_level_and_the_next()
    {
        // Exactly one price in coins, so the saved balance must be 0 after the unlock.
        using var game = new RealGame(new GameData { levelNum = 0, coinNum = SkinController.Price });
        Assert.Equal("Skin0", game.Avatar.name);

        game.Tap("Menu/ShopBtn");
        game.Tap("Shop/Plane/GameObject/Btn/UnlockBtn");
        Assert.True(game.Until(() => !game.Showing("Shop/Plane/GameObject/Mask"), 5f), "the unlock never finished");
        // Cell 0 is left out because its skin is the one worn at the start. Single throws unless
        // exactly one other cell is unlocked, so a purchase that opened none or two fails here.
        int cell = Enumerable.Range(1, SkinData.CellsPerPage - 1).Single(c => game.Showing($"{Cells}/Cell{c}/UnLock"));
        Assert.Equal(0, game.Saved().coinNum);

        game.Tap($"{Cells}/Cell{cell}/UnLock");
        Assert.Equal("Skin" + cell, game.Avatar.name);
        game.Tap("Shop/Plane/GameObject/Back/Close");

        AssertOnlyModelShown(game, cell);
        var level = game.Director;
        game.StartLevel();
        game.StopIn(Band.Slow);
        Assert.True(game.Until(() => game.Showing("FailedPanel"), 5f));
        // The chosen model is the one that ran into the water.
        Assert.Equal(("Skin" + cell, 10f), (game.Avatar.name, game.Avatar.playerSpeed));
        Assert.Equal(16.7f, game.Avatar.transform.position.Z, 2);

        game.TapWhenReady(RealPlay.Retry);
        game.WaitForReload(level);
        Assert.Equal("Skin" + cell, game.Avatar.name);
        // Checked again after the reload, since a fresh scene has to pick the model from what was
        // kept.
        AssertOnlyModelShown(game, cell);
    }

    private static void AssertOnlyModelShown(RealGame game, int skin)
    {
        var models = GameObject.Find("HumanModel")!.transform;
        var shown = Enumerable.Range(0, models.childCount).Where(i => models.GetChild(i).gameObject.activeSelf);
        // A model's place among its siblings is its skin number, so reordering the children of
        // HumanModel would break this. Two active models fail as surely as a wrong one.
        Assert.Equal([skin], shown);
        Assert.Same(models.GetChild(skin).GetComponent<Player>(), game.Avatar);
    }
}
