/*
 * Checks the renderer's shortcuts against slow, plain calculations on the CPU. Two tests paint the
 * returned rectangles into a grid with one counter per pixel and compare every counter with what
 * the holes, hidden rows and drawn areas require. The third casts a grid of view rays and adds up
 * the sun's light wherever SkyPass.SunReaches says the sun can be left out.
 */
using System.Numerics;
using Engine.Desktop.Rendering;

namespace Engine.Tests.Desktop;

// Under the interface's opaque boxes the 3D picture is not drawn: the smoothing must still reach every
// other pixel once, and the sky may leave the sun out only where it adds nothing.
public class InterfaceHolesTests
{
    // Holes as x, y, width, height, one after the other.
    public static TheoryData<string, int, int[]> Layouts => new()
    {
        { "no holes", 0, [] },
        { "two buttons side by side", 0, [3, 4, 10, 6, 20, 4, 12, 6] },
        { "one at the left edge, one under the hidden rows", 5, [0, 10, 8, 8, 15, 2, 10, 6] },
        { "stacked, off to the right", 0, [30, 0, 20, 5, 25, 12, 15, 18] },
        { "one whole row band", 0, [0, 8, 40, 4] },
    };

    /// <summary>
    /// The layouts include awkward holes: with rowsFrom 5, one covers rows 2 to 7 and so lies
    /// partly in the hidden rows; another starts at x = 30 and is 20 wide, ten pixels past the 40
    /// wide picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_smoothing_covers_every_pixel_but_the_holes_and_the_hidden_rows_once(string layout, int rowsFrom, int[] rects)
    {
        var holes = Enumerable.Range(0, rects.Length / 4).Select(i => new PixelRect(rects[4 * i], rects[4 * i + 1], rects[4 * i + 2], rects[4 * i + 3])).ToArray();
        const int w = 40, h = 30;
        // MaxPieces gives the room needed for this number of holes; only the first n entries, the
        // count Around returns, are filled in.
        var pieces = new PixelRect[EdgeSmoothing.MaxPieces(holes.Length)];
        int n = EdgeSmoothing.Around(holes, w, h, rowsFrom, pieces);
        var times = new int[w, h];
        for (int i = 0; i < n; i++)
        {
            Assert.False(pieces[i].IsEmpty, layout);
            // There is no bounds check on purpose of the count: a piece reaching outside the
            // picture ends the test with an index error.
            for (int x = pieces[i].X; x < pieces[i].X + pieces[i].Width; x++)
                for (int y = pieces[i].Y; y < pieces[i].Y + pieces[i].Height; y++) times[x, y]++;
        }
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                bool inHole = holes.Any(r => x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height);
                Assert.True(times[x, y] == (y >= rowsFrom && !inHole ? 1 : 0), $"{layout}: pixel {x},{y} drawn {times[x, y]} times");
            }
    }

    // sky.glsl's sunLight, worked out on the CPU for a view ray.
    private static float SunShare(Vector3 ray, Vector3 toSun, float sunSize)
    {
        // Both the disc and the glow grow with the cosine s between ray and sun. Straight at the
        // sun they give 1 + 0.35 = 1.35; the glow alone falls below 0.25 / 255 only when s is
        // under about 0.783, some 38.5 degrees away.
        float s = Vector3.Dot(Vector3.Normalize(ray), toSun);
        float outer = MathF.Cos(sunSize * 1.15f), inner = MathF.Cos(sunSize);
        float t = Math.Clamp((s - outer) / (inner - outer), 0f, 1f);
        float disc = t * t * (3 - 2 * t);
        float glow = MathF.Pow(MathF.Max(s, 0f), 24f) * 0.35f;
        return disc + glow;
    }

    [Fact]
    public void The_sky_leaves_the_sun_out_only_where_it_adds_less_than_a_quarter_level_to_every_pixel()
    {
        // The fixed seed gives the same 400 views in every run, so a failing trial number can be
        // repeated.
        var random = new Random(7);
        int left = 0, kept = 0;
        for (int trial = 0; trial < 400; trial++)
        {
            var look = Quaternion.CreateFromYawPitchRoll((float)(random.NextDouble() * 6.3), (float)(random.NextDouble() - 0.5), (float)(random.NextDouble() * 0.4 - 0.2));
            // Y is zero or negative, so the light travels downwards and the sun, at -light, is
            // never below the horizon.
            var light = Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, -(float)random.NextDouble(), (float)random.NextDouble() - 0.5f));
            var frame = new FrameUniforms { cameraRotation = look, lightDir = light, tanHalfFov = MathF.Tan(0.5f), aspect = 0.5625f };
            var color = new Vector3(1f, 0.95f, 0.9f);
            bool reaches = SkyPass.SunReaches(frame, color, 0.045f, 1f);
            // Keeping the sun is not checked for need, only counted; an error here would cost
            // time, not change the picture.
            if (reaches) { kept++; continue; }
            left++;
            // Over a fine grid of the view's rays the sun's light stays under a quarter of a level.
            float most = 0f;
            for (int i = 0; i <= 60; i++)
                for (int j = 0; j <= 60; j++)
                {
                    // i / 30 - 1 runs from -1 through 0 to 1, so the 61 by 61 rays include the
                    // edges and corners of the view.
                    var view = new Vector3((i / 30f - 1f) * frame.tanHalfFov * frame.aspect, (j / 30f - 1f) * frame.tanHalfFov, 1f);
                    // The share is not multiplied by the colour, whose largest channel is 1, so it
                    // bounds all three channels.
                    most = MathF.Max(most, SunShare(Vector3.Transform(view, look), -light, 0.045f));
                }
            Assert.True(most < 0.25f / 255f, $"trial {trial}: the sun adds {most * 255f:0.000} levels but was left out");
        }
        // Both ways occur, so the check above was not vacuous.
        Assert.True(left > 50 && kept > 50, $"left out {left}, kept {kept}");
    }

    [Theory]
    [InlineData("nothing drawn", 0)]
    [InlineData("a pole and an island", 0)]
    [InlineData("the same over hidden rows and two holes", 37)]
    [InlineData("everything", 0)]
    public void Every_pixel_near_what_was_drawn_is_smoothed_and_the_rest_copied_once(string scene, int rowsFrom)
    {
        const int w = 540, h = 960, reach = 4;
        // Both pole and island scenes use the last arm; they differ only in rowsFrom, which also
        // decides whether there are holes.
        var drawn = scene switch
        {
            "nothing drawn" => Array.Empty<PixelRect>(),
            "everything" => [new PixelRect(0, 0, w, h)],
            _ => [new PixelRect(170, 0, 45, 960), new PixelRect(380, 390, 150, 60), new PixelRect(0, 0, 540, 530)],
        };
        PixelRect[] holes = rowsFrom > 0 ? [new PixelRect(71, 96, 148, 93), new PixelRect(300, 600, 100, 50)] : [];
        var tiles = new SmoothingTiles();
        // The order matters: Begin sets the size, Mark gathers the drawn areas with their margin,
        // and Build makes the two lists read below.
        tiles.Begin(w, h);
        foreach (var r in drawn) tiles.Mark(r, reach);
        tiles.Build(holes, rowsFrom);
        var smoothed = new byte[w, h];
        var copied = new byte[w, h];
        foreach (var r in tiles.Smoothed) Paint(smoothed, r);
        foreach (var r in tiles.Copied) Paint(copied, r);
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                bool hidden = y < rowsFrom || holes.Any(r => Inside(r, x, y, 0));
                bool near = drawn.Any(r => Inside(r, x, y, reach));
                int times = smoothed[x, y] + copied[x, y];
                // Pixels inside a hole below the hidden rows are left unchecked, so the tiles may
                // cover them or not.
                if (!hidden) Assert.True(times == 1, $"{scene}: pixel {x},{y} drawn {times} times");
                if (y < rowsFrom) Assert.True(times == 0, $"{scene}: hidden pixel {x},{y} drawn");
                // The demand goes one way only: pixels far from anything drawn may be smoothed
                // too, since whole tiles are chosen.
                if (near && !hidden) Assert.True(smoothed[x, y] == 1, $"{scene}: pixel {x},{y} beside something drawn is only copied");
            }
        // Few rectangles: the tiles are merged.
        Assert.True(tiles.Smoothed.Count + tiles.Copied.Count <= 40, $"{tiles.Smoothed.Count} + {tiles.Copied.Count} rectangles");
    }

    /// <summary>
    /// The right and bottom edges are exclusive: x = 170, width 45 and grow 4 take in 166 to 218.
    /// </summary>
    private static bool Inside(PixelRect r, int x, int y, int grow)
        => x >= r.X - grow && x < r.X + r.Width + grow && y >= r.Y - grow && y < r.Y + r.Height + grow;

    /// <summary>
    /// Adds one per rectangle instead of setting a flag, so overlaps show up as 2 or more.
    /// </summary>
    private static void Paint(byte[,] into, PixelRect r)
    {
        for (int x = r.X; x < r.X + r.Width; x++)
            for (int y = r.Y; y < r.Y + r.Height; y++) into[x, y]++;
    }
}
