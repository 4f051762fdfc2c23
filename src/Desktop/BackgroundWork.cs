using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace ShoeAtelier.Desktop;

/// <summary>
/// Work done on a thread of its own at a low priority while the main thread makes the window:
/// where the cores are free it runs beside the window at full speed, and where they are all busy
/// it takes what the window leaves, instead of halving the main thread's share of them (the
/// scheduler shares a desktop session's CPU among its threads). Threads it starts take its
/// priority, the thread pool's included: start pool work from the main thread before it.
/// </summary>
public sealed class BackgroundWork<T>
{
    readonly Thread _thread;
    T? _result;
    ExceptionDispatchInfo? _failure;

    BackgroundWork(Func<T> work)
    {
        _thread = new Thread(() =>
        {
            ThreadNiceness.Lower();
            try { _result = work(); }
            catch (Exception e) { _failure = ExceptionDispatchInfo.Capture(e); }
        }) { IsBackground = true, Name = "preparation" };
    }

    public static BackgroundWork<T> Start(Func<T> work)
    {
        var started = new BackgroundWork<T>(work);
        started._thread.Start();
        return started;
    }

    /// <summary>Waits for the work; its exception, if it threw, is thrown here.</summary>
    public T Result()
    {
        _thread.Join();
        _failure?.Throw();
        return _result!;
    }
}

/// <summary>The scheduler's niceness of the calling thread alone.</summary>
internal static partial class ThreadNiceness
{
    /// <summary>How much lower than the thread that starts the work; 0 is normal, 19 the lowest.</summary>
    public const int Lowering = 10;

    public const int Lowest = 19;

    const int PriorityOfProcess = 0; // PRIO_PROCESS: given a thread's id, that thread alone

    /// <summary>Lowers the calling thread's priority; does nothing where the C library has no such call.</summary>
    public static void Lower()
    {
        try
        {
            int thread = GetThreadId();
            SetPriority(PriorityOfProcess, thread, Math.Min(Lowest, GetPriority(PriorityOfProcess, thread) + Lowering));
        }
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "getpriority")]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetThreadId();
}
