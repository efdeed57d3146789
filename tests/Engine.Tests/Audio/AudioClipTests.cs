// A clip keeps its samples as 16-bit steps: what comes back must be what went in, to within half a
// step, with full scale exact and levels beyond it clipped; a broken sample is refused at once.
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-7f, -1f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.123456f, -0.123456f)]
    [InlineData(1e-6f, 0f)]
    public void A_sample_comes_back_within_half_a_step(float stored, float expected)
    {
        var clip = new AudioClip("c", [stored, 0f], 1000);
        var back = clip.ToArray();
        Assert.Equal(2, back.Length);
        Assert.InRange(back[0], expected - 0.5f / 32767f, expected + 0.5f / 32767f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_sample_that_is_not_a_number_is_refused(float broken)
    {
        var e = Assert.Throws<ArgumentException>(() => new AudioClip("hiss", [0f, broken], 1000));
        Assert.Contains("sample 1 of hiss", e.Message);
    }

    [Fact]
    public void The_samples_are_copied_and_read_from_any_offset()
    {
        var samples = new float[] { 0.1f, 0.2f, 0.3f, 0.4f };
        var clip = new AudioClip("c", samples, 4);
        samples[0] = 0.9f;
        var part = new float[3];
        Assert.True(clip.GetData(part, 2));
        Assert.Equal(new[] { 0.3f, 0.4f, 0f }, part.Select(s => MathF.Round(s, 4)));
        Assert.Equal(0.1f, clip.ToArray()[0], 4);
        Assert.False(clip.GetData(part, 5));
        Assert.Equal(1f, clip.length);
    }
}
