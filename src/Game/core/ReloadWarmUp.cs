// The game scene's first build and first frame, and the first reload of a process, are the first
// time much of the game's code runs at all: every builder and component, the renderer's passes, every
// component's teardown, the save file's reader (a new player's first scene has no file to read yet),
// the transition and interstitial that only follow a reload. Compiling that code on the main thread
// cost the first menu frame and the first reload's frame, so a worker compiles it ahead: under the
// loading screen once its first frame is out (GameWarmUp), or, for a run that opens the game scene
// directly, once that is up. Not at start-up: compiling beside the start's own code put about 150 ms
// on the way to the first frame. Nothing here touches the host or any game state: the reader decodes
// a record of its own.
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Summitstride;

internal static class ReloadWarmUp
{
    private static int s_started;

    /// <summary>Starts the worker when the host first shows the game scene, once per process.</summary>
    public static void StartWithGameScene(Engine.Hosting.EngineHost host)
    {
        void OnLoaded(Engine.Core.Scene scene)
        {
            if (scene.buildIndex != GameScenes.Game) return;
            host.Scenes.sceneLoaded -= OnLoaded;
            Start();
        }
        host.Scenes.sceneLoaded += OnLoaded;
    }

    /// <summary>Starts the worker now, once per process.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref s_started, 1) != 0) return;
        var worker = new Thread(Run) { IsBackground = true, Name = "Code warm-up", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    private static void Run()
    {
        // A warm-up that fails only leaves its work to the scene or the reload.
        try { Engine.Physics.PhysicsWarmUp.Run(); }
        catch (Exception) { }
        try { BaseUtils.Decode(BaseUtils.Encode(new GameData())); }
        catch (Exception) { }
        // The game's own code first: the scene's build and its first frame need it soonest.
        PrepareAll(typeof(ReloadWarmUp).Assembly);
        PrepareAll(typeof(Engine.Core.Component).Assembly);
        PrepareAll(typeof(Engine.Desktop.Window.DesktopRunner).Assembly);
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Compiles every method with a body of the assembly's non-generic types (compiled ones cost a lookup).</summary>
    private static void PrepareAll(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared)) Prepare(method);
            foreach (var ctor in type.GetConstructors(Declared)) Prepare(ctor);
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception) { /* left to compile when first called */ }
    }
}
