/*
 * Puts different things at one path in a temporary folder and checks what BoundedFile.ReadAll
 * returns: the bytes, or null with a refusal kind and a reason. The refusal cases come from
 * Hostile and run under a time limit, because a wrong open would block or read without end. The
 * accepted cases cover both ends of the size range, directly and through a symbolic link.
 */
using System.Diagnostics;
using ShoeAtelier.Platform.Storage;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Storage;

/// <summary>
/// The one way the game opens a file to read it: whatever stands at the path, the open returns at
/// once, and only a regular file within the size is read.
/// </summary>
public sealed class BoundedFileTests : IDisposable
{
    private const int Max = 4096;
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The third value is only the start of the expected reason: the looping link's text stops at
    /// the bracket, since what follows is not fixed here. "nothing" has no case in the switch,
    /// which leaves the path absent.
    /// </summary>
    public static TheoryData<string, BoundedFile.Refusal, string> Hostile() => new()
    {
        { "pipe", BoundedFile.Refusal.NotRegular, "is not a regular file" },
        { "link to /dev/zero", BoundedFile.Refusal.NotRegular, "is not a regular file" },
        { "link to /dev/urandom", BoundedFile.Refusal.NotRegular, "is not a regular file" },
        { "folder", BoundedFile.Refusal.Folder, "is a folder, not a file" },
        { "huge", BoundedFile.Refusal.TooLarge, "is larger than 4 KiB" },
        { "looping link", BoundedFile.Refusal.Unreadable, "cannot be read (" },
        { "nothing", BoundedFile.Refusal.Missing, "does not exist" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task What_is_not_a_readable_file_within_the_size_is_refused_at_once(string what, BoundedFile.Refusal expected, string reason)
    {
        var path = folder.File("read-me");
        switch (what)
        {
            case "pipe": Assert.Equal(0, Run("mkfifo", path)); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(path, "/dev/urandom"); break;
            case "folder": Directory.CreateDirectory(path); break;
            // One byte over the limit, 4097, shows that the bound is exact; 4096 bytes are
            // accepted in the other test.
            case "huge": using (var file = File.Create(path)) file.SetLength(Max + 1); break;
            case "looping link": File.CreateSymbolicLink(path, path); break;
        }

        var reading = Task.Run(() => (BoundedFile.ReadAll(path, Max, out var refusal, out var why), refusal, why));
        // WhenAny returns whichever task ends first, so getting the delay back means the read hung
        // for 20 seconds.
        Assert.Same(reading, await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(20))));
        var (content, refused, said) = await reading;

        Assert.Null(content);
        Assert.Equal(expected, refused);
        Assert.StartsWith(reason, said);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Max)]
    public void A_regular_file_up_to_the_size_is_read_whole_through_a_link_too(int length)
    {
        // The cast keeps the low eight bits, so the 4096 bytes run through 0 to 255 sixteen times
        // and a shifted or shortened read shows up.
        var bytes = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(folder.File("real"), bytes);
        File.CreateSymbolicLink(folder.File("link"), folder.File("real"));

        Assert.Equal(bytes, BoundedFile.ReadAll(folder.File("real"), Max, out var refusal, out _));
        Assert.Equal(BoundedFile.Refusal.None, refusal);
        Assert.Equal(bytes, BoundedFile.ReadAll(folder.File("link"), Max, out _, out _));
    }

    private static int Run(string tool, string argument)
    {
        using var process = Process.Start(tool, [argument]);
        process.WaitForExit();
        return process.ExitCode;
    }
}
