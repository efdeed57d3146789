// A view into the scene: the renderer draws every enabled camera each frame, lowest depth first,
// into its target texture or onto the screen. Cameras sit on objects like any component; the pose of
// the object is the eye (looking along its forward, +Z).
using Engine.Core;
using Engine.Hosting;

namespace Engine.Rendering;

public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees (perspective cameras), kept within (0, 179].</summary>
    public float fieldOfView { get => _fieldOfView; set => _fieldOfView = Math.Clamp(value, 1e-3f, 179f); }
    private float _fieldOfView = 60f;

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Draw order: lower depth draws first, so a camera of higher depth draws over it.</summary>
    public float depth { get; set; }

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>Where the camera draws; null for the screen.</summary>
    public RenderTexture? targetTexture { get; set; }

    public DepthTextureMode depthTextureMode { get; set; }

    public bool orthographic { get; set; }
    /// <summary>Half the view's height in world units, for orthographic cameras.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Layers drawn: bit n set draws objects of layer n.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Size of what the camera draws into: its target texture, else the screen.</summary>
    public int pixelWidth => targetTexture?.width ?? Math.Max(1, Host.Screen.width);
    public int pixelHeight => targetTexture?.height ?? Math.Max(1, Host.Screen.height);
    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>Set by SetReplacementShader: every object is drawn with this shader's matching sub-shader.</summary>
    public Shader? replacementShader { get; private set; }
    public string replacementTag { get; private set; } = "";

    /// <summary>
    /// Draws every object with the sub-shader of <paramref name="shader"/> whose value of
    /// <paramref name="tag"/> equals the tag of the object's own shader; objects without a match are
    /// skipped. An empty tag draws every object with the shader's first sub-shader.
    /// </summary>
    public void SetReplacementShader(Shader shader, string tag)
    {
        ArgumentNullException.ThrowIfNull(shader);
        replacementShader = shader;
        replacementTag = tag ?? "";
    }

    public void ResetReplacementShader() { replacementShader = null; replacementTag = ""; }

    /// <summary>
    /// Takes every setting of <paramref name="other"/> (projection, clear, depth, target, depth texture
    /// mode, culling) and its world pose. The replacement shader is not copied: it belongs to what a
    /// camera is for, not to how it looks at the scene.
    /// </summary>
    public void CopyFrom(Camera other)
    {
        CopyProjectionFrom(other);
        depth = other.depth;
        clearFlags = other.clearFlags;
        backgroundColor = other.backgroundColor;
        targetTexture = other.targetTexture;
        depthTextureMode = other.depthTextureMode;
        cullingMask = other.cullingMask;
        transform.SetPositionAndRotation(other.transform.position, other.transform.rotation);
    }

    /// <summary>Takes the lens of <paramref name="other"/> (field of view, clip planes, orthographic size) and nothing else.</summary>
    public void CopyProjectionFrom(Camera other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _fieldOfView = other._fieldOfView;
        nearClipPlane = other.nearClipPlane;
        farClipPlane = other.farClipPlane;
        orthographic = other.orthographic;
        orthographicSize = other.orthographicSize;
    }

    /// <summary>The first enabled camera tagged "MainCamera" of the current host, or null.</summary>
    public static Camera? main => EngineHost.Current?.TryGet<RenderWorld>()?.MainCamera;

    /// <summary>Enabled cameras of the current host in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> allCameras
        => (IReadOnlyList<Camera>?)EngineHost.Current?.TryGet<RenderWorld>()?.cameras ?? Array.Empty<Camera>();

    protected internal override void OnEnable() => RenderWorld.Of(Host).cameras.Add(this);
    protected internal override void OnDisable() => Host.TryGet<RenderWorld>()?.cameras.Remove(this);
}
