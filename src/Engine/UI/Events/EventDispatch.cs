// Calls handlers on objects without allocating: the calls are cached static delegates.
using Engine.Core;

namespace Engine.UI;

internal static class EventDispatch
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<ISelectHandler, BaseEventData> Select = static (h, e) => h.OnSelect(e);
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = static (h, e) => h.OnDeselect(e);

    /// <summary>Calls every enabled handler of type T on the object; true when there was one.</summary>
    public static bool Execute<T, TData>(GameObject go, TData data, Action<T, TData> call, EventSystem system) where T : class
    {
        if (!go.IsAlive || !go.activeInHierarchy) return false;
        var comps = go.components;
        bool any = false;
        // Index loop over a count taken up front: handlers may add components.
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T h || !c.IsAlive || !c.enabled) continue;
            any = true;
            try { call(h, data); }
            catch (Exception e) when (system.HandlerFailed(c, e)) { }
        }
        return any;
    }

    /// <summary>Sends to the nearest object at or above <paramref name="start"/> with a handler; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T, TData>(GameObject? start, TData data, Action<T, TData> call, EventSystem system) where T : class
    {
        var target = FindHandler<T>(start);
        if (target is null) return null;
        Execute(target, data, call, system);
        return target;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled handler of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsAlive && comps[i].enabled) return t.gameObject;
        }
        return null;
    }
}
