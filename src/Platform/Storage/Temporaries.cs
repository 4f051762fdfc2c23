using System.Text.RegularExpressions;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// The temporary files our writers put beside what they write and rename into place. Each carries
/// the writing process's id, so a temporary left by a run killed mid-write is told from one being
/// written right now by another run: at start, the first is removed, the second left alone.
/// </summary>
public static class Temporaries
{
    /// <summary>"NAME.PID.tmp" beside <paramref name="path"/>.</summary>
    public static string For(string path) => $"{path}.{Environment.ProcessId}.tmp";

    /// <summary>
    /// The pattern of <see cref="For"/>'s names for files named <paramref name="fileName"/>, for
    /// <see cref="RemoveStale"/>; "NAME.tmp", as earlier versions named them, is matched too.
    /// </summary>
    public static Regex PatternFor(string fileName) => new($"^{Regex.Escape(fileName)}(\\.(?<pid>[0-9]+))?\\.tmp$");

    /// <summary>
    /// Removes from <paramref name="folder"/> the files whose whole name matches
    /// <paramref name="pattern"/> (its group "pid", when it matches, names the writer) and whose
    /// writer no longer runs. Only regular files are removed, never a link or what it leads to,
    /// and nothing outside the folder; one line says how many went.
    /// </summary>
    public static void RemoveStale(string folder, Regex pattern, Action<string> log)
    {
        var removed = 0;
        string[] entries;
        try
        {
            entries = Directory.GetFiles(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;   // no folder yet, or one we may not list: nothing of ours to remove
        }
        foreach (var entry in entries)
        {
            var match = pattern.Match(Path.GetFileName(entry));
            if (!match.Success || FileStatus.Of(entry, followLinks: false).Kind != FileStatus.Kind.RegularFile) continue;
            if (match.Groups["pid"] is { Success: true } pid && StillWriting(pid.Value)) continue;
            try
            {
                File.Delete(entry);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        if (removed > 0) log($"Removed {removed} temporary file{(removed == 1 ? "" : "s")} left by an interrupted write in {LogText.QuoteIfNeeded(folder)}");
    }

    /// <summary>Whether the process is running (this one included, whose own writes are never stale).</summary>
    private static bool StillWriting(string pid) => int.TryParse(pid, out var id) && Directory.Exists($"/proc/{id}");
}
