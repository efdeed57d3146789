// The window passes on every key under an engine name of its own; the keys that recorded input
// already holds keep their numbers.
using Engine.Desktop.Input;
using Engine.Input;
using Raylib_cs;

namespace Engine.Tests.Desktop;

public class DesktopKeysTests
{
    [Fact]
    public void Every_window_key_has_an_engine_key_of_its_own()
    {
        // Null stands for no key, so it alone may lack an engine key.
        var missing = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null && DesktopKeys.EngineKeyOf(k) is null);
        Assert.Empty(missing);
        var keys = DesktopKeys.All.Select(k => k.key).ToArray();
        // Two window keys sharing one engine key would make the distinct count smaller. Other is
        // refused as well, since it would not tell keys apart.
        Assert.Equal(keys.Length, keys.Distinct().Count());
        Assert.DoesNotContain(Key.Other, keys);
    }

    [Theory]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.KpEnter, Key.KpEnter)]
    [InlineData(KeyboardKey.Tab, Key.Tab)]
    [InlineData(KeyboardKey.LeftShift, Key.LeftShift)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    public void Keys_go_by_their_names(KeyboardKey raylib, Key key) => Assert.Equal(key, DesktopKeys.EngineKeyOf(raylib));

    /// <summary>
    /// Each key's expected number is its place in the list, so a key inserted ahead of any of these
    /// in the enum fails here.
    /// </summary>
    [Fact]
    public void The_first_keys_keep_their_numbers()
        => Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9],
            new[] { Key.Space, Key.Enter, Key.Escape, Key.Left, Key.Right, Key.A, Key.D, Key.F11, Key.P, Key.Other }.Select(k => (int)k));
}
