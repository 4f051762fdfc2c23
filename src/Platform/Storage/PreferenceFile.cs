using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// Reads the preferences file at start-up. A damaged file, or anything at its path that is not a
/// file the store could have written (a folder, a pipe, a device, a file far too large), is renamed
/// aside, never deleted or overwritten, so whatever it still holds can be recovered by hand.
/// </summary>
internal static class PreferenceFile
{
    public enum Outcome
    {
        /// <summary>The file was read, or there was none yet.</summary>
        Loaded,

        /// <summary>The file was damaged and has been moved aside; the store starts with what could be read before the damage, if anything.</summary>
        SetAside,

        /// <summary>The file exists but could not be read or moved; saving over it would lose it.</summary>
        Unreadable,
    }

    /// <summary>
    /// A real store holds a few kilobytes; anything past this cap is not a file the store wrote, and
    /// reading it whole would cost the game its memory.
    /// </summary>
    public const int MaxBytes = 1 << 20;

    public static Outcome Load(string path, Log log, ILocalClock clock, out Dictionary<string, PreferenceValue> values)
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var content = BoundedFile.ReadAll(path, MaxBytes, out var refusal, out var reason);
        switch (refusal)
        {
            case BoundedFile.Refusal.Missing:
                return Outcome.Loaded;
            case BoundedFile.Refusal.Unreadable:
                return KeepInMemory(path, reason, log);
            case BoundedFile.Refusal.Folder or BoundedFile.Refusal.NotRegular or BoundedFile.Refusal.TooLarge:
                return SetAside(path, "it " + reason, log, clock);
        }
        List<string> unreadableKeys;
        string? damage;
        try
        {
            values = PreferenceFileFormat.Parse(content!, out unreadableKeys, out damage);
        }
        catch (InvalidDataException whole)
        {
            return SetAside(path, whole.Message, log, clock);
        }
        // what was read before the damage is the player's progress, as one spoilt value costs only its key
        if (damage != null) return SetAside(path, damage, log, clock, values.Count);
        if (unreadableKeys.Count > 0) KeepCopyOfSpoiltValues(path, content!, unreadableKeys, log, clock);
        return Outcome.Loaded;
    }

    /// <summary>
    /// The file is read but for a few values of the wrong kind; the next save leaves those keys out,
    /// so the file as it was is copied aside first, where the values can still be found by hand.
    /// </summary>
    private static void KeepCopyOfSpoiltValues(string path, byte[] content, List<string> keys, Log log, ILocalClock clock)
    {
        var names = string.Join(", ", keys.Select(LogText.Quote));
        var problem = $"hold values that are neither a 32-bit integer nor a string ({names}); read the other values";
        string aside;
        try
        {
            aside = AsideFile.Copy(path, content, clock.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Preferences at {LogText.QuoteIfNeeded(path)} {problem}, and could not keep a copy of the file ({LogText.Clause(e.Message)}).");
            return;
        }
        log.Write($"Preferences at {LogText.QuoteIfNeeded(path)} {problem}, and kept a copy of the file at {LogText.QuoteIfNeeded(aside)}.");
    }

    private static Outcome KeepInMemory(string path, string problem, Log log)
    {
        log.Write($"Preferences at {LogText.QuoteIfNeeded(path)} {problem}; this run keeps preferences in memory only, so the file is not overwritten.");
        return Outcome.Unreadable;
    }

    private static Outcome SetAside(string path, string damage, Log log, ILocalClock clock, int recovered = 0)
    {
        string aside;
        try
        {
            aside = AsideFile.Move(path, clock.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return KeepInMemory(path, $"are damaged ({damage}) and could not be moved aside ({LogText.Clause(e.Message)})", log);
        }
        var kept = recovered == 0 ? "started with empty preferences" : $"kept the {recovered} value{(recovered == 1 ? "" : "s")} read before the damage";
        log.Write($"Preferences at {LogText.QuoteIfNeeded(path)} are damaged ({damage}); moved it to {LogText.QuoteIfNeeded(aside)} and {kept}.");
        return Outcome.SetAside;
    }
}
