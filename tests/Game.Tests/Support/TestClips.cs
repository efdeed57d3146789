// Clips for the small scene. Effects are served under "Sound/" and every first request of a name
// is noted, so a test can tell whether an effect was even asked for.
namespace Summitstride.Tests.Support;

public static class TestClips
{
    public static AudioClip Make(string name) => new(name, new float[441], 44100);

    public static readonly AudioClip Tune = Make("tune");
}
