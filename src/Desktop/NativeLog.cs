using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace Keltrava.Desktop;

/// <summary>Listens to the window library's log, which is the only place where it tells of the driver and of its failures.</summary>
internal static unsafe class NativeLog
{
    public static bool SawSoftwareRenderer { get; private set; }

    /// <summary>The latest complaint about a shader.</summary>
    public static string ShaderError { get; private set; } = "";

    /// <summary>Set once the window library has said that it cannot connect to the display, which the start's own check had opened.</summary>
    private static bool displayLost;

    public static void Listen() => Raylib.SetTraceLogCallback(&Hear);

    /// <summary>
    /// The errors by which the window's library says that no context of the version asked for can be had. The window library
    /// then crashes on the missing window before it reports the failure itself.
    /// </summary>
    private static bool LacksOpenGl(string message) => message.Contains(" 65542 ", StringComparison.Ordinal) || message.Contains(" 65543 ", StringComparison.Ordinal);

    /// <summary>
    /// The error by which the window's library says that it cannot connect to the display: one that has gone since the start's check
    /// connected, or that takes a single connection. Its failure to start follows.
    /// </summary>
    private static bool CannotConnect(string message) => message.Contains(" 65550 ", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var line = new string(format);
        if (line.Contains("Renderer:"))
        {
            var name = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
            SawSoftwareRenderer = name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software");
        }
        else if (line.Contains("Compile error") || line.Contains("Link error"))
        {
            ShaderError = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
        }
        else if (level >= (int)TraceLogLevel.Warning && line.StartsWith("GLFW: Error", StringComparison.Ordinal)
            && CannotConnect(Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments)))
        {
            displayLost = true;
        }
        else if (level >= (int)TraceLogLevel.Warning && (line.Contains("Failed to initialize Window") || line.Contains("Failed to initialize GLFW")
            || (line.StartsWith("GLFW: Error", StringComparison.Ordinal) && LacksOpenGl(Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments)))))
        {
            // The library would go on without a window and crash, and no exception can cross it.
            var display = Terminal.Printable(Environment.GetEnvironmentVariable("DISPLAY") ?? "");
            Terminal.Error(displayLost ? $"Keltrava cannot open its window: the display {display} can no longer be connected to."
                : "Keltrava cannot open its window: it needs OpenGL 3.3.");
            Environment.Exit(2);
        }
    }
}
