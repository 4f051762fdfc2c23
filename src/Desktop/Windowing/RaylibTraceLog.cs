using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ShoeAtelier.Desktop.Windowing;

/// <summary>
/// Receives raylib's own log lines. raylib 5.5 carries on after GLFW fails to open a display and
/// crashes a moment later, so while the window is being made a GLFW failure ends the process here
/// with one clear line. Otherwise only warnings and errors are passed on, and the audio device
/// warnings are dropped because the sound output reports that case itself in one line.
/// </summary>
public static unsafe class RaylibTraceLog
{
    public const string NoDisplayMessage = "no display: set DISPLAY or run under xvfb-run";

    static volatile bool openingWindow;
    static Action<string>? sink;

    public static void Install(Action<string> warningSink)
    {
        sink = warningSink;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTraceLog);
    }

    /// <summary>Set around InitWindow: a GLFW failure in that span ends the process with exit code 1.</summary>
    public static bool OpeningWindow
    {
        get => openingWindow;
        set => openingWindow = value;
    }

    /// <summary>True for raylib lines that mean no window can be made on this display.</summary>
    public static bool IsFatalWindowFailure(string message) =>
        message.Contains("GLFW: Failed to initialize", StringComparison.Ordinal)
        || (message.Contains("GLFW: Error:", StringComparison.Ordinal)
            && (message.Contains("65542", StringComparison.Ordinal) || message.Contains("65543", StringComparison.Ordinal)
                || message.Contains("65545", StringComparison.Ordinal) || message.Contains("65550", StringComparison.Ordinal)));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnTraceLog(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (openingWindow && IsFatalWindowFailure(message))
        {
            Console.Error.WriteLine(NoDisplayMessage);
            Console.Error.Flush();
            Environment.Exit(1);
        }
        if (level < (int)TraceLogLevel.Warning || message.StartsWith("AUDIO:", StringComparison.Ordinal)) return;
        sink?.Invoke("raylib: " + message);
    }
}
