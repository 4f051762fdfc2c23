/*
 * Checks how the name of the Mesa driver a run drew with is kept in a small file and read back by
 * a later run. The first two tests hand ReadKept good names, bad names and things that are not
 * small regular files. The third gives LoadedDriver hand-written lines in the format of
 * /proc/self/maps and lets Locate search temporary folders. The last calls Remember several times
 * on one cache folder and reads the outcome with ReadKept, so writing and reading are tested
 * against each other.
 */
using ShoeAtelier.Desktop.Windowing;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Desktop.Tests;

public class GlDriverPreloadTests
{
    [Theory]
    [InlineData("swrast_dri.so\n", "swrast_dri.so")]
    [InlineData("  iris_dri.so  ", "iris_dri.so")]
    [InlineData("none", "none")]
    [InlineData("../../home/someone/evil_dri.so", null)]
    [InlineData("/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", null)]
    [InlineData("libLLVM-15.so.1", null)]
    [InlineData("_dri.so", null)]
    [InlineData("Swrast_dri.so", null)]
    [InlineData("", null)]
    public void Only_a_bare_driver_file_name_or_none_is_read_back(string kept, string? expected)
    {
        using var folder = new TemporaryFolder();
        var file = folder.File(GlDriverPreload.FileName);
        File.WriteAllText(file, kept);
        // Outer blanks and the line end are dropped before the name is judged, so "  iris_dri.so
        // " comes back as "iris_dri.so", while a path, a bare "_dri.so" or a capital first letter
        // gives null.
        Assert.Equal(expected, GlDriverPreload.ReadKept(file));
        Assert.Null(GlDriverPreload.ReadKept(folder.File("missing")));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("huge")]
    public async Task Anything_but_a_small_regular_file_is_passed_over_without_waiting_on_it(string kind)
    {
        using var folder = new TemporaryFolder();
        var file = folder.File(GlDriverPreload.FileName);
        switch (kind)
        {
            case "pipe":
                // The pipe has to exist before the read starts, or the null would come from a
                // missing file and prove nothing about pipes.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [file])) mkfifo.WaitForExit();
                break;
            case "folder": Directory.CreateDirectory(file); break;
            // The name at the front would be accepted by itself and the blanks would be trimmed,
            // so only the size of the file can make the answer null.
            default: File.WriteAllText(file, "swrast_dri.so" + new string(' ', 4096)); break;
        }
        // a pipe with no writer held the start for ever
        var reading = Task.Run(() => GlDriverPreload.ReadKept(file));
        // WhenAny hands back whichever task ends first, so a read that hangs loses to the
        // ten-second delay and fails here instead of stalling the whole test run.
        Assert.Same(reading, await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Null(await reading);
    }

    [Fact]
    public void The_driver_is_found_among_the_mapped_files_and_looked_up_only_in_the_driver_folders()
    {
        string[] maps =
        [
            "7f0d1c000000-7f0d1c021000 rw-p 00000000 00:00 0 ",
            "7f0d20000000-7f0d20400000 r--p 00000000 08:01 131 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f0d24000000-7f0d24100000 r-xp 00000000 08:01 137 /home/someone/dri/notes.so",
            "7f0d28000000-7f0d28200000 r--p 00000000 08:01 139 /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
        ];
        Assert.Equal("swrast_dri.so", GlDriverPreload.LoadedDriver(maps));
        // Without the last line only near misses remain: memory with no file, a library outside a
        // driver folder, and a .so in a folder that merely is called dri.
        Assert.Null(GlDriverPreload.LoadedDriver(maps[..3]));

        using var first = new TemporaryFolder();
        using var second = new TemporaryFolder();
        File.WriteAllText(second.File("swrast_dri.so"), "");
        // The file lies in the second folder only, so the search has to go on past a folder that
        // lacks it.
        Assert.Equal(second.File("swrast_dri.so"), GlDriverPreload.Locate("swrast_dri.so", [first.Path, second.Path]));
        Assert.Null(GlDriverPreload.Locate("iris_dri.so", [first.Path, second.Path]));
    }

    [Fact]
    public void The_driver_drawn_with_is_kept_for_the_next_run_replacing_what_was_kept_before()
    {
        using var folder = new TemporaryFolder();
        var cache = Path.Combine(folder.Path, "cache");
        var file = Path.Combine(cache, GlDriverPreload.FileName);

        var lines = new List<string>();
        // left by a run killed while keeping the name (its process is long gone)
        Directory.CreateDirectory(cache);
        File.WriteAllText(file + ".999999999.tmp", "swr");

        // a vendor's own GL: no Mesa driver among the mapped files
        GlDriverPreload.Remember(cache, () => ["7f0d1c000000-7f0d1c021000 r-xp 00000000 08:01 7 /usr/lib/x86_64-linux-gnu/libGLX_nvidia.so.0"], lines.Add);
        Assert.Equal(GlDriverPreload.NoDriver, GlDriverPreload.ReadKept(file));

        GlDriverPreload.Remember(cache, () => ["7f0d28000000-7f0d28200000 r--p 00000000 08:01 139 /usr/lib/dri/iris_dri.so"], lines.Add);
        GlDriverPreload.Remember(cache, () => ["7f0d28000000-7f0d28200000 r--p 00000000 08:01 139 /usr/lib/dri/swrast_dri.so"], lines.Add);
        Assert.Equal("swrast_dri.so", GlDriverPreload.ReadKept(file));
        // The folder holds the final file and nothing else, so neither the stale temporary file
        // nor one made by the three calls is left.
        Assert.Equal([file], Directory.GetFiles(cache));
        Assert.Single(lines, l => l.StartsWith("Removed 1 temporary file", StringComparison.Ordinal));
    }
}
