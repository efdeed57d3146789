// Every source of presses has fingers of its own: a press the player holds with the mouse is not let
// go when the built-in player, a key or the pad presses a control meanwhile.
using Engine.Input;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Input;

public class OwnFingerTests
{
    [Theory]
    [InlineData(PointerIds.Mouse)]
    [InlineData(PointerIds.SecondMouse)]
    [InlineData(PointerIds.FirstTouch)]
    public void The_built_in_player_lets_go_of_none_of_the_players_presses(int pointer)
    {
        using var game = new RealGame(new GameData { levelNum = 2, springNum = 9 }, options: new GameOptions { Autoplay = PlayStyle.Perfect });
        var held = game.Ui("Menu/SetBtn");
        game.Host.Input.Press(RectTransformUtility.ScreenCenterOf((RectTransform)held.transform), pointer);
        game.Frames(1);
        Assert.True(EventSystem.current!.IsPointerPressed(pointer));

        // The built-in player stops the power slider with a tap of its own.
        Assert.True(game.Until(() => game.Showing("RunPart"), 5f));
        Assert.True(game.Until(() => !game.Showing("RunPart"), 10f));
        Assert.True(EventSystem.current!.IsPointerPressed(pointer));
        Assert.Same(held, EventSystem.current.GetPointer(pointer)!.pointerPress);
    }

    [Fact]
    public void A_key_press_lets_go_of_none_of_the_players_presses()
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        var held = game.Ui("Menu/SetBtn");
        foreach (int pointer in new[] { PointerIds.Mouse, PointerIds.SecondMouse, PointerIds.Touch(0) })
            game.Host.Input.Press(RectTransformUtility.ScreenCenterOf((RectTransform)held.transform), pointer);
        game.Frames(1);
        game.Host.Input.KeyTap(Key.Space);
        Assert.True(game.Until(() => !game.Showing("Menu"), 5f));
        foreach (int pointer in new[] { PointerIds.Mouse, PointerIds.SecondMouse, PointerIds.Touch(0) })
            Assert.True(EventSystem.current!.IsPointerPressed(pointer), $"pointer {pointer}");
    }
}
