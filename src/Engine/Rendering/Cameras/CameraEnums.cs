// How a camera starts its picture, and which extra textures it renders for shaders to read.
namespace Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Clears depth and draws the sky (the camera's own Skybox, else RenderSettings.skybox).</summary>
    Skybox = 1,
    SolidColor = 2,
    /// <summary>Keeps the colour of the cameras drawn before and clears depth only.</summary>
    Depth = 3,
    Nothing = 4,
}

[Flags]
public enum DepthTextureMode
{
    None = 0,
    /// <summary>The scene's opaque depth, published to shaders as "_CameraDepthTexture" while the camera draws.</summary>
    Depth = 1,
    DepthNormals = 2,
    MotionVectors = 4,
}
