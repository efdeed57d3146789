// Draws a mesh with a material at its object's pose. Disabled renderers, and renderers of inactive
// objects, are not drawn.
using Engine.Core;

namespace Engine.Rendering;

public sealed class MeshRenderer : Component
{
    public Mesh? mesh { get; set; }
    public Material? material { get; set; }
    /// <summary>The same material as <see cref="material"/> (materials are shared by reference).</summary>
    public Material? sharedMaterial { get => material; set => material = value; }

    protected internal override void OnEnable() => RenderWorld.Of(Host).renderers.Add(this);
    protected internal override void OnDisable() => Host.TryGet<RenderWorld>()?.renderers.Remove(this);
}
