// The music and sound switches on the real settings panel: each press shows the new state, acts on
// the player concerned and is saved, and the next level starts as saved.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class SettingsSwitchTests
{
    private const string MusicButton = "SetPanel/Back/MusicBtn";
    private const string SoundButton = "SetPanel/Back/SoundBtn";

    [Theory]
    //          music sound  button       presses  saved music, sound
    [InlineData(0,    0,     MusicButton, 1,       1, 0)]
    [InlineData(1,    0,     MusicButton, 1,       0, 0)]
    [InlineData(0,    0,     MusicButton, 2,       0, 0)]
    [InlineData(0,    0,     SoundButton, 1,       0, 1)]
    [InlineData(0,    1,     SoundButton, 1,       0, 0)]
    public void A_switch_press_is_shown_heard_saved_and_kept_for_the_next_level(int music, int sound, string button, int presses, int savedMusic, int savedSound)
    {
        using var game = new RealGame(new GameData { levelNum = 2, music = music, sound = sound });
        game.Tap("Menu/SetBtn");
        for (int i = 0; i < presses; i++) game.Tap(button);

        Assert.Equal((savedMusic, savedSound), (game.Saved().music, game.Saved().sound));
        AssertSwitchesShow(game, savedMusic, savedSound);
        AssertMusicFollows(game, savedMusic);
        game.Tap("SetPanel/Back/Close");

        // The next level: a quick loss and the retry.
        var level = game.Director;
        game.StartLevel();
        game.StopIn(Band.Slow);
        game.TapWhenReady(RealPlay.Retry, timeout: 5f);
        game.WaitForReload(level);
        // The next level opens with an interstitial; the music setting is applied again when it closes.
        game.WaitAdGone();

        Assert.Equal((savedMusic, savedSound), (game.Record.music, game.Record.sound));
        AssertMusicFollows(game, savedMusic);
        game.TapWhenReady("Menu/SetBtn", timeout: 1f);
        AssertSwitchesShow(game, savedMusic, savedSound);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Effects_are_heard_only_while_the_sound_switch_is_on(int sound, bool heard)
    {
        using var game = new RealGame(new GameData { levelNum = 2, sound = sound });
        game.Tap(RealPlay.Start);
        Assert.Equal(heard, game.Speaker.History.Any(e => e.ClipName == "whistle"));
    }

    private static void AssertSwitchesShow(RealGame game, int music, int sound)
    {
        foreach (var (button, value) in new[] { (MusicButton, music), (SoundButton, sound) })
        {
            Assert.Equal(value == 0, game.Showing(button + "/On"));
            Assert.Equal(value == 1, game.Showing(button + "/Off"));
        }
    }

    private static void AssertMusicFollows(RealGame game, int music)
    {
        var tune = BGMManager.bgmManager._audioSource;
        bool audible = tune.isPlaying && tune.volume > 0f;
        Assert.Equal(music == 0, audible);
        if (audible) Assert.Equal((0.3f, true), (tune.volume, tune.loop));
    }
}
