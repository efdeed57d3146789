// The main camera (with its sky, the height guard, the depth texture and the normals camera that the
// water reads) and the sun.
namespace Summitstride.Scenes;

internal static class CameraRigBuilder
{
    public static Camera MainCamera(Transform anchors)
    {
        var menu = anchors.Find("Menu")!;
        var go = World.Node("MainCamera", null, menu.localPosition, menu.localEulerAngles);
        go.tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 55f;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 400f;
        cam.clearFlags = CameraClearFlags.Skybox;
        var sky = go.AddComponent<Skybox>();
        sky.material = World.Shared(BuiltinShaders.SkyboxProcedural, Color.white);
        go.AddComponent<cameraMove>();
        go.AddComponent<SkyRoatate>();
        go.AddComponent<CameraDepthTextureMode>().depthTextureMode = DepthTextureMode.Depth;
        go.AddComponent<NormalsReplacementShader>().normalsShader = Shader.Find(BuiltinShaders.ViewSpaceNormals)!;
        return cam;
    }

    public static Light Sun(Transform lightAnchors)
    {
        // For a directional light only the rotation shapes the lighting; the height of 20 has no
        // effect on it.
        var go = World.Node("Directional Light", null, new Vector3(0, 20, 0), new Vector3(50f, -30f, 0f));
        var light = go.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 1.1f;
        _ = lightAnchors;
        return light;
    }

    public static void Atmosphere()
    {
        RenderSettings.fog = true;
        RenderSettings.fogDensity = 0.006f;
        RenderSettings.fogColor = Color.FromHex("#BFE8FF");
        RenderSettings.skyColor = Color.FromHex("#4FB6FF");
        RenderSettings.horizonColor = Color.FromHex("#C9EEFF");
        RenderSettings.ambientLight = Color.FromHex("#8FA8C8");
        // Light thrown up from the water all round: without it the faces turned from the sun (the
        // landing platform's sides under the victory light) were left with the engine's dark brown.
        RenderSettings.ambientGroundColor = Color.FromHex("#9AB2CA");
    }
}
