// The hints follow the device the player uses, at once and in every language: the pointer's wording,
// the keyboard's after a key press, the pad's after a pad press, and back after a touch.
using Engine.Input;
using Engine.Localization;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Input;

public class DevicePromptTests
{
    public static TheoryData<string> Languages => new(LanguageCatalogue.Shipped.Names);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_slider_hint_and_the_pause_hint_follow_the_device(string language)
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        var pad = new FakeGamepad();
        game.Host.Input.UseGamepads(pad);
        LocalizationManager.CurrentLanguage = language;
        game.StartLevel();
        var table = LocalizationManager.Service.Table(language)!;
        string Shown() => game.Label("RunPart/PromptBack/Prompt");
        string Text(string key) { Assert.True(table.TryGet(key, out var t), key); return t; }

        Assert.Equal(Text("run.tapToStop"), Shown());
        // A key with nothing to do on this screen still says the player is on the keyboard.
        game.Host.Input.KeyTap(Key.LeftShift);
        game.Frames(1);
        Assert.Equal(Text("run.tapToStop.keys"), Shown());
        pad.Hold(PadButton.North);
        game.Frames(1);
        pad.Let(PadButton.North);
        game.Frames(1);
        Assert.Equal(Text("run.tapToStop.pad"), Shown());
        // The pause card opened from the pad speaks of the pad too.
        pad.Hold(PadButton.Start);
        game.Frames(1);
        pad.Let(PadButton.Start);
        game.Frames(1);
        Assert.Equal(Text("pause.hint.pad"), game.Label("Paused/Card/Hint"));
        game.Host.Input.KeyTap(Key.P);
        game.Frames(1);
        Assert.False(game.Showing("Paused"));

        game.Host.Input.Enqueue(new PointerEvent(PointerIds.Mouse, PointerPhase.Move, new System.Numerics.Vector2(5, 5)));
        game.Frames(1);
        Assert.Equal(Text("run.tapToStop"), Shown());
        Assert.True(game.Showing("RunPart"));
    }

    [Fact]
    public void A_hint_without_variants_keeps_its_one_text()
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        game.Host.Input.KeyTap(Key.LeftShift);
        game.Frames(1);
        Assert.Null(game.Ui("Menu/StartBtn/Label").GetComponent<Scenes.DevicePrompt>());
        Assert.Equal("Start", game.Label("Menu/StartBtn/Label"));
    }
}
