namespace ShoeAtelier.Platform.Services;

/// <summary>The user's folders the game writes to, as the desktop's base directory rules name them.</summary>
public static class UserFolders
{
    /// <summary>"$XDG_PICTURES_DIR", or "~/Pictures" when that is unset or relative.</summary>
    public static string Pictures() =>
        Pictures(Environment.GetEnvironmentVariable("XDG_PICTURES_DIR"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Pictures(string? picturesDir, string home) =>
        string.IsNullOrEmpty(picturesDir) || !Path.IsPathRooted(picturesDir) ? Path.Combine(home, "Pictures") : picturesDir;
}
