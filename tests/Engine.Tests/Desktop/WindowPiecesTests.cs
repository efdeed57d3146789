/*
 * Checks pieces of the desktop window code by calling them with plain values: window sizes, frame
 * timing, touches, focus, shader sources and how long cached pictures are kept. Most of the
 * stateful pieces are fed a short sequence of steps, and each result depends on the steps before
 * it, so their order matters. The shader tests load the real sources and compare their text
 * without compiling them.
 */
using System.Numerics;
using Engine.Desktop.Input;
using Engine.Desktop.Rendering;
using Engine.Desktop.Window;
using Engine.Input;

namespace Engine.Tests.Desktop;

// The desktop backend's logic that runs without a window (none of this loads raylib).
public class WindowPiecesTests
{
    /// <summary>
    /// Either case of the x and blanks around the text are accepted. A missing or negative number
    /// is refused, and so is 10x10, which is well formed but too small.
    /// </summary>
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
        // The sizes are compared only after a successful parse, so what the out values hold after
        // a failure is left open.
        if (ok) Assert.Equal((w, h), (pw, ph));
    }

    /// <summary>
    /// A long stall is cut to the 0.1 s limit. Negative, NaN and infinite readings give 0 instead,
    /// since infinity is no real measurement to cut down.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 0.016f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Frame_deltas_are_clamped(float measured, float stepped)
        => Assert.Equal(stepped, new FrameClock(0.1f).Next(measured));

    [Fact]
    public void Steps_are_timed_from_step_to_step_and_a_pause_is_not_counted()
    {
        var clock = new FrameClock(0.1f);
        // Times are in Stopwatch ticks, whose rate depends on the machine, so a millisecond is
        // worked out from the frequency.
        long t0 = 1_000_000, ms = System.Diagnostics.Stopwatch.Frequency / 1000;
        // The first step has no earlier one to measure from and must give 0, whatever the counter
        // reads.
        Assert.Equal(0f, clock.Step(t0));
        // Whatever else presented in between (it once set the game's clock by the last present alone).
        Assert.Equal(0.016f, clock.Step(t0 + 16 * ms), 4);
        // A whole second has passed since the last step, which is cut to the limit of 0.1 s.
        Assert.Equal(0.1f, clock.Step(t0 + 1016 * ms), 4);
        // Hold moves the starting point on, so the next step measures 20 ms from here. Without it
        // the step would span 4004 ms and come out as 0.1.
        clock.Hold(t0 + 5000 * ms);
        Assert.Equal(0.02f, clock.Step(t0 + 5020 * ms), 4);
    }

    [Fact]
    public void Touch_sets_become_press_move_and_release_events()
    {
        var input = new PointerInput();
        var t = new PointerTracker();
        t.Update([new TouchPoint(0, new Vector2(10, 20))], input);
        // The same finger at the same place must give no event, so the list below has no Move
        // between the Down and the change to 15.
        t.Update([new TouchPoint(0, new Vector2(10, 20))], input);
        t.Update([new TouchPoint(0, new Vector2(15, 20)), new TouchPoint(3, new Vector2(100, 100))], input);
        // Finger 0 is missing from this set, which counts as its release. The set no longer holds
        // a position for it, so the Up event carries the last one known, (15, 20).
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

    /// <summary>
    /// Update takes whether the window has focus and whether pausing is switched on, and returns
    /// whether the game should be paused.
    /// </summary>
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
        // Changed fires only when the paused state turns: once on losing focus and once on
        // regaining it. The repeated loss and the loss with pausing switched off add nothing.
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
    [InlineData("smooth.frag")]
    public void Shader_sources_ship_with_their_includes_pasted_in(string file)
    {
        // GLSL wants the version line ahead of all other code, so pasting an include must not push
        // it down, and the compiler would reject an include line left in place.
        var text = ShaderSource.Load(file);
        Assert.StartsWith("#version 330", text);
        Assert.DoesNotContain("#include", text);
    }

    // A program whose fragment stage reads something its vertex stage does not write (or writes with
    // another type or interpolation) fails to link only when a window opens; the sky's vertex stage is
    // shared with the edge smoothing.
    [Theory]
    [InlineData("sky.vert", "sky.frag")]
    [InlineData("sky.vert", "smooth.frag")]
    [InlineData("water.vert", "water.frag")]
    [InlineData("mesh.vert", "lit.frag")]
    [InlineData("mesh.vert", "unlit.frag")]
    [InlineData("normals.vert", "normals.frag")]
    [InlineData("depth.vert", "depth.frag")]
    public void Every_input_of_a_fragment_stage_is_written_by_its_vertex_stage(string vertex, string fragment)
    {
        // Only the fragment stage's inputs are looked up. An output that the fragment stage does
        // not read is allowed, as with a vertex stage shared by several programs.
        var written = StageVariables(ShaderSource.Load(vertex), "out");
        foreach (var (name, declaration) in StageVariables(ShaderSource.Load(fragment), "in"))
        {
            Assert.True(written.TryGetValue(name, out var output), $"{fragment} reads {name}, which {vertex} does not write");
            Assert.Equal(declaration, output);
        }
    }

    /// <summary>
    /// Maps each variable's name to its interpolation and type, for the lines that declare it in
    /// the given direction. Smooth is the GLSL default, so "out vec2 uv;" and "smooth out vec2 uv;"
    /// both become "smooth vec2" and compare as equal, while flat stays different.
    /// </summary>
    private static Dictionary<string, string> StageVariables(string source, string direction)
    {
        var found = new Dictionary<string, string>();
        foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(
            source, $@"^\s*(flat\s+|smooth\s+|noperspective\s+)?{direction}\s+(\w+)\s+(\w+)\s*;", System.Text.RegularExpressions.RegexOptions.Multiline))
            found[m.Groups[3].Value] = (m.Groups[1].Value.Trim() is "" or "smooth" ? "smooth" : m.Groups[1].Value.Trim()) + " " + m.Groups[2].Value;
        return found;
    }

    /// <summary>
    /// Each include is answered with a text that includes it again, so resolving can end only by
    /// refusing.
    /// </summary>
    [Fact]
    public void Includes_that_loop_are_refused()
        => Assert.Throws<InvalidOperationException>(() => ShaderSource.ResolveIncludes("#include \"a\"", _ => "#include \"a\"", 0));
}

/// <summary>
/// Checks how long a picture may go unused before the interface's art cache lets it go, depending
/// on how many frames it was drawn.
/// </summary>
public class ArtCacheKeepingTests
{
    /// <summary>
    /// From 60 drawn frames on a picture counts as settled and gets the longer limit; at 59 it
    /// still has the short one. Both limits are inclusive: idle for 120 or 18,000 frames stays, one
    /// frame more goes.
    /// </summary>
    [Theory]
    [InlineData(1, 120, true)]
    [InlineData(1, 121, false)]            // a size passed through in a tween goes soon
    [InlineData(59, 500, false)]
    [InlineData(60, 500, true)]            // a panel's settled art waits through a level unseen
    [InlineData(600, 18_000, true)]
    [InlineData(600, 18_001, false)]
    public void Settled_pictures_stay_longer_than_passing_ones(int framesDrawn, long idle, bool stays)
        => Assert.Equal(stays, Engine.Desktop.UI.ArtCache.StaysCached(framesDrawn, idle, keepFrames: 120, settledKeepFrames: 18_000));
}
