// Whether an X server can hand GL drawing to a GPU at all, asked before any window opens. Without
// DRI2 or DRI3 (Xvfb, most VNC servers) and without NVIDIA's own GLX, Mesa draws every pixel on the
// CPU whatever the machine has, so the window can be opened without samples it would never use.
using System.Runtime.InteropServices;

namespace Engine.Desktop.Window;

internal static unsafe class XServerRendering
{
    private static readonly string[] AcceleratedExtensions = ["DRI3", "DRI2", "NV-GLX", "NV-CONTROL"];

    private static bool? s_answer;

    /// <summary>True only when the X display named by DISPLAY answers and offers none of the ways to a GPU (asked once).</summary>
    public static bool SurelySoftware() => s_answer ??= Ask();

    private static bool Ask()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        // A Wayland session may give the window to the compositor rather than to the X server asked here.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return false;
        // Left loaded: the window library loads it a moment later anyway.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query)) return false;
        var openDisplay = (delegate* unmanaged<byte*, IntPtr>)open;
        var queryExtension = (delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)query;
        // The connection stays open: an X server that loses its only client resets (Xvfb under
        // xvfb-run does), and the window's own connection a moment later would wait ~40 ms for it.
        var display = openDisplay(null);
        if (display == IntPtr.Zero) return false;
        foreach (var name in AcceleratedExtensions)
        {
            int op, ev, err;
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes)
                if (queryExtension(display, p, &op, &ev, &err) != 0) return false;
        }
        return true;
    }
}
