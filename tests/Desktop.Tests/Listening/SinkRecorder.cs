using System.Diagnostics;
using System.Globalization;
using ShoeAtelier.Desktop.Tests.EndToEnd;

namespace ShoeAtelier.Desktop.Tests.Listening;

/// <summary>
/// Records a sound server's source (a sink's monitor) as 32-bit float stereo through parec, and
/// notes when each piece arrives on the <see cref="Stopwatch"/> clock the game's log lines are
/// timed on. A piece cannot arrive before its last sample was played, so the earliest
/// arrival less the length recorded by then places the first sample in time, late by no more
/// than the shortest trip through the server; any time read off the recording is that much late.
/// </summary>
sealed class SinkRecorder : IDisposable
{
    const int BytesPerFrame = 8;

    readonly Process parec;
    readonly int sampleRate;
    readonly Thread reader;
    readonly MemoryStream bytes = new();
    readonly ManualResetEventSlim recording = new();
    double firstSampleAt = double.PositiveInfinity;

    SinkRecorder(Process parec, int sampleRate)
    {
        this.parec = parec;
        this.sampleRate = sampleRate;
        reader = new Thread(Read) { IsBackground = true, Name = "sink recorder" };
        reader.Start();
    }

    public static SinkRecorder Start(string source, int sampleRate, IDictionary<string, string> environment)
    {
        var info = new ProcessStartInfo("parec") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
        {
            "-d", source, "--raw", "--format=float32le", "--channels=2", $"--rate={sampleRate.ToString(CultureInfo.InvariantCulture)}",
            "--latency-msec=10", "--process-time-msec=5",
        }) info.ArgumentList.Add(a);
        foreach (var (k, v) in environment) info.Environment[k] = v;
        var parec = Process.Start(info)!;
        parec.ErrorDataReceived += (_, _) => { };
        parec.BeginErrorReadLine();
        var recorder = new SinkRecorder(parec, sampleRate);
        // Under load parec takes a while to connect. A game started before then opens its first scene
        // before the recording begins, and the times the log gives there all fall on its first sample.
        if (recorder.recording.Wait(TimeSpan.FromSeconds(20)) && recorder.bytes.Length > 0) return recorder;
        bool exited = parec.HasExited;
        recorder.Dispose();
        throw new Xunit.Sdk.XunitException($"parec recorded nothing of {source} within 20 s (exited: {exited})");
    }

    void Read()
    {
        var stream = parec.StandardOutput.BaseStream;
        var buffer = new byte[4096];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            double now = Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
            bytes.Write(buffer, 0, read);
            double framesSoFar = bytes.Length / BytesPerFrame;
            firstSampleAt = Math.Min(firstSampleAt, now - framesSoFar / sampleRate);
            recording.Set();
        }
        // an early end (parec failed) must not leave the start waiting
        recording.Set();
    }

    /// <summary>Ends the recording and returns it (the left channel, and the loudest sample of either).</summary>
    public Recording Stop()
    {
        ToolRunner.End(parec);
        reader.Join();
        var raw = bytes.GetBuffer().AsSpan(0, (int)bytes.Length / BytesPerFrame * BytesPerFrame);
        var stereo = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(raw);
        var left = new float[stereo.Length / 2];
        float peak = 0;
        for (int i = 0; i < left.Length; i++)
        {
            left[i] = stereo[2 * i];
            peak = Math.Max(peak, Math.Max(Math.Abs(stereo[2 * i]), Math.Abs(stereo[2 * i + 1])));
        }
        return new Recording(left, sampleRate, firstSampleAt, peak);
    }

    public void Dispose()
    {
        try { if (!parec.HasExited) parec.Kill(); }
        catch (InvalidOperationException) { }
        parec.Dispose();
        recording.Dispose();
    }
}
