using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PosePatrol.Engine.Raylib;

/// Routes raylib's own messages (warnings and errors) into the engine log.
public static unsafe class RaylibLog
{
    private static bool _installed;

    /// Installs the callback; call before the window opens so start-up messages arrive too.
    public static void Install(TraceLogLevel minimum = TraceLogLevel.Warning)
    {
        if (_installed) return;
        _installed = true;
        Raylib_cs.Raylib.SetTraceLogLevel(minimum);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string text = Logging.GetLogMessage(new IntPtr(format), new IntPtr(args));
            var ours = level >= (int)TraceLogLevel.Error ? LogLevel.Error
                : level == (int)TraceLogLevel.Warning ? LogLevel.Warning : LogLevel.Info;
            Log.Write(ours, "[raylib] " + text);
        }
        catch (Exception)
        {
            // An exception must never unwind into native code.
        }
    }
}
