using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// The player's saved preferences: 32-bit integers and strings by key, kept in one JSON file.
/// Writes change memory only; <see cref="Save"/> snapshots the values on the calling thread and a
/// background writer puts the snapshot on disk atomically. Call <see cref="Flush"/> or
/// <see cref="Dispose"/> before the process ends, or the last save may not reach the disk.
/// Use from the main thread only.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "preferences.json";

    private static readonly System.Text.RegularExpressions.Regex TemporaryPattern = Temporaries.PatternFor(FileName);

    private readonly Log _log;
    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly HashSet<string> _reportedWrongKind = new(StringComparer.Ordinal);
    private readonly PreferenceFileFormat _format = new();
    private readonly BackgroundFileWriter _writer;
    private readonly bool _mayWrite;

    public PreferenceStore(string folder, Log log, ILocalClock? clock = null)
    {
        _log = log;
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        Temporaries.RemoveStale(Path.GetDirectoryName(FilePath)!, TemporaryPattern, log.Write);
        _mayWrite = PreferenceFile.Load(FilePath, log, clock ?? new SystemClock(), out _values) != PreferenceFile.Outcome.Unreadable;
        _writer = new BackgroundFileWriter(FilePath, log);
    }

    /// <summary>
    /// "$XDG_DATA_HOME/shoe-atelier", or "~/.local/share/shoe-atelier" when that is unset or
    /// relative; null when it is unset and there is no home folder (see <see cref="InMemory"/>).
    /// </summary>
    public static string? DefaultFolder() => DefaultFolder(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), UserFolders.Home());

    internal static string? DefaultFolder(string? dataHome, string? home) =>
        UserFolders.BaseDirectory(dataHome, home, Path.Combine(".local", "share")) is { } data ? Path.Combine(data, "shoe-atelier") : null;

    /// <summary>A store that keeps its values in memory for this run only and never writes a file.</summary>
    public static PreferenceStore InMemory(Log log) => new(log);

    private PreferenceStore(Log log)
    {
        _log = log;
        FilePath = "";
        _values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        _mayWrite = false;
        _writer = new BackgroundFileWriter(FilePath, log);
    }

    public string FilePath { get; }

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue)
    {
        if (!_values.TryGetValue(key, out var value)) return defaultValue;
        if (!value.IsText) return value.Number;
        ReportWrongKind(key, "text", "an integer");
        return defaultValue;
    }

    public string GetString(string key) => GetString(key, "");

    public string GetString(string key, string defaultValue)
    {
        if (!_values.TryGetValue(key, out var value)) return defaultValue;
        if (value.IsText) return value.Text!;
        ReportWrongKind(key, "an integer", "text");
        return defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = PreferenceValue.Of(value);
    }

    /// <summary>Any Unicode text; a lone surrogate half, which is no character, comes back as U+FFFD.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = PreferenceValue.Of(value);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Whether the key holds text (false for an integer or a missing key).</summary>
    public bool IsText(string key) => _values.TryGetValue(key, out var value) && value.IsText;

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Hands a snapshot of every value to the writer; the main thread does not wait for the disk.</summary>
    public void Save()
    {
        if (!_mayWrite) return;
        var content = _format.Serialize(_values);
        if (content.Length > PreferenceFile.MaxBytes)
        {
            // the next start would set such a file aside, so the last save that fits stays
            _log.Write($"Preferences not saved: they would take {content.Length / 1024} KiB, more than the {PreferenceFile.MaxBytes >> 20} MiB a preferences file may hold. The previous save is kept.");
            return;
        }
        _writer.Write(content);
    }

    /// <summary>Waits until every save made so far is on disk.</summary>
    public void Flush() => _writer.Flush();

    /// <summary>Finishes pending saves and stops the writer; the engine calls this on quit.</summary>
    public void Dispose() => _writer.Dispose();

    private void ReportWrongKind(string key, string holds, string wanted)
    {
        if (_reportedWrongKind.Add(key))
            _log.Write($"Preference {LogText.Quote(key)} holds {holds}, not {wanted}; reading the default instead");
    }
}
