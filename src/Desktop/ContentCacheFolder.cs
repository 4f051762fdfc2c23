using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Desktop;

/// <summary>Where the made content is kept between runs: $XDG_CACHE_HOME/shoe-atelier, ~/.cache/shoe-atelier without it.</summary>
public static class ContentCacheFolder
{
    /// <summary>The folder, or null when XDG_CACHE_HOME is unset and there is no home folder: the content is then not kept.</summary>
    public static string? Default() => Default(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), UserFolders.Home());

    internal static string? Default(string? cacheHome, string? home) =>
        UserFolders.BaseDirectory(cacheHome, home, ".cache") is { } cache ? Path.Combine(cache, "shoe-atelier") : null;
}
