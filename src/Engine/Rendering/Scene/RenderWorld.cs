// What a host has to draw: its enabled cameras, renderers, lights and particle systems, each kept in
// the order it was enabled in. Components add and remove themselves; the renderer only reads.
using Engine.Hosting;

namespace Engine.Rendering;

public sealed class RenderWorld
{
    internal readonly List<Camera> cameras = new(4);
    internal readonly List<MeshRenderer> renderers = new(256);
    internal readonly List<Light> lights = new(4);
    internal readonly List<ParticleSystem> particleSystems = new(32);

    public static RenderWorld Of(EngineHost host) => host.GetOrCreate(static _ => new RenderWorld());

    /// <summary>
    /// What <paramref name="scene"/> would draw once active, in hierarchy order: the enabled cameras,
    /// lights and renderers (those <paramref name="include"/> takes, all without it) of its active
    /// objects. For a backend that prepares its drawing of a scene built ahead, whose components are
    /// not enabled yet, before the scene is shown.
    /// </summary>
    public void GatherFrom(Core.Scene scene, Func<MeshRenderer, bool>? include = null)
    {
        cameras.Clear(); renderers.Clear(); lights.Clear(); particleSystems.Clear();
        foreach (var root in scene.RootTransforms) Gather(root, include);
    }

    private void Gather(Core.Transform t, Func<MeshRenderer, bool>? include)
    {
        if (!t.gameObject.activeSelf) return;
        foreach (var c in t.gameObject.attachedComponents)
        {
            if (!c.enabled) continue;
            switch (c)
            {
                case Camera cam: cameras.Add(cam); break;
                case Light light: lights.Add(light); break;
                case MeshRenderer r when include is null || include(r): renderers.Add(r); break;
            }
        }
        foreach (var child in t.Children) Gather(child, include);
    }

    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>The particle systems for a backend's per-frame walk: no enumerator to allocate. Valid until one is enabled or disabled.</summary>
    public ReadOnlySpan<ParticleSystem> ParticleSystemSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(particleSystems);

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.CompareTag(Camera.MainCameraTag)) return c;
            return null;
        }
    }

    /// <summary>The light the scene is lit by: the first enabled directional light, else null.</summary>
    public Light? SunLight
    {
        get
        {
            foreach (var l in lights)
                if (l.type == LightType.Directional) return l;
            return null;
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the cameras in draw order: ascending depth, ties in the
    /// order they were enabled. Allocates nothing once the list has room.
    /// </summary>
    public void CamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        foreach (var c in cameras)
        {
            int i = into.Count;
            while (i > 0 && into[i - 1].depth > c.depth) i--;
            into.Insert(i, c);
        }
    }
}
