// The game record as JSON text: written compact, keys in declaration order, decimal integers
// ({"levelNum":3,"coinNum":250,...}); read leniently as to white space, key order and unknown keys,
// strictly as to values (each known key must hold a signed 32-bit integer).
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Summitstride;

internal static class GameDataJson
{
    /// <summary>Longest text the writer produces: every field at int.MinValue.</summary>
    public const int MaxWrittenLength = 139;

    private static readonly string[] s_names = ["levelNum", "coinNum", "music", "sound", "springNum", "setLanguageNum"];
    private static readonly JsonEncodedText[] s_keys = Array.ConvertAll(s_names, n => JsonEncodedText.Encode(n));

    public static int FieldCount => s_names.Length;

    private static int Get(GameData d, int field) => field switch
    {
        0 => d.levelNum, 1 => d.coinNum, 2 => d.music, 3 => d.sound, 4 => d.springNum, _ => d.setLanguageNum,
    };

    private static void Set(GameData d, int field, int value)
    {
        switch (field)
        {
            case 0: d.levelNum = value; break;
            case 1: d.coinNum = value; break;
            case 2: d.music = value; break;
            case 3: d.sound = value; break;
            case 4: d.springNum = value; break;
            default: d.setLanguageNum = value; break;
        }
    }

    /// <summary>Writes the record's UTF-8 JSON text into <paramref name="output"/>.</summary>
    public static void Write(GameData data, IBufferWriter<byte> output)
    {
        using var w = new Utf8JsonWriter(output);
        Write(data, w);
    }

    /// <summary>Writes the record with a writer the caller keeps (and has reset to its output), and flushes it.</summary>
    public static void Write(GameData data, Utf8JsonWriter w)
    {
        w.WriteStartObject();
        for (int i = 0; i < s_keys.Length; i++) w.WriteNumber(s_keys[i], Get(data, i));
        w.WriteEndObject();
        w.Flush();
    }

    public static string ToText(GameData data)
    {
        var buffer = new ArrayBufferWriter<byte>(MaxWrittenLength);
        Write(data, buffer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Reads a record text into a patch: the fields it names, nothing applied yet, so that a text
    /// found to be damaged halfway leaves the record as it was.
    /// </summary>
    /// <exception cref="JsonException">Not JSON.</exception>
    /// <exception cref="InvalidDataException">JSON, but not a record object, or a known key without a 32-bit integer.</exception>
    public static GameDataPatch Read(string text)
    {
        var patch = new GameDataPatch();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new InvalidDataException("the record text is not a JSON object");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int field = FieldOf(ref reader);
            if (field < 0) patch.NoteUnknownKey(reader.GetString()!);
            reader.Read();
            if (field < 0) { reader.Skip(); continue; }
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value))
                throw new InvalidDataException($"'{s_names[field]}' does not hold a signed 32-bit integer");
            patch.Set(field, value);
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new InvalidDataException("the record object is not closed");
        reader.Read(); // throws on anything but white space after the object
        return patch;
    }

    private static int FieldOf(ref Utf8JsonReader reader)
    {
        for (int i = 0; i < s_names.Length; i++)
            if (reader.ValueTextEquals(s_names[i])) return i;
        return -1;
    }

    /// <summary>The fields a record text names, with their values.</summary>
    internal sealed class GameDataPatch
    {
        private readonly int?[] _values = new int?[s_names.Length];

        private const int MaxKeysNoted = 6, MaxKeyLength = 40;
        private readonly List<string> _unknownKeys = new();

        public void Set(int field, int value) => _values[field] = value;

        /// <summary>The first few keys of the text that name no field (cut short), for the diagnostics.</summary>
        public IReadOnlyList<string> UnknownKeys => _unknownKeys;

        internal void NoteUnknownKey(string key)
        {
            if (_unknownKeys.Count < MaxKeysNoted)
                _unknownKeys.Add(key.Length <= MaxKeyLength ? key : key[..MaxKeyLength] + "…");
            else if (_unknownKeys.Count == MaxKeysNoted) _unknownKeys.Add("…");
        }
        public int? this[int field] => _values[field];

        /// <summary>Overwrites the named fields of <paramref name="target"/>; the others keep their values.</summary>
        public void ApplyTo(GameData target)
        {
            for (int i = 0; i < _values.Length; i++)
                if (_values[i] is int v) GameDataJson.Set(target, i, v);
        }
    }
}
