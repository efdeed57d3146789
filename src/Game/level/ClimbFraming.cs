// Keeps the climbing avatar in the picture while the pole still stands. On a tall pole a right answer
// lifts the avatar several units (a pole-local step times the pole's scale) but the camera only by
// one, so the avatar would climb out of the top of the picture long before the pole tips; this lifts
// the camera just enough to keep the avatar's head below the top. It only ever lifts, after every
// other move of the frame, so the answers' nudges and the camera guard work as they do without it.
namespace Summitstride;

public class ClimbFraming : Component
{
    /// <summary>Highest the avatar's head may show, as a share of the half picture above the middle.</summary>
    public float headroom = 0.7f;

    protected override void LateUpdate()
    {
        var director = GameManager.instence;
        if (!EngineObject.Exists(director)) return;
        var avatar = director.player;
        // Only on the standing pole: from 20 degrees of tip the "drop" view takes over.
        if (!avatar.isClimb || avatar.transform.parent != director.flag) return;
        float tip = director.flag.localEulerAngles.X;
        if (tip > 20f && tip < 340f) return;
        var cam = GetComponent<Camera>();
        if (cam is null || transform.parent is not null) return;

        var head = avatar.transform.position + new Vector3(0f, 1.7f, 0f);
        var to = head - transform.position;
        float along = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        if (along < 1e-3f) return;
        // Pitch is positive looking down; the head may sit up to the headroom of the half view above the middle.
        float pitch = transform.eulerAngles.X is var x && x > 180f ? x - 360f : transform.eulerAngles.X;
        float allowed = (headroom * cam.fieldOfView / 2f - pitch) * MathF.PI / 180f;
        float excess = to.Y - along * MathF.Tan(allowed);
        if (excess > 0f) transform.position += new Vector3(0f, excess, 0f);
    }
}
