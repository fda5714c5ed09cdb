using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kitchen.Desktop.Window;

/// <summary>
/// The graphics library's own log lines go to our log (standard error and the log file), never to standard
/// output, which carries only the autoplayer's JSON lines.
/// </summary>
static unsafe class RaylibLog
{
    static bool _installed;

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnLine(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string line = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            // Its warnings are its own chatter (font glyph sizes and the like): kept in the log file, shown with --verbose.
            if ((TraceLogLevel)level is TraceLogLevel.Error or TraceLogLevel.Fatal) Debug.LogError("Graphics: " + line);
            else Debug.Log(((TraceLogLevel)level == TraceLogLevel.Warning ? "Graphics warning: " : "Graphics: ") + line);
        }
        catch (Exception)
        {
            // Nothing may escape into the native caller.
        }
    }
}
