// Calls of a component's method found by name, bound once per type and method as an ordinary
// delegate: the call costs what a direct call through a delegate does, and binding needs neither an
// expression compiler nor code generated at run time (that compiler alone holds megabytes of code).
using System.Collections;
using System.Reflection;
using Engine.Core;

namespace Engine.Scheduling;

internal static class MethodCalls
{
    private static readonly MethodInfo s_action = typeof(MethodCalls).GetMethod(nameof(ActionOf), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo s_function = typeof(MethodCalls).GetMethod(nameof(FunctionOf), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo s_routine = typeof(MethodCalls).GetMethod(nameof(RoutineOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Calls <paramref name="method"/> (an instance method of <paramref name="type"/> or a base, no parameters) on a component of that type; a result is dropped.</summary>
    public static Action<Component> Action(Type type, MethodInfo method)
    {
        var bind = method.ReturnType == typeof(void) ? s_action.MakeGenericMethod(type) : s_function.MakeGenericMethod(type, method.ReturnType);
        return (Action<Component>)bind.Invoke(null, [method])!;
    }

    /// <summary>Calls <paramref name="method"/>, whose result is a routine, on a component of <paramref name="type"/>.</summary>
    public static Func<Component, IEnumerator> Routine(Type type, MethodInfo method)
        => (Func<Component, IEnumerator>)s_routine.MakeGenericMethod(type, method.ReturnType).Invoke(null, [method])!;

    private static Action<Component> ActionOf<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }

    private static Action<Component> FunctionOf<T, TResult>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Func<T, TResult>>();
        return c => call((T)c);
    }

    private static Func<Component, IEnumerator> RoutineOf<T, TResult>(MethodInfo method) where T : Component where TResult : IEnumerator
    {
        var call = method.CreateDelegate<Func<T, TResult>>();
        return c => call((T)c);
    }
}
