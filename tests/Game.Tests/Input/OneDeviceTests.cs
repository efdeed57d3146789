// A whole session with the keyboard alone, and with a gamepad alone: the shop (unlock and choose a
// skin), the settings (music, sound, language), a spring offer, a won level collected plainly and one
// doubled, and a first-time tour skipped. The player looks at the focus ring to see where they are.
using Engine.Localization;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Input;

public class OneDeviceTests
{
    public static TheoryData<string> Devices => new(["keys", "pad"]);

    private static Hand HandFor(RealGame game, string device) => device == "keys" ? Hand.Keys(game) : Hand.Pad(game);

    private static GameObject? Focus(RealGame game) => game.Ui(Scenes.FocusRingPanel.Path).GetComponent<FocusRing>()!.Around;

    /// <summary>Steps through the screen in reading order until the ring is on the control.</summary>
    private static void FocusOn(RealGame game, Hand hand, string path)
    {
        var target = game.Ui(path);
        for (int i = 0; i < 40 && Focus(game) != target; i++) hand.Stroke(game, Move.Next);
        Assert.Same(target, Focus(game));
    }

    private static void PressOn(RealGame game, Hand hand, string path)
    {
        Assert.True(game.Until(() => game.CanPress(path), 10f), $"\"{path}\" never came up");
        FocusOn(game, hand, path);
        hand.Stroke(game, Move.Press);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_session_with_one_device_alone(string device)
    {
        using var game = new RealGame(new GameData { levelNum = 2, coinNum = 5000, springNum = 0 }, options: new GameOptions { Lang = "English" });
        var hand = HandFor(game, device);

        // The shop: in through its button, the focus starts on the unlock button.
        PressOn(game, hand, "Menu/ShopBtn");
        Assert.True(game.Until(() => game.CanPress("Shop/Plane/GameObject/Btn/UnlockBtn"), 5f));
        hand.Stroke(game, Move.Press);
        Assert.True(game.Until(() => game.Record.coinNum == 5000 - SkinController.Price && !game.Showing("Shop/Plane/GameObject/Mask"), 10f), "no unlock");
        var page = game.Ui("Shop/Plane/GameObject/SkinScrollView/Content/Random").transform;
        int cell = Enumerable.Range(0, 9).First(c => c != SaveData.finalPick && page.Find($"Cell{c}/UnLock")!.gameObject.activeSelf);
        PressOn(game, hand, $"Shop/Plane/GameObject/SkinScrollView/Content/Random/Cell{cell}/UnLock");
        Assert.Equal(cell, Engine.Storage.PlayerPrefs.GetInt("FinalPick", -1));
        hand.Stroke(game, Move.Back);
        Assert.True(game.Until(() => game.CanPress("Menu/StartBtn"), 5f), "the shop never closed");

        // The settings: the focus starts on the music switch; down to sound, which left and right flip.
        PressOn(game, hand, "Menu/SetBtn");
        Assert.Same(game.Ui("SetPanel/Back/MusicBtn"), Focus(game));
        hand.Stroke(game, Move.Press);
        hand.Stroke(game, Move.Down);
        Assert.Same(game.Ui("SetPanel/Back/SoundBtn"), Focus(game));
        hand.Stroke(game, Move.Right);
        Assert.Equal((1, 1), (game.Saved().music, game.Saved().sound));
        // Down past the picture quality to the language, where right steps to the next language.
        hand.Stroke(game, Move.Down);
        hand.Stroke(game, Move.Down);
        Assert.Contains(Focus(game)!.name, new[] { "Previous", "Next" });
        hand.Stroke(game, Move.Right);
        Assert.Equal("Chinese", LocalizationManager.CurrentLanguage);
        hand.Stroke(game, Move.Left);
        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        hand.Stroke(game, Move.Back);
        Assert.False(game.Showing("SetPanel"));

        // A spring for an ad: the offer's ad button has the focus as it opens.
        PressOn(game, hand, "Menu/SpringBtn");
        Assert.True(game.Until(() => game.Showing("AdGetPanel"), 3f));
        Assert.True(game.Until(() =>
        {
            if (game.AdShowing()) return true;
            hand.Stroke(game, Move.Press);
            game.Frames(6);
            return game.AdShowing();
        }, 10f), "the spring offer never showed an ad");
        game.WaitAdGone();
        Assert.True(game.Until(() => game.Record.springNum == 1, 5f), "no spring");
        Assert.True(game.Until(() => game.CanPress("Menu/StartBtn"), 5f), "the celebration never went");

        // A level won and collected plainly, then one won and doubled.
        int coins = game.Record.coinNum;
        WinWith(game, hand);
        hand.Stroke(game, Move.Press);   // the wheel has the focus: spin
        Assert.True(game.Until(() => game.CanPress(GameControls.Collect), 8f));
        Assert.Same(game.Ui(GameControls.Collect), Focus(game));
        var level = game.Director;
        hand.Stroke(game, Move.Press);
        game.WaitForReload(level);
        int plain = game.Record.coinNum - coins;
        Assert.True(plain > 0);

        coins = game.Record.coinNum;
        WinWith(game, hand);
        hand.Stroke(game, Move.Press);
        Assert.True(game.Until(() => game.CanPress(GameControls.DoubleReward), 8f));
        hand.Stroke(game, Move.Up);
        Assert.Same(game.Ui(GameControls.DoubleReward), Focus(game));
        level = game.Director;
        int reward = game.Canva.reward;
        Assert.True(game.Until(() =>
        {
            if (game.AdShowing()) return true;
            if (game.CanPress(GameControls.DoubleReward)) hand.Stroke(game, Move.Press);
            game.Frames(6);
            return game.AdShowing();
        }, 10f), "the double reward never showed an ad");
        game.WaitAdGone();
        game.WaitForReload(level, 10f);
        Assert.Equal(coins + 2 * reward, game.Record.coinNum);
    }

    /// <summary>From the menu to the win panel on the one device: start, stop in the green, every ball answered.</summary>
    private static void WinWith(RealGame game, Hand hand)
    {
        // After a level the next one may open with an interstitial ad: back closes it, as on a phone.
        Assert.True(game.Until(() =>
        {
            if (game.AdShowing()) hand.Stroke(game, Move.Back);
            return game.CanPress(GameControls.Start);
        }, 20f), "the menu never came back");
        Assert.Same(game.Ui(GameControls.Start), Focus(game));
        hand.Stroke(game, Move.Press);
        Assert.True(game.Until(() => game.CanPress(GameControls.StopSlider), 10f), "the power slider never came up");
        var director = game.Director;
        float slow = ((RectTransform)director.colors[0]).sizeDelta.X, green = ((RectTransform)director.colors[1]).sizeDelta.X;
        Assert.True(game.Until(() => MathF.Abs(director.runSlider.value - (slow + green / 2f)) <= MathF.Min(10f, green / 4f), 10f));
        hand.Stroke(game, Move.Press);
        Assert.True(game.Until(() => game.Avatar.isClimb, 10f), "the avatar never got onto the pole");

        Transform? answered = null;
        Assert.True(game.Until(() =>
        {
            if (!game.Showing("rhythmPanel")) return true;
            var ball = game.Director.ball;
            if (!EngineObject.Exists(ball) || ball == answered) return false;
            answered = ball;
            var kind = Enum.Parse<BallType>(game.Director.ballType);
            if (kind == BallType.Both)
            {
                hand.Hold(Move.RhythmLeft);
                hand.Hold(Move.RhythmRight);
                game.Frames(1);
                hand.Let(Move.RhythmRight);
                hand.Let(Move.RhythmLeft);
            }
            else
            {
                var move = kind == BallType.Left ? Move.RhythmLeft : Move.RhythmRight;
                hand.Hold(move);
                game.Frames(1);
                hand.Let(move);
            }
            return false;
        }, 60f), "the rhythm phase never ended");
        Assert.True(game.Until(() => game.Showing("WinPanel") && game.CanPress(GameControls.SpinWheel), 15f), "the win panel never opened");
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_first_time_tour_is_skipped_with_one_device_alone(string device)
    {
        using var game = new RealGame(new GameData { levelNum = 1, coinNum = 2 * SkinController.Price, springNum = 2 }, toursSeen: false);
        var hand = HandFor(game, device);
        Assert.True(game.Until(() => game.CanPress(GameControls.SkipTour), 5f), "no tour");
        PressOn(game, hand, GameControls.SkipTour);
        Assert.True(game.Until(() => !game.Showing("Tour/SkipBar"), 3f), "the tour was not skipped");
        Assert.Equal(1, Engine.Storage.PlayerPrefs.GetInt(FirstTimeTours.ShopTourKey, 0));
    }

    [Fact]
    public void The_ring_shows_after_a_key_and_gives_way_to_a_click()
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        game.Frames(2);
        Assert.Null(Focus(game));   // a pointer player never sees it
        game.Host.Input.KeyTap(Engine.Input.Key.Tab);
        game.Frames(2);
        Assert.NotNull(Focus(game));
        Assert.True(game.Showing(Scenes.FocusRingPanel.Path));
        // A click on the level label, which takes no press.
        game.Host.Input.Tap(RectTransformUtility.ScreenCenterOf((RectTransform)game.Ui(RealPlay.LevelLabel).transform));
        game.Frames(2);
        Assert.False(game.Showing(Scenes.FocusRingPanel.Path));
        Assert.True(game.Showing("Menu"));
    }
}

