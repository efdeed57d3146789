// Renders the opaque scene's depth into a texture that the camera's shaders then read as
// "_CameraDepthTexture". Two cameras that look through the same eye in one frame (a camera and its
// normals camera) share one pass.
using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal sealed class DepthPrepass
{
    private readonly GpuRenderTarget _target = new(null);
    private readonly MeshPass _meshes;
    private readonly GpuProgram _program;
    private readonly DrawList _list = new();
    private Matrix4x4 _lastView, _lastProj;
    private int _lastFrame = -1;

    public DepthPrepass(MeshPass meshes, ProgramLibrary programs) { _meshes = meshes; _program = programs["depth"]; }

    public uint Render(RenderWorld world, Camera cam, in FrameUniforms frame, ShaderGlobals globals, ProgramLibrary programs, int frameNumber)
    {
        int w = (int)frame.screenSize.X, h = (int)frame.screenSize.Y;
        if (frameNumber == _lastFrame && _target.Width == w && _target.Height == h && Near(frame.view, _lastView) && Near(frame.proj, _lastProj))
            return _target.DepthId;

        _target.Make(w, h);
        _target.Bind();
        RenderState.ClearAll(new Color(0, 0, 0, 0));
        _list.Collect(world.renderers, cam, frame.view, frame.tanHalfFov, frame.aspect, programs, opaqueOnly: true);
        _meshes.Draw(_list.opaque, frame, globals, _program);
        _lastFrame = frameNumber; _lastView = frame.view; _lastProj = frame.proj;
        return _target.DepthId;
    }

    private static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        var d = a - b;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23)
             + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) + MathF.Abs(d.M41) + MathF.Abs(d.M42) + MathF.Abs(d.M43)
             + MathF.Abs(d.M34) + MathF.Abs(d.M44) < 1e-4f;
    }

    public void Free() => _target.Free();
}
