// The unlocked cells of one shop page, in the order they were unlocked. Stored as
// {"unLockData":[0,4,7]} under "Plane_" + page.
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Summitstride;

public sealed class SkinData
{
    public const int CellsPerPage = 9;

    // A page text is a few dozen characters; anything past this is not ours to read.
    private const int MaxStoredLength = 4096;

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
            sb.Append(unLockData[i].ToString(CultureInfo.InvariantCulture));
        }
        return sb.Append("]}").ToString();
    }

    /// <summary>
    /// Reads a stored page. A damaged text must not cost the player skins they own, so whatever is
    /// sound is kept: cells outside 0-8 and repeats are dropped (the first unlock order wins), and a
    /// text that is not valid JSON still yields the whole numbers listed after its "unLockData" key.
    /// Null when the text names no cells list at all.
    /// </summary>
    public static SkinData? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (text.Length > MaxStoredLength) text = text[..MaxStoredLength];
        var numbers = Strict(text) ?? Salvage(text);
        if (numbers is null) return null;

        var data = new SkinData();
        foreach (var n in numbers)
            if (n is >= 0 and < CellsPerPage && !data.unLockData.Contains(n)) data.unLockData.Add(n);
        return data;
    }

    private static List<int>? Strict(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            if (!doc.RootElement.TryGetProperty("unLockData", out var list) || list.ValueKind != JsonValueKind.Array) return null;
            var numbers = new List<int>();
            foreach (var e in list.EnumerateArray())
                if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v)) numbers.Add(v);
            return numbers;
        }
        catch (JsonException) { return null; }
    }

    // Cut short or hand-edited texts: the comma-separated items after the key's '[', up to ']' or the
    // end. Only items that are whole decimal numbers count; "1.5" or "x3" are not half a cell.
    private static List<int>? Salvage(string text)
    {
        int key = text.IndexOf("unLockData", StringComparison.Ordinal);
        if (key < 0) return null;
        int open = text.IndexOf('[', key);
        if (open < 0) return null;
        int close = text.IndexOf(']', open);
        var items = text[(open + 1)..(close < 0 ? text.Length : close)].Split(',');
        var numbers = new List<int>();
        foreach (var item in items)
            if (int.TryParse(item.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) numbers.Add(v);
        return numbers;
    }
}
