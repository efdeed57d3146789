// The least a window frame can cost on this machine: a clear and one full-screen textured quad,
// presented. Drawn between the game's frames in the same process, so a loaded machine slows both
// alike and the game's figures can be read as multiples of it.
using System.Diagnostics;
using Raylib_cs;

namespace Bench.Rendering;

internal sealed class FloorScene : IDisposable
{
    private Texture2D _texture;

    public FloorScene(int width, int height)
    {
        var image = Raylib.GenImageChecked(width, height, 32, 32, Color.SkyBlue, Color.DarkBlue);
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Draws and presents one floor frame; returns its milliseconds.</summary>
    public double Frame()
    {
        long start = Stopwatch.GetTimestamp();
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(_texture, new Rectangle(0, 0, _texture.Width, _texture.Height), new Rectangle(0, 0, w, h),
            System.Numerics.Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
