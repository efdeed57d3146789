// raylib keeps only the state of a mouse button, not its presses: a click whose press and release
// both arrive between two frames (a touchpad tap, a quick click at a low frame rate) leaves no trace
// in any of its functions. Its window library does deliver every press and release to a callback,
// so on Linux, where the library file carries its symbol table, we put a callback of ours in front
// of raylib's: it notes each change and hands it on, so raylib sees exactly what it saw before.
// Found and checked at start: the function that sets the callback must hand back raylib's own, or
// ours is taken out again and the mouse is read once per frame as before.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Input;

internal static unsafe class MouseButtonEvents
{
    private const int Capacity = 64;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_next;
    private static readonly (int button, bool down)[] s_events = new (int, bool)[Capacity];
    private static int s_count;

    public static bool Installed { get; private set; }

    /// <summary>Puts our callback in front of raylib's on the open window; false where it cannot be done safely.</summary>
    public static bool TryInstall()
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return false;
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)
                || !NativeLibrary.TryGetExport(lib, "InitWindow", out var initWindow)
                || LibraryPath(initWindow) is not { } path) return false;
            var symbols = ElfSymbols.Read(path, ["InitWindow", "glfwSetMouseButtonCallback", "MouseButtonCallback"]);
            if (symbols.Count != 3) return false;
            nint bias = initWindow - (nint)symbols["InitWindow"];
            var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(bias + (nint)symbols["glfwSetMouseButtonCallback"]);
            nint raylibs = bias + (nint)symbols["MouseButtonCallback"];
            nint window = (nint)Raylib.GetWindowHandle();
            if (window == 0) return false;

            nint previous = set(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
            if (previous != raylibs)
            {
                set(window, previous);
                return false;
            }
            s_next = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or IOException)
        {
            return false;
        }
    }

    /// <summary>Every press (true) and release (false) since the last call, in order; button 0 left, 1 right, 2 middle.</summary>
    public static int Drain(Span<(int button, bool down)> into)
    {
        int n = Math.Min(s_count, into.Length);
        s_events.AsSpan(0, n).CopyTo(into);
        s_count = 0;
        return n;
    }

    // Called by the window library inside raylib's event polling, on the main thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (s_count < Capacity) s_events[s_count++] = (button, action != 0);
        s_next(window, button, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo { public nint fname, fbase, sname, saddr; }

    [DllImport("libc.so.6", EntryPoint = "dladdr")]
    private static extern int DlAddr(nint address, out DlInfo info);

    private static string? LibraryPath(nint address)
        => DlAddr(address, out var info) != 0 && info.fname != 0 ? Marshal.PtrToStringUTF8(info.fname) : null;
}
