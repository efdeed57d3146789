// ui-preview [--window WxH] [--screenshot FILE] [--at SECONDS]
// Opens a window over an empty sky, builds the interface showcase and runs it in real frames; the mouse
// is the finger. With --screenshot it saves the frame at the given time (default 1 s) and quits.
// --measure prints the bytes allocated per drawn frame once the showcase is steady (coin counter stopped).
using System.Globalization;
using System.Numerics;
using Engine.Desktop.UI;
using Engine.Hosting;
using Engine.UI;
using Raylib_cs;
using Summitstride.Scenes.Showcase;

int width = 540, height = 960;
string? shot = null;
float at = 1f;
bool measure = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--window":
            var parts = args[++i].Split('x');
            width = int.Parse(parts[0], CultureInfo.InvariantCulture);
            height = int.Parse(parts[1], CultureInfo.InvariantCulture);
            break;
        case "--screenshot": shot = args[++i]; break;
        case "--at": at = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--measure": measure = true; break;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
Raylib.InitWindow(width, height, "Summitstride interface preview");
Raylib.SetTargetFPS(60);
var host = new EngineHost(new EngineHostOptions { RethrowHookExceptions = true });
host.Screen.width = width;
host.Screen.height = height;
host.Set<ITextRenderer>(new SkiaFallbackTextRenderer());
host.Set(new PreviewFrame());
host.Set(new PreviewPresent(shot, at, host));
host.Set(new CanvasRenderer(host));
var showcase = ShowcaseInterface.Build();
long frames = 0, allocStart = 0;

while (!Raylib.WindowShouldClose() && !host.QuitRequested)
{
    var mouse = Raylib.GetMousePosition();
    var p = new Vector2(mouse.X, height - mouse.Y);
    if (Raylib.IsMouseButtonPressed(MouseButton.Left)) host.Input.Press(p);
    else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) host.Input.Release(p);
    else if (Raylib.IsMouseButtonDown(MouseButton.Left)) host.Input.Enqueue(new Engine.Input.PointerEvent(0, Engine.Input.PointerPhase.Move, p));
    host.Step(shot is null && !measure ? Raylib.GetFrameTime() : 1f / 60f);
    if (!measure) continue;
    frames++;
    if (frames == 60) foreach (var c in showcase.GetComponentsInChildren<CountingLabel>()) c.enabled = false;
    if (frames == 180) allocStart = GC.GetAllocatedBytesForCurrentThread();
    if (frames == 480)
    {
        Console.WriteLine($"bytes allocated per steady drawn frame: {(GC.GetAllocatedBytesForCurrentThread() - allocStart) / 300.0:0.#}");
        break;
    }
}
Raylib.CloseWindow();

/// <summary>Opens the frame over a sky gradient (where the 3D scene will be).</summary>
internal sealed class PreviewFrame : IRenderPhase
{
    public int Order => DesktopFrameOrder.Scene;

    public void Render()
    {
        Raylib.BeginDrawing();
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), new Color(92, 160, 235, 255), new Color(250, 214, 165, 255));
    }
}

/// <summary>Presents the frame, saving the screenshot when it is due.</summary>
internal sealed class PreviewPresent(string? shot, float at, EngineHost host) : IRenderPhase
{
    public int Order => DesktopFrameOrder.Present;

    public void Render()
    {
        if (shot is not null && host.Time.time >= at)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, shot);
            Raylib.UnloadImage(image);
            host.Quit();
        }
        Raylib.EndDrawing();
    }
}
