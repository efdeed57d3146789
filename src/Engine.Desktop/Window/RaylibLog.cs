// raylib's own messages, routed to our standard error instead of its printf to standard output
// (which is the game's log): warnings and errors always, its info lines (one per texture, shader,
// label...) only when asked for. Its notes on the sound device are left out then too: the audio
// backend says in one line of its own whether sound opened.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Window;

internal static unsafe class RaylibLog
{
    private static TextWriter s_sink = Console.Error;
    private static bool s_everything;

    public static void Route(TextWriter sink, bool everything)
    {
        s_sink = sink;
        s_everything = everything;
        Raylib.SetTraceLogLevel(everything ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        // Nothing may be thrown back into raylib.
        try
        {
            var message = Logging.GetLogMessage((nint)text, (nint)args);
            if (!s_everything && message.StartsWith("AUDIO:", StringComparison.Ordinal)) return;
            s_sink.WriteLine("[raylib] " + Label((TraceLogLevel)level) + message);
        }
        catch { }
    }

    private static string Label(TraceLogLevel level) => level switch
    {
        >= TraceLogLevel.Error => "error: ",
        TraceLogLevel.Warning => "warning: ",
        _ => "",
    };
}
