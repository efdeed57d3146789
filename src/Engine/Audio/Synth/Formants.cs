// The shape of a voiced sound: the three resonances (formants) that make one vowel sound unlike another,
// plus how much buzz (voice) and hiss (breath) feeds them. Values are typical adult ones in Hz.
namespace Engine.Audio.Synth;

public readonly record struct Formants(float F1, float F2, float F3, float Voice = 1f, float Breath = 0f)
{
    public static Formants A => new(760f, 1280f, 2500f);   // "ah"
    public static Formants E => new(560f, 1820f, 2550f);   // "eh"
    public static Formants I => new(290f, 2300f, 3000f);   // "ee"
    public static Formants O => new(560f, 900f, 2400f);    // "oh"
    public static Formants U => new(360f, 760f, 2300f);    // "oo"
    public static Formants R => new(430f, 1250f, 1650f, 0.6f);
    public static Formants Y => new(280f, 2250f, 2950f, 0.7f);
    public static Formants W => new(320f, 650f, 2200f, 0.6f);

    /// <summary>Closed mouth: nothing sounds (the hold before "d" or "g").</summary>
    public static Formants Closure => new(400f, 1500f, 2500f, 0f, 0f);

    /// <summary>The same shape fed by breath instead of voice (a burst or a whisper).</summary>
    public Formants Breathy(float breath, float voice = 0f) => this with { Breath = breath, Voice = voice };

    public static Formants Lerp(in Formants a, in Formants b, float t) => new(
        a.F1 + (b.F1 - a.F1) * t,
        a.F2 + (b.F2 - a.F2) * t,
        a.F3 + (b.F3 - a.F3) * t,
        a.Voice + (b.Voice - a.Voice) * t,
        a.Breath + (b.Breath - a.Breath) * t);
}
