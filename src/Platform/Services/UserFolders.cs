namespace ShoeAtelier.Platform.Services;

/// <summary>The user's folders the game writes to, as the desktop's base directory rules name them.</summary>
public static class UserFolders
{
    private const string PicturesKey = "XDG_PICTURES_DIR";
    private const string HomeMark = "$HOME";

    /// <summary>
    /// "$XDG_PICTURES_DIR"; else the pictures folder the desktop names in
    /// "$XDG_CONFIG_HOME/user-dirs.dirs" (a folder of the player's language, such as "~/Bilder");
    /// else "~/Pictures".
    /// </summary>
    public static string Pictures()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = BaseDirectory(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), Path.Combine(home, ".config"));
        return Pictures(Environment.GetEnvironmentVariable(PicturesKey), ReadUserDirs(Path.Combine(config, "user-dirs.dirs")), home);
    }

    internal static string Pictures(string? picturesDir, string? userDirs, string home) =>
        BaseDirectory(picturesDir, FromUserDirs(userDirs, home) ?? Path.Combine(home, "Pictures"));

    /// <summary>
    /// The folder a base directory variable names, or <paramref name="fallback"/> when it is unset,
    /// empty or relative: the base directory rules ask to ignore a relative one.
    /// </summary>
    public static string BaseDirectory(string? variable, string fallback) =>
        string.IsNullOrEmpty(variable) || !Path.IsPathRooted(variable) ? fallback : variable;

    /// <summary>
    /// The pictures line of user-dirs.dirs: XDG_PICTURES_DIR="$HOME/Folder" or an absolute
    /// "/path", the only two forms the file holds. "$HOME" alone means the desktop has no pictures
    /// folder; the home folder itself is not a place to fill with pictures, so that counts as unset.
    /// </summary>
    private static string? FromUserDirs(string? userDirs, string home)
    {
        if (userDirs is null) return null;
        foreach (var raw in userDirs.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(PicturesKey + "=", StringComparison.Ordinal)) continue;
            var value = line[(PicturesKey.Length + 1)..];
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"') return null;
            value = value[1..^1];
            if (value.StartsWith(HomeMark + "/", StringComparison.Ordinal))
            {
                var inside = value[(HomeMark.Length + 1)..].TrimEnd('/');
                return inside.Length == 0 ? null : Path.Combine(home, inside);
            }
            return value.StartsWith('/') && value.TrimEnd('/').Length > 0 ? value : null;
        }
        return null;
    }

    private static string? ReadUserDirs(string path)
    {
        try
        {
            // a real file holds a dozen short lines; anything else is not the desktop's
            var file = new FileInfo(path);
            return file.Exists && file.Length <= 64 * 1024 ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
