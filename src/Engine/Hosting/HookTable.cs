// Which lifecycle hooks a component type overrides, looked up once per type.
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Reflects over a component type and folds the answer into bit flags, which Lifecycle tests to
/// pick the update lists a component joins and later leaves.
/// </summary>
[Flags]
internal enum Hooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class HookTable
{
    /// <summary>
    /// Static, so hosts running on different threads share it; hence the concurrent dictionary.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Hooks> s_cache = new();

    public static Hooks Of(Type t) => s_cache.GetOrAdd(t, static type =>
    {
        var h = Hooks.None;
        if (Overrides(type, nameof(Component.FixedUpdate))) h |= Hooks.FixedUpdate;
        if (Overrides(type, "Update")) h |= Hooks.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) h |= Hooks.LateUpdate;
        return h;
    });

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A method hiding the hook with `new` fails the base-definition test; an override
        // inherited from an intermediate class passes.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
