#!/usr/bin/env -S dotnet run
// Draws the game's icon (a striped pole leaning over the water, the round climber near its top) and
// writes every size the platforms want: the window and Linux icon (src/Game/assets/icon.png), the
// Windows icon (packaging/icons/Summitstride.ico) and the macOS bundle icon (Summitstride.icns).
// Rerun after changing the drawing: dotnet run scripts/make-icons.cs
#:package SkiaSharp@3.119.4
#:package SkiaSharp.NativeAssets.Linux@3.119.4
using SkiaSharp;

string root = Path.GetFullPath(Path.Join(Path.GetDirectoryName(ScriptPath()), ".."));
File.WriteAllBytes(Path.Join(root, "src/Game/assets/icon.png"), Png(256));
File.WriteAllBytes(Path.Join(root, "packaging/icons/Summitstride.ico"), Ico([16, 32, 48, 64, 128, 256]));
File.WriteAllBytes(Path.Join(root, "packaging/icons/Summitstride.icns"), Icns([("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)]));
Console.WriteLine("icons written");

static string ScriptPath([System.Runtime.CompilerServices.CallerFilePath] string path = "") => path;

static byte[] Png(int size)
{
    using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
    Draw(surface.Canvas, size);
    using var image = surface.Snapshot();
    using var data = image.Encode(SKEncodedImageFormat.Png, 100);
    return data.ToArray();
}

static void Draw(SKCanvas c, float size)
{
    c.Clear(SKColors.Transparent);
    c.Scale(size / 256f);
    var card = new SKRoundRect(new SKRect(8, 8, 248, 248), 52);
    c.Save();
    c.ClipRoundRect(card, antialias: true);
    using (var sky = new SKPaint { IsAntialias = true })
    {
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 248),
            [SKColor.Parse("#58C4F5"), SKColor.Parse("#CDF3FF")], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 256, 256, sky);
    }
    using var fill = new SKPaint { IsAntialias = true };
    fill.Color = SKColor.Parse("#FFFFFF").WithAlpha(230);
    c.DrawOval(70, 62, 34, 14, fill);
    c.DrawOval(92, 54, 26, 14, fill);
    // The pole leans right, red and white bands, its foot in the water.
    c.Save();
    c.RotateDegrees(24, 120, 214);
    fill.Color = SKColor.Parse("#FFFFFF");
    c.DrawRoundRect(new SKRect(106, 40, 134, 218), 12, 12, fill);
    fill.Color = SKColor.Parse("#E8453C");
    for (float y = 56; y < 214; y += 40) c.DrawRect(106, y, 28, 18, fill);
    c.Restore();
    // Water with one wave crest.
    using (var water = new SKPath())
    {
        water.MoveTo(0, 200);
        water.CubicTo(50, 184, 90, 216, 140, 200);
        water.CubicTo(190, 184, 220, 210, 256, 198);
        water.LineTo(256, 256); water.LineTo(0, 256); water.Close();
        fill.Color = SKColor.Parse("#2C7BD6");
        c.DrawPath(water, fill);
    }
    // The climber: a yellow ball with eyes and cheeks, holding on near the top of the pole.
    var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = SKColor.Parse("#2B2250") };
    fill.Color = SKColor.Parse("#FFC93C");
    c.DrawCircle(176, 78, 36, fill);
    c.DrawCircle(176, 78, 36, outline);
    fill.Color = SKColor.Parse("#2B2250");
    c.DrawCircle(166, 72, 5, fill);
    c.DrawCircle(188, 72, 5, fill);
    fill.Color = SKColor.Parse("#FF8A8A");
    c.DrawCircle(160, 88, 6, fill);
    c.DrawCircle(194, 88, 6, fill);
    c.Restore();
    outline.StrokeWidth = 5;
    c.DrawRoundRect(card, outline);
}

// ICO with PNG entries (Vista and later read them at every size).
static byte[] Ico(int[] sizes)
{
    var images = sizes.Select(Png).ToArray();
    using var ms = new MemoryStream();
    using var w = new BinaryWriter(ms);
    w.Write((ushort)0); w.Write((ushort)1); w.Write((ushort)sizes.Length);
    int offset = 6 + 16 * sizes.Length;
    for (int i = 0; i < sizes.Length; i++)
    {
        w.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i])); w.Write((byte)(sizes[i] >= 256 ? 0 : sizes[i]));
        w.Write((byte)0); w.Write((byte)0); w.Write((ushort)1); w.Write((ushort)32);
        w.Write(images[i].Length); w.Write(offset);
        offset += images[i].Length;
    }
    foreach (var png in images) w.Write(png);
    return ms.ToArray();
}

// ICNS with PNG entries; the format is big-endian: a four-letter type, then the length with header.
static byte[] Icns((string Type, int Size)[] entries)
{
    var chunks = entries.Select(e => (e.Type, Data: Png(e.Size))).ToArray();
    using var ms = new MemoryStream();
    void Tag(string t) => ms.Write(System.Text.Encoding.ASCII.GetBytes(t));
    void Length(int n) { Span<byte> b = stackalloc byte[4]; System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b, n); ms.Write(b); }
    Tag("icns"); Length(8 + chunks.Sum(ch => 8 + ch.Data.Length));
    foreach (var (type, data) in chunks) { Tag(type); Length(8 + data.Length); ms.Write(data); }
    return ms.ToArray();
}
