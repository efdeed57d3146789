// The preferences file's format: one JSON object whose members are integers (signed 32-bit) or
// strings. Anything else (another root, a fraction, a nested value, a value beyond 32 bits) marks the
// file as damaged: this writer never produces it, so it did not come from us intact.
using System.Buffers;
using System.Text.Json;

namespace Engine.Storage;

internal static class PreferencesFile
{
    private static readonly JsonWriterOptions s_writeOptions = new() { Indented = true };

    public static byte[] Encode(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer, s_writeOptions))
        {
            w.WriteStartObject();
            foreach (var (key, v) in values)
            {
                if (v.IsText) w.WriteString(key, v.Text);
                else w.WriteNumber(key, v.Int);
            }
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <exception cref="JsonException">Not JSON.</exception>
    /// <exception cref="InvalidDataException">JSON, but not a preferences object.</exception>
    public static Dictionary<string, PreferenceValue> Decode(byte[] bytes)
    {
        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new InvalidDataException("the root is not an object");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            result[key] = reader.TokenType switch
            {
                JsonTokenType.String => PreferenceValue.Of(reader.GetString()!),
                JsonTokenType.Number when reader.TryGetInt32(out int i) => PreferenceValue.Of(i),
                _ => throw new InvalidDataException($"'{key}' holds neither a 32-bit integer nor a text"),
            };
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new InvalidDataException("the object is not closed");
        // Anything after the object (other than white space) is an error of the reader itself.
        if (reader.Read()) throw new InvalidDataException("data after the object");
        return result;
    }
}
