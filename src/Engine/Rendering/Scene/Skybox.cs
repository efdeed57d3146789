// The sky a camera draws when it clears to Skybox; its material is usually a "Skybox/Procedural" one,
// whose float "_Rotation" turns the sky about the vertical axis (degrees).
using Engine.Core;

namespace Engine.Rendering;

public sealed class Skybox : Component
{
    public Material? material { get; set; }
}
