// Whether the game window has the keyboard focus. The window loop stops stepping the game while it
// does not (time stands still), and raises Changed so that sound can pause too: audio backends
// subscribe with host.TryGet<WindowFocus>()?.Changed += ...
// A window that never had the focus (a display without a window manager) is not paused.
namespace Engine.Desktop.Window;

public sealed class WindowFocus
{
    private bool _hadFocus;

    public bool Focused { get; private set; } = true;
    public bool Paused { get; private set; }

    /// <summary>Raised with true when the game pauses for lost focus, false when it resumes.</summary>
    public event Action<bool>? Changed;

    /// <summary>Feeds this frame's focus; returns whether the game is paused.</summary>
    public bool Update(bool focusedNow, bool pauseAllowed)
    {
        if (focusedNow) _hadFocus = true;
        Focused = focusedNow;
        bool pause = pauseAllowed && _hadFocus && !focusedNow;
        if (pause != Paused)
        {
            Paused = pause;
            Changed?.Invoke(pause);
        }
        return Paused;
    }
}
