using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Platform.Services;

/// <summary>The user's folders the game writes to, as the desktop's base directory rules name them.</summary>
public static class UserFolders
{
    private const string PicturesKey = "XDG_PICTURES_DIR";
    private const string HomeMark = "$HOME";

    /// <summary>
    /// "$XDG_PICTURES_DIR"; else the pictures folder the desktop names in
    /// "$XDG_CONFIG_HOME/user-dirs.dirs" (a folder of the player's language, such as "~/Bilder");
    /// else "~/Pictures"; "" when none of them names an absolute folder (no home folder).
    /// </summary>
    public static string Pictures(Action<string>? log = null)
    {
        var home = Home();
        var config = BaseDirectory(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), home, ".config");
        var userDirs = config is null ? null : ReadUserDirs(Path.Combine(config, "user-dirs.dirs"), log);
        var pictures = Pictures(Environment.GetEnvironmentVariable(PicturesKey), userDirs, home ?? "");
        // without a home a folder under it would be relative, that is under the current folder
        return Path.IsPathRooted(pictures) ? pictures : "";
    }

    internal static string Pictures(string? picturesDir, string? userDirs, string home) =>
        BaseDirectory(picturesDir, FromUserDirs(userDirs, home) ?? Path.Combine(home, "Pictures"));

    /// <summary>
    /// The user's home folder, or null when there is none that exists: HOME unset, relative or
    /// naming a folder that is not there. Nothing is then kept "under home"; a home of "" would
    /// put it all under the current folder instead.
    /// </summary>
    public static string? Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Path.IsPathRooted(home) && Directory.Exists(home) ? home : null;
    }

    /// <summary>
    /// The folder a base directory variable names when it is absolute, else <paramref name="underHome"/>
    /// inside the home folder; null when the variable does not help and there is no home.
    /// </summary>
    public static string? BaseDirectory(string? variable, string? home, string underHome) =>
        IsAbsolute(variable) ? variable : home is null ? null : Path.Combine(home, underHome);

    /// <summary>What HOME says, for a message explaining why a folder under it is not used.</summary>
    public static string HomeProblem()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? "HOME is not set" : $"HOME is {LogText.Echo(home)}, which is not a folder that exists";
    }

    private static bool IsAbsolute(string? variable) => !string.IsNullOrEmpty(variable) && Path.IsPathRooted(variable);

    /// <summary>
    /// The folder a base directory variable names, or <paramref name="fallback"/> when it is unset,
    /// empty or relative: the base directory rules ask to ignore a relative one.
    /// </summary>
    public static string BaseDirectory(string? variable, string fallback) =>
        IsAbsolute(variable) ? variable! : fallback;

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

    /// <summary>A real file holds a dozen short lines; anything past this is not the desktop's.</summary>
    public const int MaxUserDirsBytes = 64 * 1024;

    internal static string? ReadUserDirs(string path, Action<string>? log)
    {
        var content = BoundedFile.ReadAll(path, MaxUserDirsBytes, out var refusal, out var reason);
        if (content is null)
        {
            if (refusal != BoundedFile.Refusal.Missing)
                log?.Invoke($"The desktop's folder list {LogText.QuoteIfNeeded(path)} {reason}; pictures go to the default folder");
            return null;
        }
        return System.Text.Encoding.UTF8.GetString(content);
    }
}
