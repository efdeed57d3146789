// Optional grouping of 2D colliders: trigger messages for colliders below a body also reach the body's
// object, and a body that is not simulated silences all of them. Interface triggers never move anything.
using Engine.Core;

namespace Engine.UI;

public sealed class Rigidbody2D : Component
{
    public bool simulated { get; set; } = true;
    public bool isKinematic { get; set; } = true;
}
