// Renders the scene's normals into a texture for the water's surface shader, from a second camera
// that follows this one and draws one step earlier. It takes this camera's projection again every
// frame: the director widens the view as the pole tips, and a normals picture taken through another
// lens no longer lines up with the water (nor can it share the frame's depth pass).
namespace Summitstride;

public class NormalsReplacementShader : Component
{
    public Shader normalsShader = null!;
    public RenderTexture renderTexture = null!;
    public Camera camera = null!;
    private Camera? _main;

    protected override void Start()
    {
        var main = _main = GetComponent<Camera>()!;
        // Keeps the size the view had when the scene started.
        renderTexture = new RenderTexture(main.pixelWidth, main.pixelHeight, 24);
        Shader.SetGlobalTexture("_CameraNormalsTexture", renderTexture);

        var go = new GameObject("Normals camera");
        camera = go.AddComponent<Camera>();
        camera.CopyFrom(main);
        go.transform.SetParent(transform, false);
        go.transform.localPosition = Vector3.Zero;
        go.transform.localRotation = Quaternion.Identity;
        go.transform.localScale = Vector3.One;
        camera.targetTexture = renderTexture;
        camera.SetReplacementShader(normalsShader, "RenderType");
        camera.depth = main.depth - 1;
    }

    protected override void LateUpdate()
    {
        if (_main is null || !EngineObject.Exists(camera)) return;
        camera.CopyProjectionFrom(_main);
    }
}
