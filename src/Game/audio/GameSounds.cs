// Every sound the game plays (SoundRecipes), served by name through the resource registry:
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

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> s_cache = new(StringComparer.Ordinal);
    private static readonly Lazy<AudioClip> s_tune = new(SoundRecipes.Tune, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyCollection<string> EffectNames => SoundRecipes.EffectNames;

    /// <summary>Makes the game's sounds loadable from <paramref name="host"/>'s resources.</summary>
    public static void Register(EngineHost host)
    {
        host.Resources.RegisterPrefix(EffectPrefix, static name => Effect(name));
        host.Resources.Register(BackgroundTunePath, static () => Tune());
    }

    /// <summary>The effect of that name, or null when the game has no such sound.</summary>
    public static AudioClip? Effect(string name)
    {
        if (!SoundRecipes.IsEffect(name)) return null;
        return s_cache.GetOrAdd(name, static n => new Lazy<AudioClip>(() => SoundRecipes.Effect(n), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    public static AudioClip Tune() => s_tune.Value;

    /// <summary>The background making of the sounds, once it has been started; null before.</summary>
    public static Task? WarmingUp { get; private set; }

    public static Task WarmUpInBackground() => WarmingUp = Task.Run(static () =>
    {
        Tune();
        foreach (var name in SoundRecipes.EffectNames) Effect(name);
        // The synthesiser's float buffers (the tune's alone are about ten megabytes, in the large-object
        // heap) are garbage now that the clips hold their 16-bit samples; a level allocates so little
        // that the collector would otherwise keep them until the first reload. In the background, so
        // no frame waits for it.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
    });
}
