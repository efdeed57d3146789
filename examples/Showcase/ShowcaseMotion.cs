// Small movers of the showcase: a steady spin, and the sky's per-frame turn (as the level's sky does).
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace EngineShowcase;

internal sealed class ShowcaseSpin : Component
{
    public Vector3 degreesPerSecond = new(0, 45, 0);

    protected override void Update()
        => transform.localRotation = EulerMath.FromEuler(degreesPerSecond * Time.deltaTime) * transform.localRotation;
}

internal sealed class ShowcaseSkyTurn : Component
{
    protected override void Update()
    {
        var sky = Camera.main?.GetComponent<Skybox>()?.material;
        sky?.SetFloat("_Rotation", sky.GetFloat("_Rotation") + 0.005f);
    }
}

/// <summary>Renders the view's normals for the water, from a child camera one step of depth earlier.</summary>
internal sealed class ShowcaseNormalsCamera : Component
{
    public RenderTexture? texture;

    protected override void Start()
    {
        var main = GetComponent<Camera>()!;
        texture = new RenderTexture(main.pixelWidth, main.pixelHeight, 24);
        Shader.SetGlobalTexture("_CameraNormalsTexture", texture);
        var go = new GameObject("Normals camera", null, transform);
        var cam = go.AddComponent<Camera>();
        cam.CopyFrom(main);
        cam.targetTexture = texture;
        cam.SetReplacementShader(Shader.Find(BuiltinShaders.ViewSpaceNormals)!, BuiltinShaders.RenderType);
        cam.depth = main.depth - 1;
    }
}
