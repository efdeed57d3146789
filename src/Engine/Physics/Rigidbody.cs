// Placeholder: the rigid body component (filled in by the physics layer).
using Engine.Core;

namespace Engine.Physics;

public partial class Rigidbody : Component
{
}
