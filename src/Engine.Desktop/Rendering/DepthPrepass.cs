// Renders the opaque scene's depth into a texture that the camera's shaders then read as
// "_CameraDepthTexture". Every camera that looks through the same eye in one frame shares one depth
// picture: a camera that drew the whole opaque scene into a texture of its own (the normals camera)
// offers its depth buffer, and then no separate pass is drawn at all.
using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal sealed class DepthPrepass
{
    private readonly GpuRenderTarget _target = new(null);
    private readonly MeshPass _meshes;
    private readonly ProgramLibrary _programs;
    private readonly DrawList _list;
    private Matrix4x4 _lastView, _lastProj;
    private int _lastFrame = -1;
    private Matrix4x4 _offeredView, _offeredProj;
    private int _offeredFrame = -1, _offeredWidth, _offeredHeight, _offeredMask;
    private uint _offeredDepth;

    /// <summary>Depth pictures drawn since the start (a measure for tests and benchmarks).</summary>
    public int PassesDrawn { get; private set; }

    /// <summary>
    /// Tells the pass that a camera has just drawn every opaque object it sees, with depth writes, into
    /// a target whose depth texture is <paramref name="depthId"/>.
    /// </summary>
    public void Offer(uint depthId, Camera cam, in FrameUniforms frame, int frameNumber)
    {
        _offeredDepth = depthId; _offeredFrame = frameNumber;
        _offeredWidth = (int)frame.screenSize.X; _offeredHeight = (int)frame.screenSize.Y;
        _offeredView = frame.view; _offeredProj = frame.proj; _offeredMask = cam.cullingMask;
    }

    public DepthPrepass(MeshPass meshes, ProgramLibrary programs, PartsBelowCeiling below) { _meshes = meshes; _programs = programs; _list = new DrawList(below); }

    public uint Render(RenderWorld world, Camera cam, in FrameUniforms frame, ShaderGlobals globals, ProgramLibrary programs, int frameNumber,
        float leaveOutAbove = float.PositiveInfinity, PixelRect region = default)
    {
        int w = (int)frame.screenSize.X, h = (int)frame.screenSize.Y;
        if (frameNumber == _offeredFrame && _offeredWidth == w && _offeredHeight == h && _offeredMask == cam.cullingMask
            && Near(frame.view, _offeredView) && Near(frame.proj, _offeredProj))
            return _offeredDepth;
        if (frameNumber == _lastFrame && _target.Width == w && _target.Height == h && Near(frame.view, _lastView) && Near(frame.proj, _lastProj))
            return _target.DepthId;

        _target.Make(w, h);
        _target.Bind();
        // Only the pixels its readers can cover (an empty region: all of it).
        bool scissor = !region.IsEmpty && !region.Covers(w, h);
        // Cleared whole: a driver without scissored clears draws a limited clear as a quad.
        RenderState.ClearAll(new Color(0, 0, 0, 0));
        if (scissor) RenderState.BeginScissor(region);
        _list.Collect(world.Renderers, cam, frame, programs, opaqueOnly: true, leaveOutAbove, frameNumber);
        _meshes.Draw(_list.opaque, frame, globals, _programs.Depth);
        if (scissor) RenderState.EndScissor();
        _lastFrame = frameNumber; _lastView = frame.view; _lastProj = frame.proj;
        PassesDrawn++;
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
