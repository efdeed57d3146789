// A component that decides, per touch, whether its object (and the graphics below it) take the touch.
// The event system asks every filter on a hit graphic's object and on its ancestors.
using System.Numerics;

namespace Engine.UI;

public interface ICanvasRaycastFilter
{
    /// <summary>False lets the touch at this screen point pass through to what lies beneath.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint, IEventCamera? eventCamera);
}
