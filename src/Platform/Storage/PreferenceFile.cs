using System.Globalization;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// Reads the preferences file at start-up. A damaged file is renamed aside, never deleted or
/// overwritten, so whatever it still holds can be recovered by hand.
/// </summary>
internal static class PreferenceFile
{
    public enum Outcome
    {
        /// <summary>The file was read, or there was none yet.</summary>
        Loaded,

        /// <summary>The file was damaged and has been moved aside; the store starts empty.</summary>
        SetAside,

        /// <summary>The file exists but could not be read or moved; saving over it would lose it.</summary>
        Unreadable,
    }

    public static Outcome Load(string path, Log log, ILocalClock clock, out Dictionary<string, PreferenceValue> values)
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        byte[] content;
        try
        {
            if (!File.Exists(path)) return Outcome.Loaded;
            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Preferences at {path} could not be read ({e.Message}); this run keeps preferences in memory only, so the file is not overwritten.");
            return Outcome.Unreadable;
        }
        try
        {
            values = PreferenceFileFormat.Parse(content);
            return Outcome.Loaded;
        }
        catch (InvalidDataException damage)
        {
            return SetAside(path, damage.Message, log, clock);
        }
    }

    private static Outcome SetAside(string path, string damage, Log log, ILocalClock clock)
    {
        var aside = FreeDamagedName(path, clock.Now);
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Preferences at {path} are damaged ({damage}) and could not be moved aside ({e.Message}); this run keeps preferences in memory only, so the file is not overwritten.");
            return Outcome.Unreadable;
        }
        log.Write($"Preferences at {path} are damaged ({damage}); moved the file to {aside} and started with empty preferences.");
        return Outcome.SetAside;
    }

    /// <summary>"preferences.damaged-yyyyMMdd-HHmmss.json", with a counter if that name is taken.</summary>
    private static string FreeDamagedName(string path, DateTime now)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var stem = $"{Path.GetFileNameWithoutExtension(path)}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = Path.Combine(folder, stem + ".json");
        for (var n = 2; File.Exists(candidate); n++) candidate = Path.Combine(folder, $"{stem}-{n}.json");
        return candidate;
    }
}
