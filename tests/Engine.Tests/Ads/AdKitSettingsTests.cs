/*
 * Checks how AdKitSettings.TryParse reads a comma-separated list of key=value pairs: good specs
 * are compared with the settings they yield, bad ones must return false with an error that starts
 * with "--ads".
 */
using Engine.Ads;

namespace Engine.Tests.Ads;

public class AdKitSettingsTests
{
    [Fact]
    public void A_full_spec_sets_every_key()
    {
        Assert.True(AdKitSettings.TryParse("fill=0.9,latency=0.5,fail=0.1,close=early,seconds=5,repeat=0.25", out var s, out _));
        Assert.Equal(new AdKitSettings { Fill = 0.9, Latency = 0.5f, Fail = 0.1, EarlyClose = 1, Seconds = 5f, RepeatReward = 0.25 }, s);
    }

    /// <summary>
    /// The word full stands for a share of 0 and early for 1; a number is taken as the share
    /// itself, with spaces around key and value ignored.
    /// </summary>
    [Theory]
    [InlineData("close=full", 0.0)]
    [InlineData("close=early", 1.0)]
    [InlineData(" close = 0.3 ", 0.3)]
    public void Close_takes_a_word_or_a_share(string spec, double early)
    {
        Assert.True(AdKitSettings.TryParse(spec, out var s, out _));
        Assert.Equal(early, s.EarlyClose);
        // A key left out of the spec keeps its default.
        Assert.Equal(AdKitSettings.Default.Fill, s.Fill);
    }

    /// <summary>
    /// A repeated key is refused even when both values are valid, and "fill=0,5" fails because the
    /// comma ends the pair, leaving a bare "5".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("fill")]
    [InlineData("fill=")]
    [InlineData("fill=1.5")]
    [InlineData("fill=-0.1")]
    [InlineData("fill=NaN")]
    [InlineData("fail=x")]
    [InlineData("latency=-1")]
    [InlineData("latency=1e9")]
    [InlineData("seconds=0")]
    [InlineData("close=sometimes")]
    [InlineData("fill=1,fill=0")]
    [InlineData("color=red")]
    [InlineData("fill=0,5")]
    public void A_bad_spec_is_refused_with_a_reason(string spec)
    {
        Assert.False(AdKitSettings.TryParse(spec, out _, out string error));
        Assert.StartsWith("--ads", error);
    }
}
