// The recipe of every sound the game has, by name: how each clip is synthesised from nothing. GameSounds
// serves them through the resources and keeps what it built; measuring the synthesiser builds from
// here, past any cache.
using Engine.Audio;

namespace Summitstride.Audio;

public static class SoundRecipes
{
    /// <summary>The background tune's clip name.</summary>
    public const string TuneName = "bgm";

    private static readonly Dictionary<string, Func<AudioClip>> s_effects = new(StringComparer.Ordinal)
    {
        ["point"] = InterfaceSounds.Point,
        ["whistle"] = InterfaceSounds.Whistle,
        ["ready"] = AnnouncerSounds.Ready,
        ["Go"] = AnnouncerSounds.Go,
        ["yeah"] = AnnouncerSounds.Yeah,
        ["wrong"] = PlaySounds.Wrong,
        ["jump"] = PlaySounds.Jump,
        ["eat_Right"] = PlaySounds.EatRight,
        ["eat_Wrong"] = PlaySounds.EatWrong,
        ["Win"] = ResultSounds.Win,
        ["Failed"] = ResultSounds.Failed,
        ["needle"] = ResultSounds.Needle,
        ["wheelGet"] = ResultSounds.WheelGet,
        ["coinNoThanks"] = ResultSounds.CoinNoThanks,
        ["getSpring"] = PlaySounds.GetSpring,
        ["randomChoose"] = InterfaceSounds.RandomChoose,
        ["ShopGet"] = InterfaceSounds.ShopGet,
        ["ShopCoins"] = InterfaceSounds.ShopCoins,
    };

    /// <summary>The names the game's code plays effects by.</summary>
    public static IReadOnlyCollection<string> EffectNames => s_effects.Keys;

    public static bool IsEffect(string name) => s_effects.ContainsKey(name);

    /// <summary>Synthesises the effect of that name afresh.</summary>
    /// <exception cref="KeyNotFoundException">The game has no such effect.</exception>
    public static AudioClip Effect(string name) => s_effects[name]();

    /// <summary>Synthesises the background tune afresh.</summary>
    public static AudioClip Tune() => BackgroundTune.Build(TuneName);
}
