using System.Diagnostics;
using ShoeAtelier.Game.Content.Loading;

namespace ShoeAtelier.Desktop;

/// <summary>
/// A first start's content is made by a short-lived run of this same executable, which paints and
/// synthesises everything into the cache and exits; the game maps what it keeps, as every later
/// start does. Made in the game's own process, the painting's garbage and the painter's C heap
/// stayed committed for the whole run: a session of a first start peaked about 50 MiB above a later one.
/// </summary>
public sealed class ContentMakerProcess(string cacheFolder, Action<string> log) : IContentMaker
{
    /// <summary>The hidden first argument that turns a run into the maker; the cache folder follows it.</summary>
    public const string Flag = "--make-content-cache";

    /// <summary>The maker's line once the first part is kept: read by the game, not logged.</summary>
    public const string FirstPartLine = "content maker: first part kept";

    /// <summary>A maker slower than this is given up, and the content made in the game itself.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly TaskCompletionSource _firstPart = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource _outputEnded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    Process? _process;

    /// <summary>The maker's own run: makes the content into <paramref name="folder"/>, each log line on standard error.</summary>
    public static int Run(string folder)
    {
        // beside the game's window being made, which the player sees first, the making takes what it leaves
        ThreadNiceness.Lower();
        // The rest waits for the game's word, given once its first frame is on screen (as the
        // making in the game's own process did): made beside the window being made, it slowed the
        // window. A game that ended closes the pipe, which is a word too.
        ContentLoading.MakeAndKeep(folder, Say, () => Say(FirstPartLine), () => Console.In.ReadLine());
        return 0;
    }

    // A game that quit early has closed the other end: the making goes on, for the next start.
    static void Say(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (IOException) { }
    }

    public bool StartAndAwaitFirstPart()
    {
        var executable = Environment.ProcessPath;
        if (executable == null) return false;
        var start = new ProcessStartInfo(executable) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardInput = true };
        // Under the dotnet host (the tests' JIT build) the program is the host's first argument.
        if (Path.GetFileNameWithoutExtension(executable) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        start.ArgumentList.Add(Flag);
        start.ArgumentList.Add(cacheFolder);
        try
        {
            _process = Process.Start(start)!;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            log($"content: the maker could not start ({e.Message}); making the content in this process");
            return false;
        }
        _process.ErrorDataReceived += (_, line) => OnLine(line.Data);
        _process.BeginErrorReadLine();
        Task.WhenAny(_firstPart.Task, _outputEnded.Task).Wait(Patience);
        if (_firstPart.Task.IsCompleted) return true;
        log("content: the maker kept no first part; making the content in this process");
        Stop();
        return false;
    }

    void OnLine(string? line)
    {
        if (line == null) _outputEnded.TrySetResult();
        else if (line == FirstPartLine) _firstPart.TrySetResult();
        else log(line);
    }

    public bool Finish()
    {
        if (_process == null) return false;
        LetTheRestBeMade();
        if (!_process.WaitForExit(Patience))
        {
            Stop();
            log($"content: the maker gave no answer in {Patience.TotalSeconds:0} s");
            return false;
        }
        _process.WaitForExit();   // its last lines
        using (_process)
        {
            if (_process.ExitCode == 0) return true;
            log($"content: the maker failed (exit {_process.ExitCode})");
            return false;
        }
    }

    void LetTheRestBeMade()
    {
        // a maker that already ended has closed its end: Finish reads how it ended
        try
        {
            _process!.StandardInput.WriteLine();
            _process.StandardInput.Close();
        }
        catch (IOException) { }
    }

    void Stop()
    {
        try { _process?.Kill(); } catch (InvalidOperationException) { }
    }
}
