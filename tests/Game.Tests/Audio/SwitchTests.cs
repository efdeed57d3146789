// The music and sound switches: what a press does to the player concerned and to the saved record.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Audio;

/// <summary>
/// For both switches the record stores 0 for on and 1 for off. Each test starts a level from a
/// chosen record, and the button tests then compare the live scene with what was saved.
/// </summary>
public class SwitchTests
{
    /// <summary>
    /// Runs a frame after opening the card, so that a tap meets a card that has already been
    /// through an update.
    /// </summary>
    private static void OpenSettings(LevelGame game)
    {
        game.Canva.OpenCloseSetting(true);
        game.Frames(1);
    }

    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(1, 0f)]
    public void The_music_starts_as_the_record_says(int music, float volume)
    {
        using var game = new LevelGame(new GameData { music = music });
        Assert.Equal(volume, game.Scene.Music.volume, 4);
        Assert.Equal(music == 0, game.Scene.Music.isPlaying);
    }

    /// <summary>
    /// Switching off stops the music but leaves its volume at 0.3, while a level started with the
    /// music off has volume 0, so switching on must also raise the volume. In the last row two
    /// presses take the record from 0 to 1 and back to 0.
    /// </summary>
    [Theory]
    //          start presses  saved volume playing onShown
    [InlineData(1,    1,       0,    0.3f,  true,   true)]
    [InlineData(0,    1,       1,    0.3f,  false,  false)]
    [InlineData(0,    2,       0,    0.3f,  true,   true)]
    public void The_music_button_flips_the_switch_and_saves_it(int start, int presses, int saved, float volume, bool playing, bool onShown)
    {
        using var game = new LevelGame(new GameData { music = start });
        OpenSettings(game);
        for (int i = 0; i < presses; i++) game.Tap(game.Scene.MusicButton);

        Assert.Equal(saved, game.Saved().music);
        Assert.Equal(volume, game.Scene.Music.volume, 4);
        Assert.Equal(playing, game.Scene.Music.isPlaying);
        Assert.True(game.Scene.Music.loop);
        // Child 0 is the picture for on and child 1 the one for off, and exactly one of them may
        // be active.
        Assert.Equal(onShown, game.Scene.MusicButton.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal(!onShown, game.Scene.MusicButton.transform.GetChild(1).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, true)]
    public void The_sound_button_flips_the_switch_and_saves_it(int start, int saved, bool onShown)
    {
        using var game = new LevelGame(new GameData { sound = start });
        OpenSettings(game);
        game.Tap(game.Scene.SoundButton);

        Assert.Equal(saved, game.Saved().sound);
        Assert.Equal(onShown, game.Scene.SoundButton.transform.GetChild(0).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Effects_sound_only_while_the_switch_is_on(int sound, bool heard)
    {
        using var game = new LevelGame(new GameData { sound = sound });
        // The call is made in both rows, so the switch has to be checked on the way to the request
        // list and not by the caller.
        SoundManager.SoundInhere.PlaySound("probe");
        Assert.Equal(heard, game.SoundsRequested.Contains("probe"));
    }
}
