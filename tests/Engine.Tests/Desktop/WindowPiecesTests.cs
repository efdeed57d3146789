using System.Numerics;
using Engine.Desktop.Input;
using Engine.Desktop.Rendering;
using Engine.Desktop.Window;
using Engine.Input;

namespace Engine.Tests.Desktop;

// The desktop backend's logic that runs without a window (none of this loads raylib).
public class WindowPiecesTests
{
    [Theory]
    [InlineData("540x960", true, 540, 960)]
    [InlineData("1080X1920", true, 1080, 1920)]
    [InlineData(" 800x600 ", true, 800, 600)]
    [InlineData("540", false, 0, 0)]
    [InlineData("540x", false, 0, 0)]
    [InlineData("-540x960", false, 0, 0)]
    [InlineData("10x10", false, 0, 0)]
    [InlineData("axb", false, 0, 0)]
    [InlineData(null, false, 0, 0)]
    public void Window_sizes_are_read_as_width_x_height(string? text, bool ok, int w, int h)
    {
        Assert.Equal(ok, DesktopOptions.TryParseSize(text, out int pw, out int ph));
        if (ok) Assert.Equal((w, h), (pw, ph));
    }

    [Theory]
    [InlineData(0.016f, 0.016f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Frame_deltas_are_clamped(float measured, float stepped)
        => Assert.Equal(stepped, new FrameClock(0.1f).Next(measured));

    [Fact]
    public void Touch_sets_become_press_move_and_release_events()
    {
        var input = new PointerInput();
        var t = new PointerTracker();
        t.Update([new TouchPoint(0, new Vector2(10, 20))], input);
        t.Update([new TouchPoint(0, new Vector2(10, 20))], input);
        t.Update([new TouchPoint(0, new Vector2(15, 20)), new TouchPoint(3, new Vector2(100, 100))], input);
        t.Update([new TouchPoint(3, new Vector2(100, 100))], input);
        t.CancelAll(input); // the focus goes: what is still held is let go without a click
        var events = new List<PointerEvent>();
        while (input.TryDequeue(out var e)) events.Add(e);
        Assert.Equal(
        [
            new PointerEvent(0, PointerPhase.Down, new Vector2(10, 20)),
            new PointerEvent(0, PointerPhase.Move, new Vector2(15, 20)),
            new PointerEvent(3, PointerPhase.Down, new Vector2(100, 100)),
            new PointerEvent(0, PointerPhase.Up, new Vector2(15, 20)),
            new PointerEvent(3, PointerPhase.Cancel, new Vector2(100, 100)),
        ], events);
        Assert.Equal(0, t.HeldCount);
    }

    [Fact]
    public void Losing_focus_pauses_only_a_window_that_had_it()
    {
        var f = new WindowFocus();
        var changes = new List<bool>();
        f.Changed += changes.Add;
        Assert.False(f.Update(false, true)); // never focused: a display with no window manager
        Assert.False(f.Update(true, true));
        Assert.True(f.Update(false, true));
        Assert.True(f.Update(false, true));
        Assert.False(f.Update(true, true));
        Assert.False(f.Update(false, false)); // pausing switched off
        Assert.Equal([true, false], changes);
    }

    [Theory]
    [InlineData("lit.frag")]
    [InlineData("unlit.frag")]
    [InlineData("mesh.vert")]
    [InlineData("sky.frag")]
    [InlineData("water.vert")]
    [InlineData("water.frag")]
    [InlineData("normals.vert")]
    [InlineData("depth.frag")]
    public void Shader_sources_ship_with_their_includes_pasted_in(string file)
    {
        var text = ShaderSource.Load(file);
        Assert.StartsWith("#version 330", text);
        Assert.DoesNotContain("#include", text);
    }

    [Fact]
    public void Includes_that_loop_are_refused()
        => Assert.Throws<InvalidOperationException>(() => ShaderSource.ResolveIncludes("#include \"a\"", _ => "#include \"a\"", 0));
}
