// Rendered labels as textures. A label whose text, style and box are unchanged costs one lookup per frame;
// equal labels (the same text and style at the same size, in this scene or a later one) share a texture.
// Textures unused for a while return to a pool by size, so a counter that changes every frame reuses a
// few textures instead of making new ones. A label on screen for a second or more stays through a
// whole level unseen (the menu's, hidden while the level plays), as the sprites' pictures do.
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.UI;

namespace Engine.Desktop.UI;

internal sealed class TextTextures
{
    private readonly record struct Key(string Text, TextStyle Style, int Width, int Height, float Ppu, Vector2 Box);

    private sealed class Entry { public UiTexture Texture; public long LastUsed; public int FramesDrawn; public bool Alive = true; }

    private sealed class Memo { public int Version = -1; public float Ppu; public Vector2 Box; public Entry? Entry; }

    private readonly Dictionary<Key, Entry> _entries = new(256);
    private readonly Dictionary<(int, int, bool), Stack<UiTexture>> _pool = new();
    private readonly ConditionalWeakTable<Text, Memo> _memos = new();
    private readonly List<Key> _stale = new(64);
    private readonly HashSet<(int, int, bool)> _wanted = new(), _returned = new();
    private readonly List<(int, int, bool)> _emptySizes = new();
    private readonly TextBitmap _scratch = new();
    // White coverage packed to two bytes a pixel for upload (labels are white until drawn in colour).
    private byte[] _packed = [];

    /// <summary>Frames a texture may go unused before it returns to the pool.</summary>
    public int KeepFrames { get; set; } = 90;
    /// <summary>Frames a settled label (one on screen for a while, like the menu's) may go unused: longer
    /// than a level, so the menu that comes back with the next scene finds its labels made.</summary>
    public int SettledKeepFrames { get; set; } = 18_000;
    public int Count => _entries.Count;

    /// <summary>Pixels held by the labels' pictures and the pool, in bytes.</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var e in _entries.Values) sum += e.Texture.Bytes;
            foreach (var stack in _pool.Values) foreach (var t in stack) sum += t.Bytes;
            return sum;
        }
    }
    /// <summary>Labels rasterised so far (a measure of text work for benchmarks).</summary>
    public long Renders { get; private set; }

    public UiTexture Get(Text label, Vector2 box, float ppu, ITextRenderer renderer, long frame)
    {
        var memo = _memos.GetOrCreateValue(label);
        int version = label.contentVersion;
        if (memo.Entry is { Alive: true } hit && memo.Version == version && memo.Ppu == ppu && memo.Box == box)
        {
            if (hit.LastUsed != frame) hit.FramesDrawn++;
            hit.LastUsed = frame;
            return hit.Texture;
        }
        var style = label.style;
        int w = Math.Clamp((int)MathF.Ceiling(box.X * ppu), 1, 4096), h = Math.Clamp((int)MathF.Ceiling(box.Y * ppu), 1, 4096);
        var key = new Key(label.text, style, w, h, ppu, box);
        if (!_entries.TryGetValue(key, out var e))
        {
            _scratch.Reset(w, h);
            renderer.Render(label.text, style, box, ppu, _scratch);
            Renders++;
            var pixels = _scratch.Pixels.AsSpan(0, w * h * 4);
            UiTexture tex;
            // A font that draws in colour (an emoji) leaves pixels that are not white: those keep all four bytes.
            bool coverage = Coverages.IsWhite(pixels, w * h);
            if (coverage && _packed.Length < w * h * 2) _packed = new byte[Math.Max(w * h * 2, _packed.Length * 2)];
            var size = (w, h, coverage);
            _wanted.Add(size);
            if (_pool.TryGetValue(size, out var free) && free.Count > 0)
            {
                tex = free.Pop();
                if (coverage) tex.UpdateCoverage(pixels, _packed); else tex.Update(pixels);
            }
            else tex = coverage ? UiTexture.UploadCoverage(pixels, w, h, _packed) : UiTexture.Upload(pixels, w, h);
            _entries[key] = e = new Entry { Texture = tex };
        }
        if (e.LastUsed != frame || e.FramesDrawn == 0) e.FramesDrawn++;
        e.LastUsed = frame;
        memo.Entry = e;
        memo.Version = version;
        memo.Ppu = ppu;
        memo.Box = box;
        return e.Texture;
    }

    /// <summary>Returns textures unused for KeepFrames (settled ones: SettledKeepFrames) to the pool (a few per size; the rest are freed).</summary>
    public void Sweep(long frame)
    {
        _stale.Clear();
        _returned.Clear();
        foreach (var (k, e) in _entries) if (!ArtCache.StaysCached(e.FramesDrawn, frame - e.LastUsed, KeepFrames, SettledKeepFrames)) _stale.Add(k);
        foreach (var k in _stale)
        {
            var e = _entries[k];
            _entries.Remove(k);
            e.Alive = false;
            var size = (e.Texture.Width, e.Texture.Height, e.Texture.Coverage);
            _returned.Add(size);
            if (!_pool.TryGetValue(size, out var free)) _pool[size] = free = new Stack<UiTexture>(4);
            if (free.Count < 4) free.Push(e.Texture); else e.Texture.Free();
        }
        // A size nobody asked for again within the sweep (a label growing in a tween passes through
        // dozens) would hold its textures for good: the pool keeps only sizes still in demand.
        _emptySizes.Clear();
        foreach (var (size, free) in _pool)
        {
            if (_wanted.Contains(size) || _returned.Contains(size)) continue;
            while (free.Count > 0) free.Pop().Free();
            _emptySizes.Add(size);
        }
        foreach (var size in _emptySizes) _pool.Remove(size);
        _wanted.Clear();
    }
}
