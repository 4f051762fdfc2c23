using System.Runtime.InteropServices;

namespace ShoeAtelier.Desktop.Windowing;

/// <summary>
/// Xlib's input method, which GLFW opens while it starts, reads the locale's whole compose table
/// first: thousands of lines for a UTF-8 locale, a fifth of the time a window took to open here.
/// The game reads keys and never typed text, so nothing in it composes characters, and the process
/// points Xlib at an empty table. Only this process's C environment changes: programs the game
/// starts (the browser, the content maker) get the environment as it was, and keep the player's table.
/// </summary>
public static partial class ComposeTable
{
    public const string Variable = "XCOMPOSEFILE";
    public const string Empty = "/dev/null";

    /// <summary>
    /// Call before any thread could read the environment from native code (glibc's setenv and
    /// getenv do not guard each other), that is before the work started beside the window.
    /// </summary>
    public static void LeaveEmpty()
    {
        // .NET reads the C environment afresh until something asks for all of it, and starts child
        // processes from the copy it then makes: asking first makes that copy without the change.
        _ = Environment.GetEnvironmentVariables();
        try
        {
            SetEnv(Variable, Empty, overwrite: 1);
        }
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
