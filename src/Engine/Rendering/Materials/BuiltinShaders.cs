// The shaders every scene can find by name, and the backend programs they run. The backend must
// provide each program named here: "lit", "unlit", "sky", "water", "normals".
using System.Numerics;

namespace Engine.Rendering;

public static class BuiltinShaders
{
    /// <summary>Lit by the scene's directional light and ambient, fogged towards the sky; vertex colours x "_Color" x "_MainTex".</summary>
    public const string Standard = "Standard";
    public const string UnlitColor = "Unlit/Color";
    public const string UnlitTexture = "Unlit/Texture";
    /// <summary>Unlit, alpha-blended, drawn after the opaque scene, back to front.</summary>
    public const string UnlitTransparent = "Unlit/Transparent";
    /// <summary>Procedural sky: gradient, sun and clouds, turned by "_Rotation" (degrees about Y).</summary>
    public const string SkyboxProcedural = "Skybox/Procedural";
    /// <summary>Water surface: reads "_CameraDepthTexture" (shore foam, depth colour) and "_CameraNormalsTexture".</summary>
    public const string Water = "Custom/Water";
    /// <summary>Replacement shader that writes view-space normals (xyz * 0.5 + 0.5) of opaque objects.</summary>
    public const string ViewSpaceNormals = "Hidden/ViewSpaceNormals";

    public const string RenderType = "RenderType";

    private static readonly Lazy<bool> s_registered = new(RegisterAll);

    internal static void EnsureRegistered() => _ = s_registered.Value;

    private static Dictionary<string, string> Tags(string renderType) => new() { [RenderType] = renderType };

    private static bool RegisterAll()
    {
        var white = ShaderProperty.Color("_Color", Color.white);
        var mainTex = ShaderProperty.Texture("_MainTex");

        Shader.Register(new Shader(Standard, [new SubShader("lit", Tags("Opaque"))],
            [white, mainTex, ShaderProperty.Float("_Glossiness", 0.25f), ShaderProperty.Color("_EmissionColor", new Color(0, 0, 0, 1))]));
        Shader.Register(new Shader(UnlitColor, [new SubShader("unlit", Tags("Opaque"))], [white]));
        Shader.Register(new Shader(UnlitTexture, [new SubShader("unlit", Tags("Opaque"))], [white, mainTex]));
        Shader.Register(new Shader(UnlitTransparent, [new SubShader("unlit", Tags("Transparent"))], [white, mainTex],
            Shader.QueueTransparent, RenderBlend.Alpha, zWrite: false));

        Shader.Register(new Shader(SkyboxProcedural, [new SubShader("sky", Tags("Background"))],
        [
            ShaderProperty.Float("_Rotation", 0f),
            ShaderProperty.Color("_SkyColor", new Color(0.24f, 0.5f, 0.9f)),
            ShaderProperty.Color("_HorizonColor", new Color(0.74f, 0.86f, 0.96f)),
            ShaderProperty.Color("_GroundColor", new Color(0.42f, 0.47f, 0.52f)),
            ShaderProperty.Float("_SunSize", 0.045f),
            ShaderProperty.Float("_CloudCover", 0.5f),
            ShaderProperty.Float("_CloudSpeed", 0.004f),
            ShaderProperty.Float("_Exposure", 1f),
        ], Shader.QueueBackground, cull: CullMode.Off));

        Shader.Register(new Shader(Water, [new SubShader("water", Tags("Transparent"))],
        [
            ShaderProperty.Color("_ShallowColor", new Color(0.33f, 0.85f, 0.9f, 0.72f)),
            ShaderProperty.Color("_DeepColor", new Color(0.05f, 0.3f, 0.6f, 0.92f)),
            ShaderProperty.Color("_FoamColor", new Color(1f, 1f, 1f, 0.95f)),
            ShaderProperty.Float("_DepthMaxDistance", 3f),
            ShaderProperty.Float("_FoamMaxDistance", 0.9f),
            ShaderProperty.Float("_FoamMinDistance", 0.25f),
            ShaderProperty.Float("_WaveHeight", 0.08f),
            ShaderProperty.Float("_WaveSpeed", 1f),
            ShaderProperty.Vector("_WaveScale", new Vector4(0.35f, 0.23f, 0, 0)),
        ], Shader.QueueTransparent, RenderBlend.Alpha, zWrite: false, cull: CullMode.Off));

        // Opaque objects only: water and other transparent surfaces stay out of the normals texture,
        // so the water sees the shapes under it rather than itself.
        Shader.Register(new Shader(ViewSpaceNormals, [new SubShader("normals", Tags("Opaque"))]));
        return true;
    }
}
