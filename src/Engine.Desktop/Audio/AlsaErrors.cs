// On Linux the sound library opens ALSA, which prints every step of a failed device search to
// standard error itself (dozens of "ALSA lib ..." lines on a machine without a sound card). A
// handler of ours that drops them stands in for its printing; whether sound opened is said in one
// line of our own. ALSA is loaded once per process, so the sound library's copy is this one.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Audio;

internal static unsafe class AlsaErrors
{
    private static bool s_done;

    public static void Silence()
    {
        if (s_done || !OperatingSystem.IsLinux()) return;
        s_done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)set)(&Drop);
    }

    // ALSA's handler is variadic; the arguments after the format are never read, which the C calling
    // convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
