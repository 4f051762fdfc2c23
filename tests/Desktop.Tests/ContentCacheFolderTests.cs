/*
 * Pins how ContentCacheFolder.Default picks the cache folder: an absolute XDG_CACHE_HOME wins,
 * anything else falls back to .cache under the home folder, and without a home the answer is null.
 */
namespace ShoeAtelier.Desktop.Tests;

public class ContentCacheFolderTests
{
    [Theory]
    [InlineData("/var/cache/me", "/var/cache/me/shoe-atelier")]
    [InlineData(null, "/home/p/.cache/shoe-atelier")]
    [InlineData("", "/home/p/.cache/shoe-atelier")]
    [InlineData("relative/cache", "/home/p/.cache/shoe-atelier")]   // the base directory rules say to ignore it
    public void The_cache_folder_follows_XDG_CACHE_HOME_when_it_is_absolute(string? cacheHome, string expected) =>
        Assert.Equal(expected, ContentCacheFolder.Default(cacheHome, "/home/p"));

    /// <summary>
    /// A relative path gives null here, not a folder under the working directory.
    /// </summary>
    [Theory]
    [InlineData("/var/cache/me", "/var/cache/me/shoe-atelier")]
    [InlineData(null, null)]
    [InlineData("relative/cache", null)]
    public void Without_a_home_only_an_absolute_XDG_CACHE_HOME_keeps_the_cache(string? cacheHome, string? expected) =>
        Assert.Equal(expected, ContentCacheFolder.Default(cacheHome, home: null));
}
