// What draws the window: the GL driver's own name, read once the window's context is current. A
// software rasteriser (Mesa's llvmpipe, softpipe or swrast, Microsoft's GDI renderer, Apple's
// software renderer) does every pixel on the CPU, so the window picks its cheaper look there.
using System.Runtime.InteropServices;

namespace Engine.Desktop.Rendering;

public static class GraphicsDriver
{
    private const uint GlVendor = 0x1F00, GlRenderer = 0x1F01, GlMultisample = 0x809D;
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "gdi generic", "lavapipe"];

    private static IntPtr s_gl;
    private static unsafe delegate* unmanaged<uint, byte*> s_getString;
    private static unsafe delegate* unmanaged<uint, void> s_enable, s_disable, s_clear;
    private static unsafe delegate* unmanaged<double, void> s_clearDepth;
    private const uint GlDepthBufferBit = 0x100, GlColorBufferBit = 0x4000;

    /// <summary>The renderer's name as the driver reports it ("llvmpipe (LLVM 19.1.7, 256 bits)"), or "" when it cannot be read.</summary>
    public static unsafe string RendererName()
    {
        if (!Load()) return "";
        var p = s_getString(GlRenderer);
        var v = s_getString(GlVendor);
        return (p == null ? "" : Marshal.PtrToStringUTF8((IntPtr)p) ?? "") + (v == null ? "" : " / " + Marshal.PtrToStringUTF8((IntPtr)v));
    }

    /// <summary>True when <paramref name="renderer"/> names a rasteriser that runs on the CPU.</summary>
    public static bool IsSoftware(string renderer)
        => SoftwareNames.Any(n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the environment already tells Mesa to rasterise on the CPU (known before any window opens).</summary>
    public static bool SoftwareRequested()
    {
        var always = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        var gallium = Environment.GetEnvironmentVariable("GALLIUM_DRIVER") ?? "";
        return always is "1" or "true" || gallium is "llvmpipe" or "softpipe" or "swrast";
    }

    /// <summary>Switches multisampling of a multisampled window on or off (off, it draws each pixel once).</summary>
    public static unsafe void SetMultisampling(bool on)
    {
        if (!Load()) return;
        if (on) s_enable(GlMultisample); else s_disable(GlMultisample);
    }

    /// <summary>Clears the bound target's depth only; false when the driver's entry point cannot be reached.</summary>
    public static unsafe bool ClearDepthOnly()
    {
        if (!Load()) return false;
        s_clear(GlDepthBufferBit);
        return true;
    }

    /// <summary>
    /// Clears the bound target's depth (inside the scissor, when one is on) to <paramref name="depth"/>
    /// instead of the far plane, and puts the far plane back as the clear value; false when the
    /// driver's entry point cannot be reached.
    /// </summary>
    public static unsafe bool ClearDepthTo(float depth)
    {
        if (!Load() || s_clearDepth == null) return false;
        s_clearDepth(depth);
        s_clear(GlDepthBufferBit);
        s_clearDepth(1.0);
        return true;
    }

    /// <summary>Clears the bound target's colour only; false when the driver's entry point cannot be reached.</summary>
    public static unsafe bool ClearColorOnly()
    {
        if (!Load()) return false;
        s_clear(GlColorBufferBit);
        return true;
    }

    // GL 1.x entry points are exported by every platform's GL library, so no extension loader is needed.
    private static unsafe bool Load()
    {
        if (s_getString != null) return true;
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var n in names)
            if (NativeLibrary.TryLoad(n, out s_gl)) break;
        if (s_gl == IntPtr.Zero
            || !NativeLibrary.TryGetExport(s_gl, "glGetString", out var gs)
            || !NativeLibrary.TryGetExport(s_gl, "glEnable", out var en)
            || !NativeLibrary.TryGetExport(s_gl, "glDisable", out var dis)
            || !NativeLibrary.TryGetExport(s_gl, "glClear", out var clear)) return false;
        s_clear = (delegate* unmanaged<uint, void>)clear;
        if (NativeLibrary.TryGetExport(s_gl, "glClearDepth", out var clearDepth)) s_clearDepth = (delegate* unmanaged<double, void>)clearDepth;
        s_getString = (delegate* unmanaged<uint, byte*>)gs;
        s_enable = (delegate* unmanaged<uint, void>)en;
        s_disable = (delegate* unmanaged<uint, void>)dis;
        return true;
    }
}
