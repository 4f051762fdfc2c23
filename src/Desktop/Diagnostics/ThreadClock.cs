using System.Runtime.InteropServices;

namespace ShoeAtelier.Desktop.Diagnostics;

/// <summary>CPU time used by the calling thread alone: the main thread's share, apart from the renderer's and the runtime's workers.</summary>
public static partial class ThreadClock
{
    const int ThreadCpuTime = 3;   // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>Milliseconds of CPU this thread has used; 0 where the system cannot tell.</summary>
    public static double CpuMilliseconds()
    {
        try
        {
            return ClockGetTime(ThreadCpuTime, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : 0;
        }
        catch (EntryPointNotFoundException) { return 0; }
        catch (DllNotFoundException) { return 0; }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
