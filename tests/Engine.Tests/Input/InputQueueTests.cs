using Engine.Desktop.Input;
using Engine.Hosting;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.Input;

// Everything the platform feeds between two frames reaches the next frame, in order, once.
public class InputQueueTests
{
    private sealed class FakePads : IGamepadSource
    {
        public readonly bool[] Connected = new bool[PointerInput.MaxPads];
        public readonly HashSet<(int, PadButton)> Down = new();
        public bool IsConnected(int pad) => Connected[pad];
        public bool IsDown(int pad, PadButton button) => Down.Contains((pad, button));
        public string NameOf(int pad) => "pad " + pad;
    }

    private static EngineHost NewHost() => new(new EngineHostOptions { LogSink = null, RethrowHookExceptions = true });

    [Fact]
    public void A_tap_shorter_than_a_frame_is_one_press_and_one_release()
    {
        var host = NewHost();
        host.Input.KeyTap(Key.Space);
        host.Input.KeyTap(Key.Left);
        host.Input.KeyTap(Key.Left);
        host.Step(EngineHost.HeadlessFrame);

        Assert.Equal(
            [new(Key.Space, true), new(Key.Space, false), new(Key.Left, true), new(Key.Left, false), new(Key.Left, true), new(Key.Left, false)],
            host.Input.KeyEvents);
        Assert.Equal((1, 2, false), (host.Input.KeyPresses(Key.Space), host.Input.KeyPresses(Key.Left), host.Input.IsKeyDown(Key.Left)));

        host.Step(EngineHost.HeadlessFrame);
        Assert.Empty(host.Input.KeyEvents);
    }

    [Fact]
    public void Auto_repeat_and_stray_releases_are_not_presses()
    {
        var host = NewHost();
        host.Input.KeyUp(Key.A);
        host.Input.KeyDown(Key.A);
        host.Input.KeyDown(Key.A);
        host.Step(EngineHost.HeadlessFrame);
        Assert.Equal([new KeyEvent(Key.A, true)], host.Input.KeyEvents);
        Assert.True(host.Input.IsKeyDown(Key.A));
    }

    [Fact]
    public void Keys_fed_during_a_frame_wait_for_the_next_one()
    {
        var host = NewHost();
        host.Step(EngineHost.HeadlessFrame);
        host.Input.KeyDown(Key.Enter);
        Assert.False(host.Input.WasKeyPressed(Key.Enter));
        host.Step(EngineHost.HeadlessFrame);
        Assert.True(host.Input.WasKeyPressed(Key.Enter));
    }

    [Fact]
    public void Gamepad_buttons_become_presses_and_an_unplugged_pad_lets_go()
    {
        var host = NewHost();
        var pads = new FakePads();
        var plugged = new List<(int, string?)>();
        host.Input.PadConnectionChanged += (p, name) => plugged.Add((p, name));
        host.Input.UseGamepads(pads);

        pads.Connected[1] = true;
        pads.Down.Add((1, PadButton.South));
        host.Step(EngineHost.HeadlessFrame);
        Assert.Equal([new PadEvent(1, PadButton.South, true)], host.Input.PadEvents);
        Assert.True(host.Input.IsPadDown(PadButton.South));

        host.Step(EngineHost.HeadlessFrame);
        Assert.Empty(host.Input.PadEvents); // held, not pressed again

        pads.Connected[1] = false;
        host.Step(EngineHost.HeadlessFrame);
        Assert.Equal([new PadEvent(1, PadButton.South, false, Cancelled: true)], host.Input.PadEvents);
        Assert.False(host.Input.IsPadDown(PadButton.South));
        Assert.Equal([(1, "pad 1"), (1, (string?)null)], plugged);

        pads.Connected[1] = true; // plugged back in with the button still down: a fresh press
        host.Step(EngineHost.HeadlessFrame);
        Assert.Equal([new PadEvent(1, PadButton.South, true)], host.Input.PadEvents);

        // The focus goes: the button is let go for the player, and waits to be let go before it presses again.
        host.Input.CancelPadButtons();
        host.Step(EngineHost.HeadlessFrame);
        Assert.Equal([new PadEvent(1, PadButton.South, false, Cancelled: true)], host.Input.PadEvents);
        host.Step(EngineHost.HeadlessFrame);
        pads.Down.Remove((1, PadButton.South));
        host.Step(EngineHost.HeadlessFrame);
        Assert.Empty(host.Input.PadEvents);
        pads.Down.Add((1, PadButton.South));
        host.Step(EngineHost.HeadlessFrame);
        Assert.Equal([new PadEvent(1, PadButton.South, true)], host.Input.PadEvents);
    }

    [Theory]
    // presses in the queue, down at the end of the frame, held before -> what the host gets
    [InlineData(1, false, false, "+-")]   // tapped inside the frame
    [InlineData(2, false, false, "+-+-")] // two quick taps
    [InlineData(1, true, false, "+")]     // pressed and still held
    [InlineData(0, false, true, "-")]     // let go
    [InlineData(1, true, true, "-+")]     // let go and pressed again between two frames
    [InlineData(0, true, false, "")]      // held since before the window had the focus
    public void The_window_key_queue_becomes_presses_and_releases(int presses, bool downNow, bool heldBefore, string expected)
    {
        var host = NewHost();
        var reader = new KeyQueueReader([Key.Space]);
        if (heldBefore)
        {
            reader.BeginFrame();
            reader.Pressed(0);
            reader.Settle(0, true, host.Input);
            host.Step(EngineHost.HeadlessFrame);
        }
        reader.BeginFrame();
        for (int i = 0; i < presses; i++) reader.Pressed(0);
        reader.Settle(0, downNow, host.Input);
        host.Step(EngineHost.HeadlessFrame);
        Assert.Equal(expected, string.Concat(host.Input.KeyEvents.Select(e => e.Down ? "+" : "-")));
    }

    [Theory]
    // keys pressed in the queue this frame (P's index 0, another key -1) -> does a typed "p" press P
    [InlineData(new[] { 0 }, false)]      // P itself went down: already a press, not a second one
    [InlineData(new int[0], false)]       // P held: the typed character is its key repeat
    [InlineData(new[] { -1 }, true)]      // a layout with "p" on another key
    [InlineData(new[] { -1, 0 }, false)]
    public void A_typed_character_stands_for_its_key_only_when_a_key_went_down_for_it(int[] pressed, bool presses)
    {
        var reader = new KeyQueueReader([Key.P]);
        reader.BeginFrame();
        foreach (var index in pressed) reader.Pressed(index);
        Assert.Equal(presses, reader.TypedCharacterPresses(0));
    }

    /// <summary>A host with one 200 x 200 button on a canvas, and its click count so far.</summary>
    private static (EngineHost host, RectTransform rect, Func<int> clicks) OneButton()
    {
        var host = NewHost();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Btn", typeof(RectTransform), canvas.transform);
        var rect = (RectTransform)go.transform;
        rect.sizeDelta = new System.Numerics.Vector2(200, 200);
        go.AddComponent<Image>();
        int clicks = 0;
        go.AddComponent<Button>().onClick.AddListener(() => clicks++);
        host.Step(EngineHost.HeadlessFrame);
        return (host, rect, () => clicks);
    }

    [Fact]
    public void A_character_repeated_by_its_held_key_presses_nothing_when_another_key_goes_down()
    {
        var host = NewHost();
        var reader = new KeyQueueReader([Key.P]);
        reader.BeginFrame();
        reader.Pressed(0);
        reader.Settle(0, true, host.Input);

        reader.BeginFrame();
        reader.Pressed(-1); // Left, say, while P is still held and repeating its "p"
        reader.Settle(0, true, host.Input);
        Assert.False(reader.TypedCharacterPresses(0));
    }

    [Fact]
    public void A_mouse_click_shorter_than_a_frame_clicks_a_button()
    {
        var (host, rect, clicks) = OneButton();

        // Both changes of the frame, in order, as the window's events deliver them.
        var mouse = new MouseButtons();
        var at = RectTransformUtility.ScreenCenterOf(rect);
        mouse.Change(0, true, at, host.Input);
        mouse.Change(0, false, at, host.Input);
        mouse.Change(0, true, at, host.Input);
        mouse.Change(0, false, at, host.Input);
        host.Step(EngineHost.HeadlessFrame);

        Assert.Equal(2, clicks());
    }

    [Fact]
    public void A_mouse_press_cut_by_a_lost_focus_lets_go_without_a_click()
    {
        var (host, rect, clicks) = OneButton();

        var mouse = new MouseButtons();
        mouse.Change(0, true, RectTransformUtility.ScreenCenterOf(rect), host.Input);
        host.Step(EngineHost.HeadlessFrame);
        mouse.CancelAll(host.Input);
        host.Step(EngineHost.HeadlessFrame);

        Assert.Equal(0, clicks());
        Assert.False(EventSystem.current!.IsPointerPressed(PointerInput.MousePointer));
        Assert.False(mouse.IsHeld(0));
    }

    [Fact]
    public void The_window_library_functions_behind_quick_clicks_are_found_in_raylib()
    {
        if (!OperatingSystem.IsLinux()) return; // the other platforms read the mouse once per frame
        // Beside the tests in a build for this platform; under runtimes/ in one for any platform.
        var lib = new[] { Path.Combine(AppContext.BaseDirectory, "libraylib.so"), Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so") }
            .First(File.Exists);
        var found = ElfSymbols.Read(lib, ["InitWindow", "glfwSetMouseButtonCallback", "MouseButtonCallback", "NoSuchFunction"]);
        Assert.Equal(["InitWindow", "MouseButtonCallback", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, v => Assert.NotEqual(0UL, v));
    }
}
