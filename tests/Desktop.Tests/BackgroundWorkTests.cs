namespace ShoeAtelier.Desktop.Tests;

public class BackgroundWorkTests
{
    [Fact]
    public void The_work_runs_on_a_thread_of_lower_priority_and_its_result_or_its_failure_reaches_the_caller()
    {
        int caller = Environment.CurrentManagedThreadId;
        var (thread, niceness) = BackgroundWork<(int, int)>.Start(() => (Environment.CurrentManagedThreadId, OwnNiceness())).Result();
        Assert.NotEqual(caller, thread);
        Assert.Equal(Math.Min(ThreadNiceness.Lowest, OwnNiceness() + ThreadNiceness.Lowering), niceness);

        // a preparation that fails must fail the run where it waits, with what went wrong
        var failing = BackgroundWork<int>.Start(() => throw new InvalidDataException("cache unreadable"));
        var thrown = Assert.Throws<InvalidDataException>(() => failing.Result());
        Assert.Equal("cache unreadable", thrown.Message);
    }

    /// <summary>The calling thread's niceness, as the kernel reports it (the 19th field of its stat line).</summary>
    private static int OwnNiceness()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        // the command name, in parentheses, may hold spaces: count from the last parenthesis
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return int.Parse(fields[16], System.Globalization.CultureInfo.InvariantCulture);
    }
}
