// The device language picks the ad network once: Chinese gets the secondary network, every other
// language (and a name the system-language list does not know) the primary one.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Ads;

public class NetworkChoiceTests
{
    /// <summary>
    /// The match is exact and by case: a longer name, a lower-case one, a number in text form and
    /// an empty string all count as not Chinese.
    /// </summary>
    [Theory]
    [InlineData("Chinese", true)]
    [InlineData("English", false)]
    [InlineData("Arabic", false)]
    [InlineData("ChineseSimplified", false)]
    [InlineData("chinese", false)]
    [InlineData("6", false)]
    [InlineData("Klingon", false)]
    [InlineData("", false)]
    public void Only_the_name_Chinese_itself_counts_as_a_Chinese_device(string name, bool chinese)
        => Assert.Equal(chinese, JudgeServerConnect.IsChinese(name));

    /// <summary>
    /// zh_TW is a locale rather than the exact name the test above lets through, yet the started
    /// game picks Pangle for it, so these cases cover the whole way from device setting to choice.
    /// </summary>
    [Theory]
    [InlineData("Chinese", ADType.Pangle)]
    [InlineData("zh_TW", ADType.Pangle)]
    [InlineData("English", ADType.Admob)]
    [InlineData("Arabic", ADType.Admob)]
    [InlineData("Klingon", ADType.Admob)]
    public void The_game_wakes_the_chosen_network_and_leaves_the_other_asleep(string lang, ADType network)
    {
        using var game = AdGame.Start(lang);
        var chooser = JudgeServerConnect.instance;
        Assert.Equal(network, chooser.useADType);
        // Checking both objects proves that exactly one is awake; checking the chosen one alone
        // would miss both running together.
        Assert.Equal(network == ADType.Pangle, chooser.pangle!.activeSelf);
        Assert.Equal(network == ADType.Admob, chooser.google!.activeSelf);
        // The admob object is inactive in the Pangle cases, so it is reached through its parent AD
        // and not searched for by its own name.
        Assert.Same(chooser.google, GameObject.Find("AD")!.transform.Find("admob")!.gameObject);
        Assert.Equal(network == ADType.Admob, CanvaControll.isAdmob);
    }

    [Fact]
    public void The_choice_and_its_objects_outlive_every_reload()
    {
        using var game = AdGame.Start("Chinese");
        var chooser = JudgeServerConnect.instance;
        var pangolin = PangolinController._pangolinController;
        // The director has to be read before the load, because WaitForReload is given the old one
        // to tell when the scene has been replaced.
        var before = game.Director;
        game.Host.Scenes.LoadScene(GameScenes.Game);
        game.WaitForReload(before);
        Assert.Same(chooser, JudgeServerConnect.instance);
        Assert.Same(pangolin, PangolinController._pangolinController);
        // The object may sit in either scene, so the roots of both are joined; a second AD made by
        // the reload would give two matches and fail.
        Assert.Single(game.Host.Scenes.ActiveScene.GetRootGameObjects().Concat(game.Host.Scenes.PersistentScene.GetRootGameObjects()), o => o.name == "AD");
    }
}
