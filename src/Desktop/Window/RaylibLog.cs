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
            string line = "Graphics: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error: case TraceLogLevel.Fatal: Debug.LogError(line); break;
                case TraceLogLevel.Warning: Debug.LogWarning(line); break;
                default: Debug.Log(line); break;
            }
        }
        catch (Exception)
        {
            // Nothing may escape into the native caller.
        }
    }
}
