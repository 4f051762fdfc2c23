using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// The preferences file: one JSON object of key to 32-bit integer or string, nothing else. Reading is
/// strict about the shape, because a file this store did not write whole (cut short, another
/// program's) must be set aside rather than half trusted. A single value of another kind (a hand
/// edit such as 1.5, true or a number past the 32-bit range) spoils only its own key: the other
/// keys are the player's progress and are kept.
/// </summary>
internal sealed class PreferenceFileFormat
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // keeps Chinese keys and values readable in the file; the file is never embedded in HTML
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _writer;

    public PreferenceFileFormat() => _writer = new Utf8JsonWriter(_buffer, WriterOptions);

    /// <summary>The file's bytes for these values, as a new array the caller may hand to another thread.</summary>
    public byte[] Serialize(Dictionary<string, PreferenceValue> values)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value.IsText) _writer.WriteString(key, value.Text);
            else _writer.WriteNumber(key, value.Number);
        }
        _writer.WriteEndObject();
        _writer.Flush();
        return _buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// The values in <paramref name="content"/>, and the keys whose values were neither a 32-bit
    /// integer nor a string and so were left out; throws <see cref="InvalidDataException"/> saying
    /// what is wrong when the file as a whole cannot be trusted. A file that is sound up to a point
    /// and then stops or turns to garbage (a copy or a disk cut short, a tail of zeros after a power
    /// cut) gives the values complete before that point, and <paramref name="damage"/> says what
    /// followed; it is null for a whole file.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Parse(ReadOnlySpan<byte> content, out List<string> unreadableKeys, out string? damage)
    {
        if (content.StartsWith("\uFEFF"u8)) content = content[3..];
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        unreadableKeys = new List<string>();
        damage = null;
        if (content.Trim(" \t\r\n"u8).IsEmpty) throw new InvalidDataException("the file is empty");
        // not the final block: at the end of the bytes the reader stops instead of throwing, which tells a cut from garbage
        var reader = new Utf8JsonReader(content, isFinalBlock: false, new JsonReaderState(new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow }));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new InvalidDataException("the file is not a JSON object");
            while (true)
            {
                if (!reader.Read()) return CutShort(values, out damage);
                if (reader.TokenType != JsonTokenType.PropertyName) break;
                var key = reader.GetString()!;
                if (!reader.Read()) return CutShort(values, out damage);
                PreferenceValue? value = reader.TokenType switch
                {
                    JsonTokenType.String => PreferenceValue.Of(reader.GetString()!),
                    JsonTokenType.Number when reader.TryGetInt32(out var number) => PreferenceValue.Of(number),
                    _ => null,
                };
                // a nested object or array is read past whole, so the next token is the next key
                if (value is null && !reader.TrySkip()) return CutShort(values, out damage);
                if (values.ContainsKey(key) || unreadableKeys.Contains(key))
                    throw new InvalidDataException($"the key {Logging.LogText.Quote(key)} appears twice");
                if (value is { } readable) values.Add(key, readable);
                else unreadableKeys.Add(key);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            damage = $"it is not valid JSON from byte {reader.BytesConsumed} on ({e.Message})";
            return values;
        }
        if (!content[(int)reader.BytesConsumed..].Trim(" \t\r\n"u8).IsEmpty) throw new InvalidDataException("there is more after the object");
        return values;
    }

    private static Dictionary<string, PreferenceValue> CutShort(Dictionary<string, PreferenceValue> values, out string damage)
    {
        damage = "it is cut short";
        return values;
    }
}
