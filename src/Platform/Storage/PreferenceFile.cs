using System.Globalization;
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

        /// <summary>The file was damaged and has been moved aside; the store starts empty.</summary>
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
        switch (FileKind.Of(path, out var reason))
        {
            case FileKind.Kind.Missing:
                return Outcome.Loaded;
            case FileKind.Kind.Unknown:
                return KeepInMemory(path, $"could not be read ({reason})", log);
            case FileKind.Kind.Folder:
                return SetAside(path, "it is a folder, not a file", log, clock);
            case FileKind.Kind.Other:
                return SetAside(path, "it is not a regular file", log, clock);
        }
        byte[]? content;
        try
        {
            content = ReadAtMost(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return KeepInMemory(path, $"could not be read ({LogText.Clause(e.Message)})", log);
        }
        if (content == null) return SetAside(path, $"it is larger than {MaxBytes >> 20} MiB", log, clock);
        List<string> unreadableKeys;
        try
        {
            values = PreferenceFileFormat.Parse(content, out unreadableKeys);
        }
        catch (InvalidDataException damage)
        {
            return SetAside(path, damage.Message, log, clock);
        }
        if (unreadableKeys.Count > 0) KeepCopyOfSpoiltValues(path, content, unreadableKeys, log, clock);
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
        var aside = FreeDamagedName(path, clock.Now);
        try
        {
            File.WriteAllBytes(aside, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Preferences at {LogText.QuoteIfNeeded(path)} {problem}, and could not keep a copy of the file ({LogText.Clause(e.Message)}).");
            return;
        }
        log.Write($"Preferences at {LogText.QuoteIfNeeded(path)} {problem}, and kept a copy of the file at {LogText.QuoteIfNeeded(aside)}.");
    }

    /// <summary>The whole file, or null when it holds more than <paramref name="limit"/> bytes.</summary>
    private static byte[]? ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (stream.Length > limit) return null;
        // the length is only a hint: the file may grow while it is read
        var buffer = new byte[(int)stream.Length + 1];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (buffer.Length > limit) return null;
                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, limit + 1));
            }
            var read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0) break;
            filled += read;
        }
        return buffer[..filled];
    }

    private static Outcome KeepInMemory(string path, string problem, Log log)
    {
        log.Write($"Preferences at {LogText.QuoteIfNeeded(path)} {problem}; this run keeps preferences in memory only, so the file is not overwritten.");
        return Outcome.Unreadable;
    }

    private static Outcome SetAside(string path, string damage, Log log, ILocalClock clock)
    {
        var aside = FreeDamagedName(path, clock.Now);
        try
        {
            // a rename moves a symbolic link or a pipe itself, never what it leads to
            if (IsLink(path) || !Directory.Exists(path)) File.Move(path, aside);
            else Directory.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return KeepInMemory(path, $"are damaged ({damage}) and could not be moved aside ({LogText.Clause(e.Message)})", log);
        }
        log.Write($"Preferences at {LogText.QuoteIfNeeded(path)} are damaged ({damage}); moved it to {LogText.QuoteIfNeeded(aside)} and started with empty preferences.");
        return Outcome.SetAside;
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>"preferences.damaged-yyyyMMdd-HHmmss.json", with a counter if that name is taken.</summary>
    private static string FreeDamagedName(string path, DateTime now)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var stem = $"{Path.GetFileNameWithoutExtension(path)}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = Path.Combine(folder, stem + ".json");
        for (var n = 2; Path.Exists(candidate); n++) candidate = Path.Combine(folder, $"{stem}-{n}.json");
        return candidate;
    }
}
