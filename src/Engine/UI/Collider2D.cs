// Placeholder: 2D trigger areas of the interface (filled in by the interface toolkit).
using Engine.Core;

namespace Engine.UI;

public abstract partial class Collider2D : Component
{
}
