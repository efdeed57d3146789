// What the interface needs from a camera to convert between world points and screen points.
// The 3D renderer's camera implements it; null stands for an overlay canvas, whose world space is the screen.
using System.Numerics;

namespace Engine.UI;

public interface IEventCamera
{
    /// <summary>Screen pixels (origin bottom-left, Y up) of a world point; Z is its depth in front of the camera.</summary>
    Vector3 ProjectToScreen(Vector3 world);

    /// <summary>The ray from the camera through a screen point.</summary>
    void ScreenRay(Vector2 screen, out Vector3 origin, out Vector3 direction);
}
