// Switches on the camera's depth texture, which the water's surface shader samples.
namespace Summitstride;

public class CameraDepthTextureMode : Component
{
    public DepthTextureMode depthTextureMode = DepthTextureMode.None;

    protected override void Awake() => SetCameraDepthTextureMode();

    public void SetCameraDepthTextureMode() => GetComponent<Camera>()!.depthTextureMode = depthTextureMode;
}
