/*
 * Checks how the pictures folder is chosen and how the desktop's folder list is read.
 * UserFolders.Pictures is tested on plain strings: the environment value, the text of the list and
 * the home folder, so those cases touch no disk. UserFolders.ReadUserDirs is tested on real paths
 * in a temporary folder, where something other than a regular file must give null and one reported
 * line.
 */
using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Platform.Tests.Services;

public sealed class UserFoldersTests
{
    /// <summary>
    /// The desktop entry stands before the pictures entry, so taking the first $HOME line would
    /// give Schreibtisch instead of Bilder.
    /// </summary>
    private const string German = "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Schreibtisch\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n";

    /// <summary>
    /// An absolute environment value wins; an empty or relative one falls through to the list. A
    /// listed value counts only when quoted and either absolute or below $HOME, so "$HOME/" alone
    /// gives /home/p/Pictures.
    /// </summary>
    [Theory]
    [InlineData("/data/pics", German, "/data/pics")]
    [InlineData(null, German, "/home/p/Bilder")]
    [InlineData("", "XDG_PICTURES_DIR=\"/media/photos/\"\n", "/media/photos/")]
    [InlineData("relative/pics", "XDG_PICTURES_DIR=\"$HOME/My Pictures\"", "/home/p/My Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"\n", "/home/p/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME\"\n", "/home/p/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=$HOME/Unquoted\n", "/home/p/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"relative\"\n", "/home/p/Pictures")]
    [InlineData(null, "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\n", "/home/p/Pictures")]
    [InlineData(null, null, "/home/p/Pictures")]
    public void ThePicturesFolderComesFromTheEnvironmentThenTheDesktopsListThenHome(string? variable, string? userDirs, string expected) =>
        Assert.Equal(expected, UserFolders.Pictures(variable, userDirs, "/home/p"));

    /// <summary>A pipe there hung the start, and a link to /dev/zero ended it out of memory.</summary>
    [Theory]
    [InlineData("/dev/zero", "is not a regular file")]
    [InlineData("/dev/urandom", "is not a regular file")]
    [InlineData("/", "is a folder, not a file")]
    public void A_desktop_folder_list_that_is_not_a_small_file_is_refused_in_one_line(string target, string reason)
    {
        using var folder = new Testing.TemporaryFolder();
        var path = folder.File("user-dirs.dirs");
        File.CreateSymbolicLink(path, target);
        var lines = new List<string>();

        Assert.Null(UserFolders.ReadUserDirs(path, lines.Add));
        Assert.Equal($"The desktop's folder list {path} {reason}; pictures go to the default folder", Assert.Single(lines));
    }

    [Fact]
    public void A_desktop_folder_list_as_a_pipe_is_refused_without_waiting_for_a_writer()
    {
        using var folder = new Testing.TemporaryFolder();
        var path = folder.File("user-dirs.dirs");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
        var lines = new List<string>();

        var reading = Task.Run(() => UserFolders.ReadUserDirs(path, lines.Add));
        // Nothing ever writes to this pipe, so a blocking open would not end; the bounded wait
        // turns that into a failure before Result is read.
        Assert.True(reading.Wait(TimeSpan.FromSeconds(20)), "the read waited on the pipe");
        Assert.Null(reading.Result);
        Assert.Single(lines);
    }
}
