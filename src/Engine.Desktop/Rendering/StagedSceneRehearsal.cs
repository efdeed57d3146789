// While a scene built ahead waits behind a screen-covering loading picture, its cameras draw it a
// part at a time under that picture, where nothing of it shows. The first drawing of a scene is the
// dear one: the driver makes its copies of the meshes and, on a software rasteriser, compiles a
// variant of each program for each state it is drawn with, tens of milliseconds in all. Done here,
// over a few of the loading screen's frames, the scene's first real frame finds them made.
//
// A scene's components ask for the engine's own pictures only once they start (a depth picture, the
// view-space normals picture a water surface reads), so each part is drawn through those passes too:
// a camera's depth picture, then the normals picture into a target of the screen's size bound as
// "_CameraNormalsTexture", then the camera's own picture reading both. The cameras are put back as
// they were, and the binding taken away, before the frame goes on.
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal sealed class StagedSceneRehearsal
{
    private const string NormalsPicture = "_CameraNormalsTexture";
    // The whole screen and a normals picture of the screen's size, as the scene's first frame draws
    // them: drawn through a strip only (scissored), or into a smaller picture, the first real frame
    // still paid most of what the rehearsal is for (measured on a software rasteriser).

    // A part's renderers share at most this many materials: the first drawing of each material's
    // state is what costs, and a software rasteriser on two threads took about 30 ms for the 23 of
    // the game scene's main shader in one frame.
    internal const int MaterialsPerPart = 6;

    private readonly RenderWorld _world = new();
    private readonly List<List<Material?>> _groups = new(16);
    private readonly List<Material?> _seen = new(64);
    private Scene? _scene;
    private int _part;
    private RenderTexture? _normals;
    private bool _normalsPass;

    /// <summary>True when this frame's part is the one that copies the picture through the edge smoothing.</summary>
    public bool SmoothsThisPart { get; private set; }

    /// <summary>True when this frame's part draws the cameras' backgrounds, and the smoothing's part after it (with a hole of the interface, InterfaceHoles.Rehearse).</summary>
    public bool DrawsBackgrounds { get; private set; }

    /// <summary>
    /// The part of the staged scene to draw this frame, or null when there is none (left). The first
    /// part draws the cameras' backgrounds alone (the sky), the second copies that picture through
    /// the edge smoothing; then the renderers of a few materials of one shader at a time, in two
    /// frames: their normals picture, then their depth and own pictures.
    /// </summary>
    public RenderWorld? Next(EngineHost host)
    {
        SmoothsThisPart = DrawsBackgrounds = false;
        var scenes = host.Scenes;
        if (!scenes.StagedSceneReady || scenes.StagedScene is not { } scene) { _scene = null; _normals = null; _groups.Clear(); return null; }
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _part = 0;
            Plan(scene);
        }
        if (_part >= 2 + 2 * _groups.Count) { _normals = null; return null; }
        var drawn = _part < 2 ? null : _groups[(_part - 2) / 2];
        _world.GatherFrom(scene, drawn is null ? static _ => false : r => drawn.Contains(r.material));
        SmoothsThisPart = _part == 1;
        DrawsBackgrounds = _part < 2;
        _normalsPass = _part >= 2 && _part % 2 == 0;
        _part++;
        return _world;
    }

    /// <summary>Groups the scene's materials by shader, a few to a group, in the order the renderers come.</summary>
    private void Plan(Scene scene)
    {
        _groups.Clear();
        _seen.Clear();
        _world.GatherFrom(scene);
        var shaders = new List<Shader?>(8);
        foreach (var r in _world.Renderers)
            if (!shaders.Contains(r.material?.shader)) shaders.Add(r.material?.shader);
        foreach (var shader in shaders)
        {
            List<Material?>? group = null;
            foreach (var r in _world.Renderers)
            {
                if (r.material?.shader != shader || _seen.Contains(r.material)) continue;
                _seen.Add(r.material);
                if (group is null || group.Count == MaterialsPerPart) _groups.Add(group = new List<Material?>(MaterialsPerPart));
                group.Add(r.material);
            }
        }
    }

    /// <summary>Draws a part through the cameras (in draw order), with the depth and normals pictures.</summary>
    public void Draw(CameraRenderer cameras, List<Camera> order, RenderWorld part, SceneRenderSettings settings, ShaderGlobals globals,
        GameTime time, int screenW, int screenH)
    {
        var normalsShader = Shader.Find(BuiltinShaders.ViewSpaceNormals);
        var bound = globals.GetTexture(NormalsPicture);
        foreach (var cam in order)
        {
            var (target, mode, clear) = (cam.targetTexture, cam.depthTextureMode, cam.clearFlags);
            var (replacement, tag) = (cam.replacementShader, cam.replacementTag);
            try
            {
                // The sky is drawn with the backgrounds; the parts after them clear to a colour, far cheaper.
                if (_part > 1 && clear == CameraClearFlags.Skybox) cam.clearFlags = CameraClearFlags.SolidColor;
                // The smoothing's part draws no camera: it copies the background part's picture.
                if (SmoothsThisPart) continue;
                bool screenCamera = target is null && replacement is null && normalsShader is not null;
                if (screenCamera)
                {
                    if (_normals is null || _normals.width != screenW || _normals.height != screenH) _normals = new RenderTexture(screenW, screenH, 24);
                    globals.SetTexture(NormalsPicture, _normals);
                }
                if (screenCamera && _normalsPass)
                {
                    cam.targetTexture = _normals;
                    cam.SetReplacementShader(normalsShader!, "RenderType");
                }
                else if (screenCamera) cam.depthTextureMode = mode | DepthTextureMode.Depth;
                if (!_normalsPass || screenCamera) cameras.Draw(cam, part, settings, globals, time, screenW, screenH);
            }
            finally
            {
                cam.targetTexture = target;
                cam.depthTextureMode = mode;
                cam.clearFlags = clear;
                if (replacement is null) cam.ResetReplacementShader(); else cam.SetReplacementShader(replacement, tag);
                globals.SetTexture(NormalsPicture, bound);
            }
        }
    }
}
