// Camera height guard: misses lower the camera on the pole; this lifts it back when it sinks too far.
namespace Summitstride;

public class cameraMove : Component
{
    protected override void LateUpdate()
    {
        if (!GameManager.instence.player.isClimb) return;
        var p = transform.localPosition;
        if (p.Y < -1f) transform.localPosition = p with { Y = -0.5f };
    }
}
