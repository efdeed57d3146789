// A light of the scene. The renderer lights the scene with the first enabled directional light:
// it shines along its object's forward (+Z), so turning the object turns the light.
using Engine.Core;

namespace Engine.Rendering;

public enum LightType { Spot = 0, Directional = 1, Point = 2 }

public sealed class Light : Component
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = new(1f, 0.96f, 0.88f, 1f);
    public float intensity { get; set; } = 1f;
    /// <summary>Reach of point and spot lights in world units.</summary>
    public float range { get; set; } = 10f;

    /// <summary>The direction the light travels in, in world space.</summary>
    public System.Numerics.Vector3 direction => transform.forward;

    protected internal override void OnEnable() => RenderWorld.Of(Host).lights.Add(this);
    protected internal override void OnDisable() => Host.TryGet<RenderWorld>()?.lights.Remove(this);
}
