// Renders the scene's normals into a texture for the water's surface shader, from a second camera
// that follows this one and draws one step earlier.
namespace Summitstride;

public class NormalsReplacementShader : Component
{
    public Shader normalsShader = null!;
    public RenderTexture renderTexture = null!;
    public Camera camera = null!;

    protected override void Start()
    {
        var main = GetComponent<Camera>()!;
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
}
