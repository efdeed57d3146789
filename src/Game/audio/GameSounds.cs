// Every sound the game plays, served by name through the resource registry:
//   "Sound/<effect>" for the effects (the names are the ones the game's code plays), "Music/bgm" for the
//   background tune. A name without a sound loads as null, which plays nothing.
// Clips are synthesised on first use and kept for the whole process (all hosts share them), so a scene
// reload, or a fresh host in a test, costs nothing. Building is thread-safe; WarmUpInBackground builds
// everything on a worker thread at start-up so the first level does not wait for the tune.
using System.Collections.Concurrent;
using Engine.Audio;
using Engine.Hosting;

namespace Summitstride.Audio;

public static class GameSounds
{
    public const string EffectPrefix = "Sound/";
    public const string BackgroundTunePath = "Music/bgm";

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

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> s_cache = new(StringComparer.Ordinal);
    private static readonly Lazy<AudioClip> s_tune = new(() => BackgroundTune.Build("bgm"), LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyCollection<string> EffectNames => s_effects.Keys;

    /// <summary>Makes the game's sounds loadable from <paramref name="host"/>'s resources.</summary>
    public static void Register(EngineHost host)
    {
        host.Resources.RegisterPrefix(EffectPrefix, static name => Effect(name));
        host.Resources.Register(BackgroundTunePath, static () => Tune());
    }

    /// <summary>The effect of that name, or null when the game has no such sound.</summary>
    public static AudioClip? Effect(string name)
    {
        if (!s_effects.ContainsKey(name)) return null;
        return s_cache.GetOrAdd(name, static n => new Lazy<AudioClip>(s_effects[n], LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    public static AudioClip Tune() => s_tune.Value;

    public static Task WarmUpInBackground() => Task.Run(static () =>
    {
        Tune();
        foreach (var name in s_effects.Keys) Effect(name);
    });

    /// <summary>Builds a sound afresh, bypassing the cache (for measuring generation).</summary>
    internal static AudioClip BuildUncached(string name)
        => name == "bgm" ? BackgroundTune.Build("bgm") : s_effects[name]();
}
