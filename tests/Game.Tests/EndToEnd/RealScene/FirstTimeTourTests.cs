// The first-time tours of the real game scene, played as a player meets them: over the menu, the
// highlighted control is the only one a finger reaches; each tour is shown once, can be skipped,
// and never appears once a level is under way.
using Engine.Input;
using Engine.Storage;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

/// <summary>
/// Builds a fresh RealGame for each case with toursSeen false, and picks level, coins and springs
/// so that the shop tour, the springs tour or neither has a reason to show. A test then waits for a
/// step's object to show, taps controls by their UI path and asks CanPress which of the others the
/// tour holds back. How a tour ended is read from its stored flag, which a finished or skipped tour
/// sets and a reload in mid-tour leaves unset. Waits come before the taps because a step may need
/// some time to appear.
/// </summary>
public class FirstTimeTourTests
{
    private const string ShopBtn = "Menu/ShopBtn";
    private const string SpringBtn = "Menu/SpringBtn";
    private const string Unlock = "Shop/Plane/GameObject/Btn/UnlockBtn";
    private const string ShopClose = "Shop/Plane/GameObject/Back/Close";
    private const string ShopStep = "Tour/ShopTour/Shop";
    private const string UnlockStep = "Tour/ShopTour/Unlock";
    private const string SpringStep = "Tour/SpringTour/Springs";

    /// <summary>
    /// Coins for two unlocks give the shop tour its reason and leave exactly one price after a
    /// purchase. The two springs rule out the springs tour, which needs an empty stock.
    /// </summary>
    private static RealGame RichReturningPlayer(Action? prepare = null)
        => new(new GameData { levelNum = 1, coinNum = 2 * SkinController.Price, springNum = 2 }, toursSeen: false, prepare: prepare);

    /// <summary>
    /// A won level with no springs is the springs tour's reason, while 100 coins are too few for an
    /// unlock, so the shop tour stays out of the way.
    /// </summary>
    private static RealGame OutOfSprings(Action? prepare = null)
        => new(new GameData { levelNum = 1, coinNum = 100, springNum = 0 }, toursSeen: false, prepare: prepare);

    private static bool Stored(string key) => FirstTimeTours.IsDone(key);

    [Fact]
    public void The_shop_tour_leads_from_the_shop_button_to_the_unlock_button_and_is_done_after_the_unlock()
    {
        using var game = RichReturningPlayer();
        Assert.True(game.Until(() => game.Showing(ShopStep), 2f), "no tour over a menu with coins for an unlock");
        // The step over the menu leaves only the shop button within reach, so neither starting a
        // level nor the springs offer can bypass it.
        Assert.False(game.CanPress(RealPlay.Start));
        Assert.False(game.CanPress(SpringBtn));

        game.Tap(ShopBtn);
        Assert.True(game.Showing("Shop/Plane"));
        Assert.True(game.Until(() => game.Showing(UnlockStep), 2f), "the tour never moved on to the unlock button");
        // With the close button held back, the player can't wander out of the shop in the middle
        // of the tour.
        Assert.False(game.CanPress(ShopClose));

        game.Tap(Unlock);
        // The player began with twice the price, so one price left means the tap bought exactly
        // one unlock; a second charge would leave 0.
        Assert.Equal(SkinController.Price, game.Record.coinNum);
        Assert.False(game.Showing("Tour/ShopTour"));
        Assert.False(game.Showing(GameControls.SkipTour));
        Assert.True(Stored(FirstTimeTours.ShopTourKey));
        // The flag is checked right after the tap, but the close button gets up to 5 seconds to
        // come back within reach.
        Assert.True(game.Until(() => game.CanPress(ShopClose), 5f), "the shop stayed blocked after the tour");
    }

    // The unlock hint leaves the page's top row (the skin the player wears) and the unlock button,
    // with the arrow that points at it, in view.
    [Fact]
    public void The_unlock_hint_hides_neither_the_worn_skin_nor_the_unlock_button()
    {
        using var game = RichReturningPlayer();
        Assert.True(game.Until(() => game.Showing(ShopStep), 2f));
        game.Tap(ShopBtn);
        Assert.True(game.Until(() => game.Showing(UnlockStep), 2f));
        game.Seconds(0.6f);

        var hint = Bounds(game, UnlockStep + "/Hint");
        foreach (var path in new[] { "Shop/Plane/GameObject/SkinScrollView/Content/Random/Cell0", "Shop/Plane/GameObject/SkinScrollView/Content/Random/Cell1",
                     "Shop/Plane/GameObject/SkinScrollView/Content/Random/Cell2", Unlock, UnlockStep + "/Marker/Arrow" })
        {
            var other = Bounds(game, path);
            // Two boxes are apart when one ends before the other begins on either axis. A hint
            // from Y 100 to 200 and a cell from Y 200 to 300 pass, since touching edges don't
            // count as covering.
            bool apart = hint.Max.Y <= other.Min.Y || other.Max.Y <= hint.Min.Y || hint.Max.X <= other.Min.X || other.Max.X <= hint.Min.X;
            Assert.True(apart, $"the hint covers {path}");
        }
    }

    /// <summary>
    /// Takes the smallest and largest X and Y of the four world corners, so Min stays below Max
    /// even for a turned or mirrored element such as an arrow. The object at the path must have a
    /// RectTransform, or the cast throws.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(RealGame game, string path)
    {
        var corners = new Vector3[4];
        ((RectTransform)game.Ui(path).transform).GetWorldCorners(corners);
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
        return (min, max);
    }

    [Fact]
    public void The_springs_tour_highlights_the_springs_button_until_the_offer_opens()
    {
        using var game = OutOfSprings();
        Assert.True(game.Until(() => game.Showing(SpringStep), 2f), "no tour over a menu without springs after a won level");
        Assert.False(game.CanPress(ShopBtn));

        game.Tap(SpringBtn);

        Assert.True(game.Showing("AdGetPanel"));
        Assert.False(game.Showing("Tour/SpringTour"));
        // Opening the offer is enough to finish this tour; the test watches no ad and gains no
        // spring first.
        Assert.True(Stored(FirstTimeTours.SpringTourKey));
    }

    [Theory]
    [InlineData(0, 6000, 0)]     // coins for an unlock: the shop tour, even before a won level
    [InlineData(1, 100, 3)]      // springs in stock, few coins: nothing
    [InlineData(0, 100, 0)]      // no level won yet, few coins: nothing
    public void Without_a_reason_no_tour_shows_but_with_one_it_does(int level, int coins, int springs)
    {
        using var game = new RealGame(new GameData { levelNum = level, coinNum = coins, springNum = springs }, toursSeen: false);
        game.Seconds(1f);
        // Either reason is enough. Level 0 with 6000 coins passes on coins alone; level 1 with 3
        // springs fails on the stock, and level 0 with 100 coins and no springs fails because no
        // level is won yet.
        bool expected = coins >= SkinController.Price || (level >= 1 && springs == 0);
        // The skip button stands for both tours here, so one check covers whichever of them would
        // show.
        Assert.Equal(expected, game.Showing(GameControls.SkipTour));
        Assert.Equal(!expected, game.CanPress(RealPlay.Start));
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("escape")]
    public void A_tour_left_with_skip_or_escape_ends_there_and_stays_done(string how)
    {
        using var game = RichReturningPlayer();
        Assert.True(game.Until(() => game.Showing(ShopStep), 2f));

        if (how == "skip") game.Tap(GameControls.SkipTour);
        else
        {
            // The press and the release each get a frame of their own, so the game has a chance to
            // see both.
            game.Host.Input.KeyDown(Key.Escape);
            game.Frames(1);
            game.Host.Input.KeyUp(Key.Escape);
            game.Frames(1);
        }

        Assert.False(game.Showing("Tour/ShopTour"));
        // Escape must be used up by the tour and not also act on the menu beneath it.
        Assert.True(game.Showing("Menu"), "leaving the tour also left the menu");
        Assert.True(Stored(FirstTimeTours.ShopTourKey));
        Assert.True(game.CanPress(RealPlay.Start));

        // The next level's menu shows no tour of the shop again.
        var level = game.Director;
        game.StartLevel();
        game.StopIn(Band.Slow);
        game.TapWhenReady(RealPlay.Retry, timeout: 5f);
        // The director taken before the level tells the old scene from the reloaded one; without
        // this wait the check below could look at the old scene.
        game.WaitForReload(level);
        game.Seconds(1f);
        // The lost level leaves the coins for an unlock in place, so the stored flag is what keeps
        // the tour away.
        Assert.False(game.Showing(ShopStep));
    }

    [Fact]
    public void A_skipped_tour_stays_away_when_the_player_later_opens_the_shop_on_their_own()
    {
        using var game = RichReturningPlayer();
        Assert.True(game.Until(() => game.Showing(ShopStep), 2f));
        game.Tap(GameControls.SkipTour);

        game.Tap(ShopBtn);
        // Gives the unlock step time to turn up; checked at once, its absence would prove little.
        game.Seconds(1.5f);

        Assert.False(game.Showing("Tour/ShopTour"), "the skipped tour came back over the shop");
        Assert.True(game.CanPress(ShopClose));
        game.Tap(ShopClose);
        Assert.True(game.Until(() => game.CanPress(RealPlay.Start), 5f), "the menu stayed out of reach");
    }

    [Fact]
    public void An_unlock_bought_before_its_step_shows_leaves_no_hole_over_a_button_that_can_no_longer_be_pressed()
    {
        // Coins for exactly one unlock: once it is bought, the step that would highlight the
        // unlock button has nothing left to offer.
        using var game = new RealGame(new GameData { levelNum = 1, coinNum = SkinController.Price, springNum = 2 }, toursSeen: false);
        Assert.True(game.Until(() => game.Showing(ShopStep), 2f));
        game.Tap(ShopBtn);
        // Quick fingers: the unlock is bought while the mask is clear between the two steps.
        Assert.True(game.Until(() => game.CanPress(Unlock), 1f));
        game.Tap(Unlock);
        Assert.Equal(0, game.Record.coinNum);

        game.Seconds(1.5f);

        Assert.False(game.Showing("Tour/ShopTour"), "the tour points at an unlock button that is out of use");
        Assert.True(game.Until(() => game.CanPress(ShopClose), 5f), "the shop stayed blocked");
    }

    [Fact]
    public void The_hole_stays_on_its_button_when_the_window_changes_shape_during_a_tour()
    {
        using var game = RichReturningPlayer();
        Assert.True(game.Until(() => game.Showing(ShopStep), 2f));
        game.Seconds(1f);

        game.Host.Screen.width = 1280;
        game.Host.Screen.height = 720;
        game.Frames(2);

        var controller = game.Ui("Tour/ShopTour").GetComponent<GuideController>()!;
        var button = (RectTransform)game.Ui(ShopBtn).transform;
        var canvas = button.GetComponentInParent<Canvas>()!.rectTransform;
        // Takes the button's centre from its own space to world space and on into the canvas's
        // space, where it can be compared with the controller's Center. The check allows less than
        // 1 unit of difference.
        var onScreen = canvas.InverseTransformPoint(button.TransformPoint(new Vector3(button.rect.center, 0f)));
        Assert.True(Vector2.Distance(new Vector2(onScreen.X, onScreen.Y), new Vector2(controller.Center.X, controller.Center.Y)) < 1f,
            $"the hole is at {controller.Center}, the button at {onScreen}");
        // Matching numbers alone don't show that a finger gets through the hole, so the button is
        // tapped as well.
        game.Tap(ShopBtn);
        Assert.True(game.Showing("Shop/Plane"));
    }

    [Fact]
    public void A_tour_cut_short_by_a_reload_starts_over_on_the_new_scene()
    {
        using var game = RichReturningPlayer();
        Assert.True(game.Until(() => game.Showing(ShopStep), 2f));
        game.Tap(ShopBtn);
        Assert.True(game.Until(() => game.Showing(UnlockStep), 2f));

        var before = NoviceGuide._instance;
        game.Host.Scenes.LoadScene(GameScenes.Game);
        game.Frames(1);

        // Reaching the unlock step doesn't count as done, which is why the new scene may start the
        // tour again.
        Assert.False(Stored(FirstTimeTours.ShopTourKey));
        // The static field must hold a live guide other than the one from before the load, not a
        // leftover of the old scene.
        Assert.True(EngineObject.Exists(NoviceGuide._instance) && NoviceGuide._instance != before);
        Assert.True(game.Until(() => game.Showing(ShopStep), 2f), "the new scene did not show the tour again");
        game.Tap(ShopBtn);
        Assert.True(game.Until(() => game.CanPress(Unlock), 2f));
    }

    [Fact]
    public void No_tour_appears_once_a_level_is_under_way_even_when_its_reason_comes_up_in_the_level()
    {
        // One spring in stock: no tour on the menu; the spring pad uses it up on the run-up.
        using var game = new RealGame(new GameData { levelNum = 1, coinNum = 100, springNum = 1 }, toursSeen: false);
        game.Seconds(0.5f);
        Assert.False(game.Showing(GameControls.SkipTour));

        game.ReachPole();
        // The run-up has used the last spring, so the springs tour now has its reason. Without
        // this the rest of the test would prove nothing.
        Assert.Equal(0, game.Record.springNum);
        // Updated each time the wait below evaluates its condition, so a tour that shows briefly
        // and goes again is still caught.
        bool sawTour = false;
        // Hands off: the avatar slides down the pole and the level is lost.
        Assert.True(game.Until(() => { sawTour |= game.Showing(GameControls.SkipTour); return game.CanPress(RealPlay.Retry); }, 60f));
        Assert.False(sawTour, "a tour showed during the level");

        var level = game.Director;
        game.Tap(RealPlay.Retry);
        game.WaitForReload(level);
        Assert.True(game.Until(() => game.Showing(SpringStep), 2f), "the next menu did not show the springs tour");
    }

    /// <summary>
    /// Each name must have a case in the switch below; one without would store no damage, and the
    /// test would pass on an ordinary first visit.
    /// </summary>
    public static TheoryData<string> DamagedFlags => new() { "text", "zero", "negative" };

    [Theory]
    [MemberData(nameof(DamagedFlags))]
    public void A_damaged_stored_flag_shows_the_tour_once_more_and_is_written_back_clean(string damage)
    {
        using var game = OutOfSprings(() =>
        {
            switch (damage)
            {
                case "text": PlayerPrefs.SetString(FirstTimeTours.SpringTourKey, "yes"); break;
                case "zero": PlayerPrefs.SetInt(FirstTimeTours.SpringTourKey, 0); break;
                case "negative": PlayerPrefs.SetInt(FirstTimeTours.SpringTourKey, -40); break;
            }
        });

        Assert.True(game.Until(() => game.Showing(SpringStep), 2f), "a damaged flag hid the tour");
        game.Tap(SpringBtn);

        // The default of 0 makes a missing key fail too, so only a stored 1 passes.
        Assert.Equal(1, PlayerPrefs.GetInt(FirstTimeTours.SpringTourKey, 0));
        // A second Preferences opened on the same file shows that the value was saved there and
        // not only held in memory.
        Assert.True(new Preferences(PlayerPrefs.Current.FilePath).GetInt(FirstTimeTours.SpringTourKey) == 1);
    }

    [Fact]
    public void The_built_in_player_skips_a_tour_and_plays_on()
    {
        using var game = new RealGame(new GameData { levelNum = 1, coinNum = 100, springNum = 0 }, toursSeen: false,
            options: new GameOptions { Autoplay = PlayStyle.Perfect });
        // Out of springs, it watches the spring offer's ads before it starts.
        Assert.True(game.Until(() => game.Director.isRun, 40f), "the built-in player never got past the tour");
        // Shows that the tour was met and ended, not that the player started because none had
        // appeared.
        Assert.True(FirstTimeTours.IsDone(FirstTimeTours.SpringTourKey));
    }
}
