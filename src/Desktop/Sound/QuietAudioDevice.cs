using System.Runtime.InteropServices;
using Raylib_cs;

namespace ShoeAtelier.Desktop.Sound;

/// <summary>
/// Opens raylib's audio device. On a machine with ALSA but no sound card the ALSA library prints
/// some thirty lines of its own to standard error before giving up; those are hidden (standard
/// error points at /dev/null for the duration of the call) so the game can say it in one line.
/// </summary>
public static partial class QuietAudioDevice
{
    /// <summary>True when a playback device is open.</summary>
    public static bool TryOpen()
    {
        int saved = -1, devNull = -1;
        try
        {
            Console.Error.Flush();
            saved = Dup(2);
            devNull = Open("/dev/null", 1 /* O_WRONLY */);
            if (saved >= 0 && devNull >= 0) Dup2(devNull, 2);
        }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            if (saved >= 0) { Dup2(saved, 2); Close(saved); }
            if (devNull >= 0) Close(devNull);
        }
        return Raylib.IsAudioDeviceReady();
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
