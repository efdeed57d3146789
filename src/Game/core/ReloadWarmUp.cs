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
    private static readonly TaskCompletionSource s_buildCode = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Finishes once the worker has compiled the code that builds the game scene (the game's and the
    /// engine's), or has failed to; null while no worker runs. A scene built under the loading screen
    /// waits for it, so its steps do not compile that code a second time on the main thread.
    /// </summary>
    public static Task? BuildCodeReady => Volatile.Read(ref s_expected) != 0 || Volatile.Read(ref s_started) != 0 ? s_buildCode.Task : null;
    private static int s_expected;

    /// <summary>Starts the worker when the host first shows the game scene, once per process.</summary>
    public static void StartWithGameScene(Engine.Hosting.EngineHost host)
    {
        // The loading screen starts the worker after its first frame, and a build may already wait for it.
        Volatile.Write(ref s_expected, 1);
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
        // The code that builds the scene first: under the loading screen the build waits for it. A
        // warm-up that fails only leaves its work to the scene or the reload.
        try
        {
            PrepareAll(typeof(ReloadWarmUp).Assembly);
            PrepareAll(typeof(Engine.Core.Component).Assembly);
            SceneData();
        }
        catch (Exception) { }
        finally { s_buildCode.TrySetResult(); }
        try { Engine.Physics.PhysicsWarmUp.Run(); }
        catch (Exception) { }
        try { BaseUtils.Decode(BaseUtils.Encode(new GameData())); }
        catch (Exception) { }
        PrepareAll(typeof(Engine.Desktop.Window.DesktopRunner).Assembly);
    }

    /// <summary>
    /// The meshes and materials of the world, made once aside: compiling by method cannot reach the
    /// collections over the engine's value types (vertex lists, material values) that they use, and the
    /// primitive meshes are cached for the process, so the scene's build finds them made.
    /// </summary>
    private static void SceneData()
    {
        foreach (var kind in Enum.GetValues<Scenes.Prim>()) Scenes.World.MeshOf(kind);
        var material = new Material(BuiltinShaders.Standard) { color = Color.white };
        material.SetFloat("_Glossiness", 0.5f);
        material.SetVector("_Offset", Vector4.One);
        material.SetTexture("_MainTex", null);
        _ = new Material(material).color;
        var cube = Scenes.World.MeshOf(Scenes.Prim.Box);
        Mesh.Combine([(cube, Matrix4x4.Identity), (cube, Matrix4x4.CreateTranslation(1f, 0f, 0f))], "warm-up");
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
