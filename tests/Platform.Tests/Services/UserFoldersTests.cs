/*
 * Checks how UserFolders.Pictures chooses a folder from three strings passed in, so the result
 * does not depend on the machine's own environment or home.
 */
using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Platform.Tests.Services;

public sealed class UserFoldersTests
{
    private const string German = "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Schreibtisch\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n";

    /// <summary>
    /// A relative variable is passed over. An entry in the list counts only when quoted and either
    /// absolute or under $HOME; one that names the home folder itself, as "$HOME/" does, falls back
    /// to /home/p/Pictures.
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
}
