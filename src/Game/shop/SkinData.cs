// The unlocked cells of one shop page, in the order they were unlocked. Stored as
// {"unLockData":[0,4,7]} under "Plane_" + page.
using System.Text;
using System.Text.Json;

namespace Summitstride;

public sealed class SkinData
{
    public const int CellsPerPage = 9;

    public List<int> unLockData = new();

    public SkinData() { }
    public SkinData(IEnumerable<int> cells) => unLockData = new List<int>(cells);

    public SkinData Copy() => new(unLockData);

    /// <summary>The stored form: one key, the cells in list order, no whitespace.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder("{\"unLockData\":[");
        for (int i = 0; i < unLockData.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(unLockData[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return sb.Append("]}").ToString();
    }

    /// <summary>
    /// Reads a stored page. A damaged text must not cost the player skins they own, so whatever is
    /// sound is kept: cells outside 0-8 and repeats are dropped, and a text that is not valid JSON
    /// still yields the cell numbers that follow its "unLockData" key. Null when nothing usable is there.
    /// </summary>
    public static SkinData? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > 4096) return null;
        var cells = TryStrict(text) ?? Salvage(text);
        if (cells is null) return null;
        var data = new SkinData();
        foreach (var c in cells)
            if (c is >= 0 and < CellsPerPage && !data.unLockData.Contains((int)c)) data.unLockData.Add((int)c);
        return data;
    }

    private static List<long>? TryStrict(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            if (!doc.RootElement.TryGetProperty("unLockData", out var arr) || arr.ValueKind != JsonValueKind.Array) return null;
            var list = new List<long>();
            foreach (var e in arr.EnumerateArray())
                if (e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var v)) list.Add(v);
            return list;
        }
        catch (JsonException) { return null; }
    }

    private static List<long>? Salvage(string text)
    {
        int key = text.IndexOf("unLockData", StringComparison.Ordinal);
        if (key < 0) return null;
        int open = text.IndexOf('[', key);
        if (open < 0) return null;
        var list = new List<long>();
        long value = 0; int digits = 0; bool negative = false;
        for (int i = open + 1; i < text.Length && text[i] != ']'; i++)
        {
            char ch = text[i];
            if (ch is >= '0' and <= '9' && digits < 10) { value = value * 10 + (ch - '0'); digits++; continue; }
            if (digits > 0) list.Add(negative ? -value : value);
            negative = ch == '-';
            value = 0; digits = 0;
        }
        if (digits > 0) list.Add(negative ? -value : value);
        return list;
    }
}
