using System.Text.Json;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Desktop.Windowing;

/// <summary>
/// The window's place kept between runs in "$XDG_CONFIG_HOME/shoe-atelier/window.json"
/// (~/.config without the variable). A file that is damaged, of another program or of sizes no
/// window has is ignored with one line, and the window opens at its default place; the next quit
/// writes it whole again.
/// </summary>
public sealed class WindowPlacementFile(string path, Action<string> log)
{
    public const string FileName = "window.json";

    /// <summary>The key that marks the file as this game's window placement; its value is the format's version.</summary>
    public const string FormatKey = "shoe-atelier-window";
    const int FormatVersion = 1;

    /// <summary>Sizes outside this are not a window this game opened.</summary>
    const int MaxSide = 32768;

    public string Path { get; } = path;

    static readonly System.Text.RegularExpressions.Regex TemporaryPattern = Temporaries.PatternFor(FileName);

    /// <summary>The file's place, or null without XDG_CONFIG_HOME and a home folder: the window's place is then not kept.</summary>
    public static string? DefaultPath() => DefaultPath(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), UserFolders.Home());

    internal static string? DefaultPath(string? configHome, string? home) =>
        UserFolders.BaseDirectory(configHome, home, ".config") is { } config ? System.IO.Path.Combine(config, "shoe-atelier", FileName) : null;

    /// <summary>A place is a few numbers; a file past this is not ours.</summary>
    const int MaxBytes = 64 * 1024;

    /// <summary>The placement saved last, or null when there is none that can be used (said in one line).</summary>
    public WindowPlacement? Read()
    {
        Temporaries.RemoveStale(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!, TemporaryPattern, log);
        var bytes = BoundedFile.ReadAll(Path, MaxBytes, out var refusal, out var reason);
        if (bytes is null)
        {
            // what is no file at all would stop every later quit from keeping the place: it goes aside once
            if (refusal is BoundedFile.Refusal.Folder or BoundedFile.Refusal.NotRegular or BoundedFile.Refusal.TooLarge) Ignore($"it {reason}; {MoveAside()}");
            else if (refusal != BoundedFile.Refusal.Missing) Ignore($"it {reason}");
            return null;
        }
        var placement = Parse(bytes, out var problem);
        if (placement is null) Ignore(problem!);
        return placement;
    }

    string MoveAside()
    {
        try
        {
            return $"moved it to {LogText.QuoteIfNeeded(AsideFile.Move(Path, new SystemClock().Now))}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({LogText.Clause(e.Message)})";
        }
    }

    void Ignore(string why) =>
        log($"window: ignoring {LogText.QuoteIfNeeded(Path)}: {why}; the window opens at its default place");

    internal static WindowPlacement? Parse(byte[] bytes, out string? problem)
    {
        problem = null;
        try
        {
            // an editor may have put a byte-order mark in front
            var text = bytes.AsMemory();
            if (text.Span.StartsWith("\uFEFF"u8)) text = text[3..];
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(FormatKey, out var version))
            {
                problem = "it is not a window placement of this game";
                return null;
            }
            if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v) || v != FormatVersion)
            {
                problem = $"its format {version} is not one this game reads";
                return null;
            }
            if (!Int(root, "x", out int x) || !Int(root, "y", out int y) || !Int(root, "width", out int w) || !Int(root, "height", out int h)
                || !root.TryGetProperty("fullscreen", out var full) || full.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            {
                problem = "it lacks the window's x, y, width, height or fullscreen";
                return null;
            }
            if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide || Math.Abs((long)x) > MaxSide * 4L || Math.Abs((long)y) > MaxSide * 4L)
            {
                problem = $"{w}x{h} at {x},{y} is no window's place";
                return null;
            }
            return new WindowPlacement(x, y, w, h, full.GetBoolean());
        }
        catch (JsonException)
        {
            problem = "it is damaged (not JSON)";
            return null;
        }
    }

    static bool Int(JsonElement root, string name, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    /// <summary>Writes the placement whole or not at all; a folder that cannot be written is said in one line and costs nothing else.</summary>
    public void Write(WindowPlacement placement)
    {
        try
        {
            AtomicFile.Write(Path, Encode(placement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"window: its place not kept: {e.Message}");
        }
    }

    internal static byte[] Encode(WindowPlacement p)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber(FormatKey, FormatVersion);
            json.WriteNumber("x", p.X);
            json.WriteNumber("y", p.Y);
            json.WriteNumber("width", p.Width);
            json.WriteNumber("height", p.Height);
            json.WriteBoolean("fullscreen", p.Fullscreen);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
