namespace ShoeAtelier.Platform.Downloads;

/// <summary>
/// Keeps picture paths inside the streaming-assets folder. The names come from scene data and from
/// the host, so "..", absolute paths elsewhere and odd characters must not reach other files.
/// </summary>
public static class StreamingAssetsPath
{
    /// <summary>The full path for <paramref name="address"/>, or null with a reason when it leaves the folder.</summary>
    public static string? Resolve(string folder, string address, out string? refusal)
    {
        refusal = null;
        if (string.IsNullOrWhiteSpace(address))
        {
            refusal = "empty address";
            return null;
        }
        try
        {
            var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
            var full = Path.GetFullPath(Path.IsPathRooted(address) ? address : Path.Combine(root, address));
            var inside = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
            if (full.StartsWith(inside, StringComparison.Ordinal)) return full;
            refusal = $"the path is outside the streaming-assets folder {root}";
            return null;
        }
        catch (ArgumentException e)
        {
            refusal = $"not a usable path ({e.Message})";
            return null;
        }
    }
}
