// The 2D pass after the 3D cameras: the interface (and anything else drawn in screen pixels) plugs
// in here. Register a pass once with OverlayPasses.Of(host).Add(pass); every rendered frame the
// renderer calls DrawOverlay on each pass in ascending Order, after all cameras have drawn and
// before the picture is shown (and before a screenshot is taken).
namespace Engine.Desktop.Rendering;

public interface IOverlayPass
{
    /// <summary>Lower draws first (underneath).</summary>
    int Order { get; }

    /// <summary>Draws into the screen. The context has set a pixel projection (origin bottom-left, Y up).</summary>
    void DrawOverlay(OverlayContext context);
}
