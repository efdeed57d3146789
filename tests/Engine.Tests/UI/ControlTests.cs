/*
 * Checks toggles, sliders and the paged scroll view by driving them with simulated taps and drags
 * and then reading their state. Small builders assemble each control from panels, since a control
 * needs its graphic, fill, handle or content assigned before it can show anything. Listeners
 * record changes into logs or counters, which lets the tests check the order of notifications as
 * well as the final values. Distances are written in canvas units and multiplied by the canvas
 * scale factor to get screen positions.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// The panel takes the touch and its child is the check mark shown while the toggle is on.
    /// Every change is appended to the caller's log as "name=value", so toggles sharing a log
    /// reveal the order of their notifications.
    /// </summary>
    private static Toggle MakeToggle(UiWorld world, string name, Vector2 at, ToggleGroup? group, List<string> log)
    {
        var bg = world.Panel(name, at, new Vector2(150, 150));
        var check = world.Panel(name + "Check", Vector2.Zero, new Vector2(80, 80), bg.transform);
        var t = bg.gameObject.AddComponent<Toggle>();
        t.graphic = check;
        t.group = group;
        t.onValueChanged.AddListener(on => log.Add($"{name}={on}"));
        return t;
    }

    [Theory]
    // Without switch-off, tapping the toggle that is on reports it on again (it stays on).
    [InlineData(false, new[] { "a=False", "b=True", "b=True" }, "b")]
    [InlineData(true, new[] { "a=False", "b=True", "b=False" }, "")]
    public void Toggle_groups_switch_the_others_off_before_the_new_one_reports_on(bool allowSwitchOff, string[] expected, string onAtEnd)
    {
        var world = new UiWorld();
        var log = new List<string>();
        var group = new GameObject("Group", typeof(RectTransform), world.Root).AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var a = MakeToggle(world, "a", new Vector2(-200, 0), group, log);
        var b = MakeToggle(world, "b", new Vector2(200, 0), group, log);
        // Set silently, so the log starts empty and its first entry comes from the first tap.
        a.SetIsOnWithoutNotify(true);
        world.Step();
        world.Tap(b);             // b on: a goes off first
        world.Tap(b);             // tapping the toggle that is on: stays on unless the group allows none
        Assert.Equal(expected, log);
        // Joins the names of the toggles that are on, so an empty string means none and "ab" would
        // show that both are on.
        Assert.Equal(onAtEnd, string.Concat(new[] { a, b }.Where(t => t.isOn).Select(t => t.name)));
        Assert.Equal(b.isOn, b.graphic!.enabled);
    }

    [Fact]
    public void A_toggle_reads_the_selection_the_press_made()
    {
        var world = new UiWorld();
        var log = new List<string>();
        var t = MakeToggle(world, "cell", Vector2.Zero, null, log);
        string? selectedAtChange = null;
        // The selection is read inside the callback, not after the tap, so this proves that it was
        // already set when the value changed.
        t.onValueChanged.AddListener(_ => selectedAtChange = EventSystem.current!.currentSelectedGameObject?.name);
        world.Tap(t);
        Assert.Equal("cell", selectedAtChange);
    }

    /// <summary>
    /// The rows cover a fraction kept as it is, rounding to a whole number (400.6 to 401), a value
    /// below the minimum and one above the maximum.
    /// </summary>
    [Theory]
    [InlineData(0f, 780f, false, 400.4f, 400.4f)]
    [InlineData(0f, 780f, true, 400.6f, 401f)]
    [InlineData(0f, 780f, false, -5f, 0f)]
    [InlineData(0f, 1f, false, 3f, 1f)]
    public void Slider_values_are_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        var world = new UiWorld();
        var s = world.Panel("slider", Vector2.Zero, new Vector2(780, 74)).gameObject.AddComponent<Slider>();
        // The range is set before the value, because clamping is measured against it.
        s.minValue = min; s.maxValue = max; s.wholeNumbers = whole;
        s.value = set;
        Assert.Equal(expected, s.value, 3);
    }

    /// <summary>
    /// The bar is 780 units wide and the maximum is 780, so one unit of value is one unit of
    /// length. The fill starts with no size of its own, so the width it shows comes from the
    /// anchors the slider sets.
    /// </summary>
    private static (UiWorld, Slider, RectTransform fill, RectTransform handle) MakeSlider(bool interactable)
    {
        var world = new UiWorld();
        var bar = world.Panel("bar", Vector2.Zero, new Vector2(780, 74));
        var fill = world.Panel("fill", Vector2.Zero, Vector2.Zero, bar.transform).rectTransform;
        var handle = world.Panel("handle", Vector2.Zero, new Vector2(20, 0), bar.transform).rectTransform;
        var s = bar.gameObject.AddComponent<Slider>();
        s.maxValue = 780;
        s.fillRect = fill;
        s.handleRect = handle;
        s.interactable = interactable;
        return (world, s, fill, handle);
    }

    [Fact]
    public void Slider_fill_and_handle_follow_the_value()
    {
        var (_, s, fill, handle) = MakeSlider(false);
        s.value = 195;
        // 195 / 780 = 0.25, so the fill ends at a quarter of the bar, which is 195 units wide.
        Assert.Equal(0.25f, fill.anchorMax.X, 4);
        Assert.Equal(195, fill.rect.width, 2);
        Assert.Equal(new Vector2(0.25f, 0), handle.anchorMin);
    }

    [Theory]
    [InlineData(true, 585f)]
    [InlineData(false, 0f)]   // a display slider ignores the finger
    public void Slider_follows_a_drag_only_when_interactable(bool interactable, float expected)
    {
        var (world, s, _, _) = MakeSlider(interactable);
        // Lies outside the slider's range, so it survives only if the listener was never called.
        float changed = -1;
        s.onValueChanged.AddListener(v => changed = v);
        var centre = world.ScreenOf(s);
        float k = world.Canvas.scaleFactor;
        // The bar's centre is at value 390, so the drag runs from 390 - 300 = 90 to 390 + 195 =
        // 585, and the value must match where the finger ends.
        world.Drag(centre - new Vector2(300 * k, 0), centre + new Vector2(195 * k, 0));
        Assert.Equal(expected, s.value, 0);
        Assert.Equal(interactable ? expected : -1, changed, 0);
    }

    /// <summary>
    /// Content and pages are created without a size, so LayoutPages has to come last, once the
    /// content is assigned and holds its three pages. The cell sits on the first page and gives
    /// drags a button to start from.
    /// </summary>
    private static (UiWorld, ScrollRect, Button cell) ThreePages()
    {
        var world = new UiWorld();
        var view = world.Panel("SkinScrollView", Vector2.Zero, new Vector2(900, 900));
        view.gameObject.AddComponent<RectMask2D>();
        var content = world.Element("Content", Vector2.Zero, Vector2.Zero, view.transform);
        for (int i = 0; i < 3; i++) world.Element("page" + i, Vector2.Zero, Vector2.Zero, content);
        var cell = world.Button("cell", Vector2.Zero, new Vector2(250, 250), content.GetChild(0));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.LayoutPages();
        return (world, scroll, cell);
    }

    [Theory]
    [InlineData(-400f, 1)]   // a long drag to the left shows the next page
    [InlineData(-80f, 0)]    // a short one springs back
    [InlineData(300f, 0)]    // there is nothing before the first page
    public void Dragging_the_scroll_view_settles_on_a_page(float dragX, int page)
    {
        var (world, scroll, cell) = ThreePages();
        int clicks = 0;
        cell.onClick.AddListener(() => clicks++);
        var from = world.ScreenOf(cell);
        world.Drag(from, from + new Vector2(dragX * world.Canvas.scaleFactor, 0));
        // The page slides into place over several frames after the release, so its position is
        // meaningful only once settling has ended.
        world.Host.RunUntil(() => !scroll.isSettling, 3f);
        Assert.Equal(page, scroll.currentPage);
        Assert.Equal(0, clicks); // a press that became a drag is no click
        var pageRt = (RectTransform)scroll.content!.GetChild(page);
        // The page index alone would not show a half-finished slide, so the page must also be
        // centred on the view, to the whole pixel.
        Assert.Equal(world.ScreenOf(scroll).X, RectTransformUtility.ScreenCenterOf(pageRt).X, 0);
    }
}
