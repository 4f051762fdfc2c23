using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Desktop;

/// <summary>Where the made content is kept between runs: $XDG_CACHE_HOME/shoe-atelier, ~/.cache/shoe-atelier without it.</summary>
public static class ContentCacheFolder
{
    public static string Default() =>
        Default(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Default(string? cacheHome, string home) =>
        Path.Combine(UserFolders.BaseDirectory(cacheHome, Path.Combine(home, ".cache")), "shoe-atelier");
}
