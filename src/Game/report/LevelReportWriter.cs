// --report FILE: one JSON object per finished level, one line each, flushed as it is written so
// that a run cut short keeps every line it got to.
using System.Text.Json;

namespace Summitstride;

public sealed class LevelReportWriter : IDisposable
{
    private readonly Stream _stream;
    private readonly Utf8JsonWriter _json;

    public LevelReportWriter(string path) : this(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { }

    public LevelReportWriter(Stream stream)
    {
        _stream = stream;
        _json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = false });
    }

    public void Write(LevelOutcome o)
    {
        _json.Reset(_stream);
        _json.WriteStartObject();
        _json.WriteNumber("level", o.Level);
        _json.WriteNumber("speed", o.Speed);
        _json.WriteString("result", o.Won ? "win" : "loss");
        WriteStringOrNull("cause", o.Cause);
        _json.WriteNumber("correct", o.Correct);
        _json.WriteNumber("misses", o.Misses);
        WriteNumberOrNull("zone", o.Zone);
        WriteNumberOrNull("spin", o.Spin);
        _json.WriteNumber("reward", o.Reward);
        _json.WriteBoolean("doubled", o.Doubled);
        _json.WriteNumber("coins", o.Coins);
        _json.WriteNumber("springs", o.Springs);
        // Only a level slowed by the accessibility settings carries its pace, so its result is told apart.
        if (o.Pace != 100) _json.WriteNumber("pace", o.Pace);
        _json.WriteEndObject();
        _json.Flush();
        _stream.WriteByte((byte)'\n');
        _stream.Flush();
    }

    private void WriteStringOrNull(string key, string? value)
    {
        if (value is null) _json.WriteNull(key);
        else _json.WriteString(key, value);
    }

    private void WriteNumberOrNull(string key, int? value)
    {
        if (value is { } v) _json.WriteNumber(key, v);
        else _json.WriteNull(key);
    }

    public void Dispose()
    {
        _json.Dispose();
        _stream.Dispose();
    }
}
