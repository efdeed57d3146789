// Scene-wide look: ambient light, fog and the sky's colours. Each host has its own settings (tests run
// hosts side by side); the static members read and write those of the current host. A scene load
// puts them back to their defaults before the new scene is built, so each scene sets its own.
using Engine.Hosting;

namespace Engine.Rendering;

public sealed class SceneRenderSettings
{
    /// <summary>Light that reaches every surface from above (scaled by the sky) and below (by the ground).</summary>
    public Color ambientLight = new(0.42f, 0.45f, 0.52f, 1f);
    public Color ambientGroundColor = new(0.28f, 0.25f, 0.22f, 1f);
    public float ambientIntensity = 1f;

    public bool fog = true;
    /// <summary>Exponential-squared fog: the visible share at distance d is exp(-(density * d)^2).</summary>
    public float fogDensity = 0.012f;
    public Color fogColor = new(0.72f, 0.84f, 0.95f, 1f);

    /// <summary>The sky of cameras that clear to Skybox and carry no Skybox component.</summary>
    public Material? skybox;
    /// <summary>Colours of the default sky when no sky material is set.</summary>
    public Color skyColor = new(0.3f, 0.55f, 0.9f, 1f);
    public Color horizonColor = new(0.72f, 0.84f, 0.95f, 1f);
    public Color groundColor = new(0.36f, 0.4f, 0.45f, 1f);

    internal void Reset()
    {
        var d = new SceneRenderSettings();
        ambientLight = d.ambientLight; ambientGroundColor = d.ambientGroundColor; ambientIntensity = d.ambientIntensity;
        fog = d.fog; fogDensity = d.fogDensity; fogColor = d.fogColor;
        skybox = null; skyColor = d.skyColor; horizonColor = d.horizonColor; groundColor = d.groundColor;
    }

    public static SceneRenderSettings Of(EngineHost host) => host.GetOrCreate(static h =>
    {
        var s = new SceneRenderSettings();
        h.Scenes.sceneUnloading += _ => s.Reset();
        return s;
    });
}

public static class RenderSettings
{
    private static SceneRenderSettings S => SceneRenderSettings.Of(
        EngineHost.Current ?? throw new InvalidOperationException("No engine host: render settings belong to a host"));

    public static Color ambientLight { get => S.ambientLight; set => S.ambientLight = value; }
    public static Color ambientGroundColor { get => S.ambientGroundColor; set => S.ambientGroundColor = value; }
    public static float ambientIntensity { get => S.ambientIntensity; set => S.ambientIntensity = value; }
    public static bool fog { get => S.fog; set => S.fog = value; }
    public static float fogDensity { get => S.fogDensity; set => S.fogDensity = value; }
    public static Color fogColor { get => S.fogColor; set => S.fogColor = value; }
    public static Material? skybox { get => S.skybox; set => S.skybox = value; }
    public static Color skyColor { get => S.skyColor; set => S.skyColor = value; }
    public static Color horizonColor { get => S.horizonColor; set => S.horizonColor = value; }
    public static Color groundColor { get => S.groundColor; set => S.groundColor = value; }
}
