/*
 * Checks the sequence of events a button receives from press to click, and how presses change the
 * selection. Two buttons share one log, written by an EventLog component for pointer events and by
 * onClick listeners for clicks, so the exact order can be compared. Touches come either from
 * simulated pointers at screen positions or from direct calls on the event system. Pointer ids
 * keep simultaneous fingers apart.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class PressReleaseTests
{
    /// <summary>
    /// EventLog is added after the Button, so the Button handles each event first: "selected=" in a
    /// down entry already names the pressed button, and "onClick" comes before "click".
    /// </summary>
    private static (UiWorld world, Button left, Button right, List<string> log) TwoButtons()
    {
        var world = new UiWorld();
        var log = new List<string>();
        var left = world.Button("leftBtn", new Vector2(-300, -700), new Vector2(300, 300));
        var right = world.Button("rightBtn", new Vector2(300, -700), new Vector2(300, 300));
        left.gameObject.AddComponent<EventLog>().sink = log;
        right.gameObject.AddComponent<EventLog>().sink = log;
        left.onClick.AddListener(() => log.Add("onClick leftBtn"));
        right.onClick.AddListener(() => log.Add("onClick rightBtn"));
        return (world, left, right, log);
    }

    [Fact]
    // Handlers on one object run in the order the components were added (the Button first here).
    public void A_press_selects_the_button_and_the_release_comes_before_the_click()
    {
        var (world, left, _, log) = TwoButtons();
        world.Tap(left);
        Assert.Equal(["down leftBtn p0 selected=leftBtn", "up leftBtn p0", "onClick leftBtn", "click leftBtn p0"], log);
        Assert.Equal(left.gameObject, world.Events.currentSelectedGameObject);
    }

    [Fact]
    public void Holding_one_button_while_pressing_the_other_with_a_second_finger()
    {
        var (world, left, right, log) = TwoButtons();
        world.Press(world.ScreenOf(left), pointer: 0);
        world.Press(world.ScreenOf(right), pointer: 1);
        // The second finger must not cancel the first: pointer 0 still counts as pressed and
        // clicks its own button when it is released last.
        Assert.True(world.Events.IsPointerPressed(0));
        world.Release(world.ScreenOf(right), pointer: 1);
        world.Release(world.ScreenOf(left), pointer: 0);
        // The selection moves to the button pressed last, while each release and click keeps the
        // pointer id that made the press.
        Assert.Equal([
            "down leftBtn p0 selected=leftBtn",
            "down rightBtn p1 selected=rightBtn",
            "up rightBtn p1", "onClick rightBtn", "click rightBtn p1",
            "up leftBtn p0", "onClick leftBtn", "click leftBtn p0",
        ], log);
    }

    [Theory]
    [InlineData("release elsewhere", false)]
    [InlineData("not interactable", false)]
    [InlineData("inactive listener removed", false)]
    [InlineData("plain", true)]
    public void A_click_needs_press_and_release_on_the_same_interactable_button(string setup, bool clicks)
    {
        var (world, left, right, _) = TwoButtons();
        int n = 0;
        // Held in a variable because RemoveListener needs the same delegate that was added; a
        // second lambda would not match it.
        Action count = () => n++;
        left.onClick.AddListener(count);
        if (setup == "not interactable") left.interactable = false;
        if (setup == "inactive listener removed") left.onClick.RemoveListener(count);
        world.Press(world.ScreenOf(left));
        // Press and release use the same pointer, so in the first case only the place of release
        // prevents the click.
        world.Release(setup == "release elsewhere" ? world.ScreenOf(right) : world.ScreenOf(left));
        Assert.Equal(clicks ? 1 : 0, n);
    }

    [Fact]
    public void A_press_on_empty_space_clears_the_selection()
    {
        var (world, left, _, _) = TwoButtons();
        world.Tap(left);
        // Five pixels in from the top-left corner, far from both buttons, which sit in the lower
        // part of the screen.
        world.Tap(new Vector2(5, world.Host.Screen.height - 5));
        Assert.Null(world.Events.currentSelectedGameObject);
    }

    [Fact]
    public void Built_in_players_press_and_release_controls_through_the_same_handlers()
    {
        var (world, left, right, log) = TwoButtons();
        // These calls name the control directly and need no screen position, yet must lead to the
        // same log entries as a touch.
        world.Events.PressControl(left.gameObject, 0);
        world.Events.PressControl(right.gameObject, 1);
        world.Events.ReleaseControl(right.gameObject, 1);
        world.Events.ReleaseControl(left.gameObject, 0);
        // Both presses come before any release, so entry 1 is the second button's down event.
        Assert.Equal("down rightBtn p1 selected=rightBtn", log[1]);
        Assert.Equal(2, log.Count(l => l.StartsWith("onClick")));
    }

    [Fact]
    public void Disabled_controls_show_the_disabled_tint_and_groups_disable_whole_panels()
    {
        var (world, left, right, _) = TwoButtons();
        left.interactable = false;
        // The right button's own interactable flag is left alone, so IsInteractable can only be
        // false because of the group.
        var group = right.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        world.Step();
        Assert.Equal(SelectionState.Disabled, left.currentSelectionState);
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, left.image!.stateTint);
        Assert.False(right.IsInteractable());
        group.interactable = true;
        // The tint is read after a step, once the button has had a frame to pick up the group's
        // change.
        world.Step();
        Assert.Equal(Engine.Rendering.Color.white, right.image!.stateTint);
    }
}
