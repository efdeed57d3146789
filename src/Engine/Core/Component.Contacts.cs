// Contact callbacks, called on the main thread during the physics step (3D) or the frame's
// trigger pass (2D interface triggers). They may destroy or re-parent objects safely.
using Engine.Physics;
using Engine.UI;

namespace Engine.Core;

public abstract partial class Component
{
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
}
