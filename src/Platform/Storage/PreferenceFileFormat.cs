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
    /// what is wrong when the file as a whole cannot be trusted.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Parse(ReadOnlySpan<byte> content, out List<string> unreadableKeys)
    {
        if (content.StartsWith("\uFEFF"u8)) content = content[3..];
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        unreadableKeys = new List<string>();
        if (content.Trim(" \t\r\n"u8).IsEmpty) throw new InvalidDataException("the file is empty");
        try
        {
            var reader = new Utf8JsonReader(content, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new InvalidDataException("the file is not a JSON object");
            // the reader itself throws on a file cut short, so the loop ends only at the closing brace
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                PreferenceValue? value = reader.TokenType switch
                {
                    JsonTokenType.String => PreferenceValue.Of(reader.GetString()!),
                    JsonTokenType.Number when reader.TryGetInt32(out var number) => PreferenceValue.Of(number),
                    _ => null,
                };
                // a nested object or array is read past whole, so the next token is the next key
                if (value is null) reader.Skip();
                if (values.ContainsKey(key) || unreadableKeys.Contains(key))
                    throw new InvalidDataException($"the key {Logging.LogText.Quote(key)} appears twice");
                if (value is { } readable) values.Add(key, readable);
                else unreadableKeys.Add(key);
            }
            if (reader.Read()) throw new InvalidDataException("there is more after the object");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"the file is not valid JSON ({e.Message})", e);
        }
        return values;
    }
}
