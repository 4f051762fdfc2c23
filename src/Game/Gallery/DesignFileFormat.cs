using System.Globalization;
using System.Text.Json;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gameplay.Palette;

namespace ShoeAtelier.Game.Gallery;

/// <summary>
/// One kept design as a small JSON file. Items are written by name ("Heel_3") and colours by their
/// palette name ("Magenta"), never by position, so a reordered list or palette still reads old
/// designs right. A file without the marker is not a design; a name the game no longer has is read
/// as the nearest item there is (the same kind, the nearest number) and said so.
/// </summary>
public static class DesignFileFormat
{
    public const string Marker = "shoe-atelier design";
    public const int Version = 1;

    /// <summary>A design file holds a few hundred bytes; anything much larger is not one.</summary>
    public const int MaxBytes = 16 * 1024;

    private const string MarkerKey = "kind";
    private const string VersionKey = "version";
    private const string MadeAtKey = "madeAt";
    private const string MadeAtFormat = "yyyy-MM-dd'T'HH:mm:ss.fff";

    public static byte[] Write(ShoeLook look, DateTime madeAt)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString(MarkerKey, Marker);
            json.WriteNumber(VersionKey, Version);
            json.WriteString(MadeAtKey, madeAt.ToString(MadeAtFormat, CultureInfo.InvariantCulture));
            foreach (var kind in ShoeLook.ChosenKinds) json.WriteString(ItemKey(kind), ShoeItems.Name(kind, look.Item(kind)));
            foreach (var kind in ShoeLook.TintedKinds) json.WriteString(ColourKey(kind), Polish.ColourName(look.Colour(kind)));
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a design; <paramref name="mended"/> hears of every name it had to replace.</summary>
    /// <exception cref="FormatException">The bytes are no design of this game, or are damaged.</exception>
    public static (ShoeLook Look, DateTime MadeAt) Read(ReadOnlySpan<byte> content, Action<string> mended)
    {
        try
        {
            var reader = new Utf8JsonReader(content);
            using var document = JsonDocument.ParseValue(ref reader);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || Text(root, MarkerKey) != Marker)
                throw new FormatException("it is not a design of this game");
            if (!root.TryGetProperty(VersionKey, out var version) || !version.TryGetInt32(out var v) || v < 1)
                throw new FormatException("it has no version");
            if (!DateTime.TryParseExact(Text(root, MadeAtKey), MadeAtFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var madeAt))
                throw new FormatException("it says not when it was made");
            var look = new ShoeLook();
            foreach (var kind in ShoeLook.ChosenKinds) look = look.WithItem(kind, ItemNumber(kind, Text(root, ItemKey(kind)), mended));
            foreach (var kind in ShoeLook.TintedKinds) look = look.WithColour(kind, ColourIndex(Text(root, ColourKey(kind)), mended));
            return (look, madeAt);
        }
        catch (JsonException e)
        {
            throw new FormatException($"it is not JSON ({e.Message})", e);
        }
    }

    private static string ItemKey(ShoePartKind kind) => kind switch
    {
        ShoePartKind.Heel => "heel",
        ShoePartKind.Top => "top",
        ShoePartKind.Deco => "decoration",
        ShoePartKind.Sock => "sock",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static string ColourKey(ShoePartKind kind) => ItemKey(kind) + "Colour";

    private static string Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new FormatException($"it has no \"{key}\"");

    private static int ItemNumber(ShoePartKind kind, string name, Action<string> mended)
    {
        var prefix = ShoeItems.Prefix(kind) + "_";
        int count = ShoeItems.Count(kind);
        if (name.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            if (number >= 1 && number <= count) return number;
            number = Math.Clamp(number, 1, count);
        }
        else number = 1;
        mended($"{name} is no item of the game, shown as {ShoeItems.Name(kind, number)}");
        return number;
    }

    private static int ColourIndex(string name, Action<string> mended)
    {
        for (int i = 0; i < Polish.Colours.Count; i++)
            if (string.Equals(Polish.ColourName(i), name, StringComparison.OrdinalIgnoreCase)) return i;
        mended($"{name} is no colour of the palette, shown as {Polish.ColourName(0)}");
        return 0;
    }
}
