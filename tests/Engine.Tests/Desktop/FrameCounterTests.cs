using Engine.Desktop.Window;

namespace Engine.Tests.Desktop;

// The F3 counter reads averages over half a second, so its figures can be read while they change.
public class FrameCounterTests
{
    [Fact]
    public void The_counter_shows_half_a_second_of_frames_averaged()
    {
        var counter = new FrameCounter { Visible = true };
        for (int i = 0; i < 40; i++)
            counter.Add(new FrameTimings { FrameMilliseconds = i == 7 ? 40.0 : 12.5, Draws = 120, Triangles = 48_000 });

        Assert.Equal("13.2 ms (worst 40.0)  76 fps", counter.TopLine);
        Assert.Equal("draws 120  triangles 48k", counter.BottomLine);
    }

    [Fact]
    public void A_hidden_counter_does_no_text_work()
    {
        var counter = new FrameCounter();
        for (int i = 0; i < 60; i++) counter.Add(new FrameTimings { FrameMilliseconds = 16.7 });
        Assert.Equal("", counter.TopLine);
    }
}
