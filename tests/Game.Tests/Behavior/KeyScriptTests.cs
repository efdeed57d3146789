// --keys: presses at game times, by the engine's key names; anything else is refused.
using Engine.Input;

namespace Game.Tests.Behavior;

public class KeyScriptTests
{
    [Fact]
    public void Presses_are_read_in_time_order()
    {
        // The times are out of order, one entry follows a space and "tab" is in lower case; the
        // result must still be sorted as 0, 4, 4.5.
        Assert.True(Summitstride.KeyPress.TryParseList("4.5:Enter, 4:tab,0:Digit1", out var presses));
        Assert.Equal([new(0f, Key.Digit1), new(4f, Key.Tab), new(4.5f, Key.Enter)], presses);
    }

    /// <summary>
    /// "NaN" parses as a float but is no time, and "4:3" gives a number where a key's name is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("4")]
    [InlineData("4:")]
    [InlineData("x:Tab")]
    [InlineData("-1:Tab")]
    [InlineData("NaN:Tab")]
    [InlineData("4:NoSuchKey")]
    [InlineData("4:3")]
    [InlineData("4:Tab:Enter")]
    public void Anything_else_is_refused(string text) => Assert.False(Summitstride.KeyPress.TryParseList(text, out _));
}
