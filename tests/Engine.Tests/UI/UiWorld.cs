// A small interface world on a headless host: a scaled root canvas, builders for panels and controls,
// and a finger that presses, drags and releases through the host's pointer input.
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

internal sealed class UiWorld
{
    public const float Frame = 1f / 60f;

    public EngineHost Host { get; }
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.rectTransform;
    public EventSystem Events => Host.Get<EventSystem>();

    public UiWorld(int width = 1080, int height = 1920)
    {
        Host = new EngineHost(new EngineHostOptions { RethrowHookExceptions = true, LogSink = null });
        Host.Screen.width = width;
        Host.Screen.height = height;
        var go = new GameObject("Canvas", typeof(RectTransform));
        Canvas = go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        Step();
    }

    public void Step(int frames = 1) => Host.RunFrames(frames, Frame);

    /// <summary>An element anchored at its parent's centre, at a position in the parent's units.</summary>
    public RectTransform Element(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, typeof(RectTransform), parent ?? Root);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public Image Panel(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var img = Element(name, position, size, parent).gameObject.AddComponent<Image>();
        img.color = Color.gray;
        return img;
    }

    public Button Button(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        Panel(name, position, size, parent);
        return GameObject.Find(name)!.AddComponent<Button>();
    }

    public Vector2 ScreenOf(Component c) => RectTransformUtility.ScreenCenterOf((RectTransform)c.transform);

    public void Press(Vector2 screen, int pointer = 0) { Host.Input.Press(screen, pointer); Step(); }
    public void Release(Vector2 screen, int pointer = 0) { Host.Input.Release(screen, pointer); Step(); }
    public void Tap(Vector2 screen, int pointer = 0) { Host.Input.Tap(screen, pointer); Step(); }
    public void Tap(Component c, int pointer = 0) => Tap(ScreenOf(c), pointer);

    /// <summary>Presses, moves in even steps (one frame each) and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8, int pointer = 0)
    {
        Host.Input.Press(from, pointer);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Host.Input.Enqueue(new Engine.Input.PointerEvent(pointer, Engine.Input.PointerPhase.Move, Vector2.Lerp(from, to, i / (float)steps)));
            Step();
        }
        Host.Input.Release(to, pointer);
        Step();
    }
}

/// <summary>Writes down every pointer event its object receives, with the selection at that moment.</summary>
internal sealed class EventLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> sink = new();

    public void OnPointerDown(PointerEventData e) => sink.Add($"down {name} p{e.pointerId} selected={EventSystem.current?.currentSelectedGameObject?.name}");
    public void OnPointerUp(PointerEventData e) => sink.Add($"up {name} p{e.pointerId}");
    public void OnPointerClick(PointerEventData e) => sink.Add($"click {name} p{e.pointerId}");
}
